using Somara.Engine.Platform;

namespace Somara.Game.Services.Sdk;

/// <summary>
/// The SDK's support member: mail and help addresses go to the platform's opener. Only mail and web
/// addresses are passed on, so a bad configured value cannot start a program or open a local file.
/// </summary>
public sealed class SdkSupport
{
    private readonly SdkSettings m_settings;
    private readonly Func<string, bool> m_opener;

    public SdkSupport(SdkSettings settings, Func<string, bool> opener)
    {
        m_settings = settings;
        m_opener = opener;
    }

    /// <summary>Opens the publisher's contact form.</summary>
    public bool ContactUs() => Open(m_settings.ContactFormAddress);

    /// <summary>Opens a "mailto:", "http:" or "https:" address; false when refused or not opened.</summary>
    public bool Open(string? address)
    {
        if (!IsOpenable(address))
        {
            Logger.LogError($"SDK support address refused: '{address}'");
            return false;
        }

        try
        {
            if (m_opener(address!)) return true;
            Logger.LogError($"SDK support address not opened: {address}");
        }
        catch (Exception e)
        {
            Logger.LogError($"SDK support address not opened: {address}: {e.Message}");
        }
        return false;
    }

    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)) return false;
        return uri.Scheme is "mailto" || ((uri.Scheme is "http" or "https") && uri.Host.Length > 0);
    }
}
