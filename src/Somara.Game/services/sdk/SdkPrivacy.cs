using Somara.Engine.Platform;

namespace Somara.Game.Services.Sdk;

/// <summary>
/// The SDK's privacy member: the privacy menu (with data deletion) and the consent form, both shown by
/// the window through events. Without a window the menu closes at once and the form changes nothing.
/// </summary>
public sealed class SdkPrivacy
{
    private readonly SdkSettings m_settings;

    public SdkPrivacy(SdkSettings settings) => m_settings = settings;

    public event Action<PrivacyMenuRequest>? PrivacyMenuRequested;
    public event Action? PrivacyFormRequested;

    /// <summary>Set when the player asked to delete their data; cleared by <see cref="ConfirmSavegameDeletion"/>.</summary>
    public bool DataDeletionRequested { get; private set; }

    public bool CountryHasPolicy() => m_settings.CountryHasPolicy;

    public void OpenPrivacyMenu(Action? onClose, Action? onDataDeletion)
    {
        var request = new PrivacyMenuRequest(this, onClose, onDataDeletion);
        if (PrivacyMenuRequested is { } window)
        {
            window(request);
            return;
        }

        request.Close();
    }

    /// <summary>The game wiped its save after a deletion request.</summary>
    public void ConfirmSavegameDeletion()
    {
        DataDeletionRequested = false;
        Logger.Log("SDK savegame deletion confirmed");
    }

    public void ShowPrivacyForm()
    {
        Logger.Log("SDK privacy form requested");
        PrivacyFormRequested?.Invoke();
    }

    internal void MarkDataDeletionRequested() => DataDeletionRequested = true;
}
