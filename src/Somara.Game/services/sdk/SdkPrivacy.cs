using Somara.Engine.Platform;

namespace Somara.Game.Services.Sdk;

/// <summary>
/// The SDK's privacy member: the privacy menu (with data deletion) and the consent form, both shown by
/// the window through events. Without a window the menu closes at once and the form changes nothing.
/// </summary>
public sealed class SdkPrivacy
{
    /// <summary>The SDK's own consent entry (plain int, 1 = granted); the game writes it back after a reset.</summary>
    public const string CONSENT_KEY = "sdkbundle_gdpr_agreement";

    private readonly SdkSettings m_settings;
    private readonly IPreferenceStore m_preferences;

    public SdkPrivacy(SdkSettings settings, IPreferenceStore preferences)
    {
        m_settings = settings;
        m_preferences = preferences;
    }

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

    /// <summary>Consent counts as granted until the player refuses it in the form.</summary>
    public bool HasConsent() => m_preferences.GetInt(CONSENT_KEY, 1) == 1;

    /// <summary>The form's answer; committed at once so a crash cannot bring back a refused consent.</summary>
    public void SetConsent(bool granted)
    {
        m_preferences.SetInt(CONSENT_KEY, granted ? 1 : 0);
        m_preferences.Save();
    }

    public void ShowPrivacyForm()
    {
        Logger.Log("SDK privacy form requested");
        PrivacyFormRequested?.Invoke();
    }

    internal void MarkDataDeletionRequested() => DataDeletionRequested = true;
}
