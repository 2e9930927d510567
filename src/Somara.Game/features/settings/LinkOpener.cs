using Somara.Engine.Platform;

namespace Somara.Game.Features.Settings;

/// <summary>
/// Hands web and mail addresses to the platform's opener. Anything but http, https and mailto is refused
/// before it reaches the opener; a link that cannot open raises <see cref="OpenFailed"/> so the game can
/// tell the player.
/// </summary>
public sealed class LinkOpener
{
    private readonly IUrlOpener m_opener;

    public LinkOpener(IUrlOpener opener) => m_opener = opener ?? throw new ArgumentNullException(nameof(opener));

    /// <summary>The address that could not be opened; the screen layer shows a toast.</summary>
    public static event Action<string>? OpenFailed;

    public bool Open(string? address)
    {
        if (!OpenableAddress.IsAllowed(address))
        {
            Logger.LogError($"Link refused (only http, https and mailto open): '{address}'");
            ReportFailure(address ?? "");
            return false;
        }
        try
        {
            if (m_opener.Open(address!)) return true;
            Logger.LogError("Link could not be opened: " + address);
        }
        catch (Exception e)
        {
            Logger.LogError($"Link could not be opened: {address}: {e.Message}");
        }
        ReportFailure(address!);
        return false;
    }

    /// <summary>Tells the player that a link did not open (also used for links the SDK opens).</summary>
    public static void ReportFailure(string address)
    {
        try { OpenFailed?.Invoke(address); }
        catch (Exception e) { Logger.LogError("Link failure handler failed: " + e.Message); }
    }

    public static void ClearHandlers() => OpenFailed = null;
}
