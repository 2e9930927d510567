/*
 * Builds the settings panel once in its constructor, one row per option, and wires each control to
 * a handler. Switch handlers flip a stored flag and then call Refresh, which reads the stored
 * state back into the rows, so a row shows what is stored rather than what was pressed. The
 * rotation speed is only changed in memory while the slider moves; SaveAndHide, reached from the
 * close button and the back key, writes it out. PrepareForInAnimation brings layout, language
 * subscription, texts and values up to date before each opening. Awake and OnDestroy attach and
 * detach the events that outlive the screen.
 */
using System.Numerics;
using MyPopup;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Core.Store;
using Somara.Game.Services.Audio;
using Somara.Game.Services.Localization;
using Somara.Game.Services.Sdk;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Features.Settings;

/// <summary>
/// The settings screen: the sound, music and haptic switches, the body rotation speed, the language, and
/// the links out of the game (share, rate, privacy, support, help), plus the reset.
/// </summary>
public sealed class SettingView : BaseScreen
{
    /// <summary>
    /// Key of the question put to the player before GameReset can run.
    /// </summary>
    public const string RESET_TEXT_KEY = "popup_t10";

    /// <summary>On, off.</summary>
    public readonly string[] soundSprites = [SettingsSprites.SOUND_ON, SettingsSprites.SOUND_OFF];
    /// <summary>
    /// Same order as soundSprites: index 0 is on, index 1 is off.
    /// </summary>
    public readonly string[] musicSprites = [SettingsSprites.MUSIC_ON, SettingsSprites.MUSIC_OFF];
    /// <summary>Off, on.</summary>
    public readonly string[] hapticSprites = [SettingsSprites.HAPTIC_OFF, SettingsSprites.HAPTIC_ON];

    public readonly TitleBar titleBar;
    public readonly Button closeButton;
    public readonly SettingRow soundButton;
    /// <summary>
    /// Carries the music switch: its handler flips DataManagerExtension.MUSIC and its label is
    /// "settings_music".
    /// </summary>
    public readonly SettingRow sfxButton;
    public readonly SettingRow hapticButton;
    public readonly SliderRow rotationSpeedSlider;
    /// <summary>
    /// Null unless ShowDesktopOptions was set, as are the music slider and the fullscreen row, so
    /// each use of the three checks for null.
    /// </summary>
    public readonly SliderRow? soundVolumeSlider;
    public readonly SliderRow? musicVolumeSlider;
    public readonly SettingRow? fullscreenButton;
    public readonly SettingRow languageButton;
    public readonly SettingRow shareButton;
    public readonly SettingRow rateButton;
    public readonly SettingRow policyButton;
    public readonly SettingRow policyConsentButton;
    public readonly SettingRow supportButton;
    public readonly SettingRow helpButton;
    public readonly SettingRow resetButton;

    private readonly SettingViewServices m_services;
    private readonly UiNode m_list;
    /// <summary>
    /// The manager RefreshTexts is attached to at the moment, or null. It is remembered so that the
    /// handler is taken off that same object even if the current manager has changed since.
    /// </summary>
    private LocalizationManager? m_subscribedLocalization;

    public SettingView(SettingViewServices services)
    {
        m_services = services ?? throw new ArgumentNullException(nameof(services));
        var panel = contextObject.AddChild("panel").Stretch();
        UiFactory.Background(panel);
        var animation = contextObject.AddComponent<SlideScreenAnimation>();
        animation.target = panel;

        titleBar = UiFactory.TitleBar(panel, "");
        closeButton = titleBar.CloseButton;
        var list = UiFactory.ScrollList(panel, "list", spacing: 20f);
        m_list = list.Node;
        // Starts without room for a banner; PrepareForInAnimation decides again at each opening.
        PlaceList(false);
        var rows = list.Content;

        soundButton = SettingRow.Create(rows, nameof(soundButton), isSwitch: true);
        sfxButton = SettingRow.Create(rows, nameof(sfxButton), isSwitch: true);
        hapticButton = SettingRow.Create(rows, nameof(hapticButton), isSwitch: true);
        // Runs from 0 to 1 and stands at 0.5 until Refresh finds a database to read the real value
        // from.
        rotationSpeedSlider = UiFactory.SliderRow(rows, nameof(rotationSpeedSlider), "", 0f, 1f, 0.5f);
        if (services.ShowDesktopOptions)
        {
            soundVolumeSlider = UiFactory.SliderRow(rows, nameof(soundVolumeSlider), "", 0f, 1f, SoundVolumes.Effects);
            musicVolumeSlider = UiFactory.SliderRow(rows, nameof(musicVolumeSlider), "", 0f, 1f, SoundVolumes.Music);
            fullscreenButton = SettingRow.Create(rows, nameof(fullscreenButton), isSwitch: true);
        }
        languageButton = SettingRow.Create(rows, nameof(languageButton), isSwitch: false);
        shareButton = SettingRow.Create(rows, nameof(shareButton), isSwitch: false);
        rateButton = SettingRow.Create(rows, nameof(rateButton), isSwitch: false);
        policyButton = SettingRow.Create(rows, nameof(policyButton), isSwitch: false);
        policyConsentButton = SettingRow.Create(rows, nameof(policyConsentButton), isSwitch: false);
        supportButton = SettingRow.Create(rows, nameof(supportButton), isSwitch: false);
        helpButton = SettingRow.Create(rows, nameof(helpButton), isSwitch: false);
        resetButton = SettingRow.Create(rows, nameof(resetButton), isSwitch: false);
        resetButton.Background.Color = Theme.Current.Danger.WithAlpha(0.85f);

        closeButton.AddListener(OnCloseButtonClicked);
        soundButton.Button.AddListener(OnSoundBtnClicked);
        sfxButton.Button.AddListener(OnMusicBtnClicked);
        hapticButton.Button.AddListener(OnHapticBtnClicked);
        rotationSpeedSlider.Slider.ValueChanged += OnRotationSpeedChanged;
        // Volume changes are passed on while the slider moves. Refresh sets these sliders without
        // notifying, so showing a value does not come back through here.
        if (soundVolumeSlider != null) soundVolumeSlider.Slider.ValueChanged += v => SoundVolumes.SetEffects(v, m_services.Sound.Audio);
        if (musicVolumeSlider != null) musicVolumeSlider.Slider.ValueChanged += v => SoundVolumes.SetMusic(v, m_services.Sound.Audio);
        fullscreenButton?.Button.AddListener(OnFullscreenBtnClicked);
        languageButton.Button.AddListener(OnLanguageBtnClicked);
        shareButton.Button.AddListener(OnShareBtnClicked);
        rateButton.Button.AddListener(OnRateBtnClicked);
        policyButton.Button.AddListener(OnPolicyBtnClicked);
        policyConsentButton.Button.AddListener(OnPolicyConsentBtnClicked);
        supportButton.Button.AddListener(OnSupportBtnClicked);
        helpButton.Button.AddListener(OnHelpBtnClicked);
        resetButton.Button.AddListener(OnResetBtnClicked);
        // The title and the sliders were created with empty texts, so the labels are filled here,
        // after all the rows exist.
        RefreshTexts();
    }

    /// <summary>Set while a data deletion from the privacy menu is running.</summary>
    public static bool resetOnSDK => GameResetCommand.resetOnSDK;

    protected override void Awake()
    {
        // a new game scene means the reload that a data deletion started has finished
        GameResetCommand.resetOnSDK = false;
        Subscribe();
        // OpenFailed is a static event, so it would keep this screen reachable after its scene
        // ended. Removing before adding keeps one subscription, and so one toast per failure,
        // should this run twice.
        LinkOpener.OpenFailed -= OnLinkFailed;
        LinkOpener.OpenFailed += OnLinkFailed;
    }

    protected override void OnDestroy()
    {
        // Uses the remembered manager, not the current one, because that is where the handler
        // sits.
        if (m_subscribedLocalization != null) m_subscribedLocalization.onLanguageChange -= RefreshTexts;
        m_subscribedLocalization = null;
        LinkOpener.OpenFailed -= OnLinkFailed;
        // the screen ends with its scene; its nodes must not linger over the next one
        ScreenNodes.Release(this);
    }

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        // Checked at each opening; the row is hidden where the device has no haptics.
        hapticButton.Node.Active = m_services.Sound.isHapticSupported;
        PlaceList(m_services.IsBannerShown());
        // Catches a manager that appeared or was replaced since Awake; with the same manager it
        // does nothing.
        Subscribe();
        RefreshTexts();
        Refresh();
    }

    // under the banner strip the last rows (support, help, reset) could never be seen or pressed
    private void PlaceList(bool bannerShown) =>
        m_list.Stretch(40, Theme.TITLE_BAR_HEIGHT + 30, 40, 40 + (bannerShown ? Services.Ads.AdBanner.BANNER_HEIGHT : 0));

    /// <summary>
    /// Copies the stored settings into the controls. Call it after changing any of them from code,
    /// since the rows hold no state of their own that follows the store.
    /// </summary>
    public void Refresh()
    {
        bool sound = DataManagerExtension.SOUND, music = DataManagerExtension.MUSIC, haptic = DataManagerExtension.HAPTIC;
        // The index follows the array order: sound on picks 0, SOUND_ON, and sound off picks 1,
        // SOUND_OFF.
        soundButton.ShowSwitch(sound, soundSprites[sound ? 0 : 1]);
        sfxButton.ShowSwitch(music, musicSprites[music ? 0 : 1]);
        // Reversed against the two rows above, because hapticSprites starts with off: haptic on
        // picks 1, HAPTIC_ON.
        hapticButton.ShowSwitch(haptic, hapticSprites[haptic ? 1 : 0]);
        // Without a database the slider keeps its present position. Setting it without notifying
        // keeps OnRotationSpeedChanged from writing the same value back.
        if (m_services.Database() is { } database) rotationSpeedSlider.Slider.SetValueWithoutNotify(database.gameData.rotationSpeedMul);
        soundVolumeSlider?.Slider.SetValueWithoutNotify(SoundVolumes.Effects);
        musicVolumeSlider?.Slider.SetValueWithoutNotify(SoundVolumes.Music);
        fullscreenButton?.ShowSwitch(DisplaySettings.Fullscreen, DisplaySettings.Fullscreen ? SettingsSprites.FULLSCREEN_ON : SettingsSprites.FULLSCREEN_OFF);
    }

    /// <summary>Every text of the screen in the current language.</summary>
    public void RefreshTexts()
    {
        titleBar.Title.Text = SettingsTexts.Get("settings_title");
        soundButton.Label.Text = SettingsTexts.Get("settings_sound");
        sfxButton.Label.Text = SettingsTexts.Get("settings_music");
        hapticButton.Label.Text = SettingsTexts.Get("settings_haptic");
        rotationSpeedSlider.Label.Text = SettingsTexts.Get("settings_rotation_speed");
        if (soundVolumeSlider != null) soundVolumeSlider.Label.Text = SettingsTexts.Get(SettingsTexts.SOUND_VOLUME);
        if (musicVolumeSlider != null) musicVolumeSlider.Label.Text = SettingsTexts.Get(SettingsTexts.MUSIC_VOLUME);
        if (fullscreenButton != null) fullscreenButton.Label.Text = SettingsTexts.Get(SettingsTexts.FULLSCREEN);
        languageButton.Label.Text = SettingsTexts.Get("settings_language");
        shareButton.Label.Text = SettingsTexts.Get("settings_share");
        rateButton.Label.Text = SettingsTexts.Get("settings_rate");
        policyButton.Label.Text = SettingsTexts.Get("settings_privacy");
        policyConsentButton.Label.Text = SettingsTexts.Get(SettingsTexts.CONSENT);
        supportButton.Label.Text = SettingsTexts.Get("settings_support");
        helpButton.Label.Text = SettingsTexts.Get("settings_help");
        resetButton.Label.Text = SettingsTexts.Get("settings_reset");
    }

    public void GameReset() => m_services.Reset.GameReset();

    public void onDataDeletion() => m_services.Reset.onDataDeletion();

    protected override void Update()
    {
        // With no key reader the comparison is null against true, so the method returns here as it
        // does when the key was not pressed.
        if (m_services.BackKey?.WasPressedThisFrame != true) return;
        // The key is ignored while the screen is hidden or still sliding, and while a data
        // deletion is running, which also blocks the close button.
        if (!IsScreenActive() || IsScreenTransitionRunning() || resetOnSDK) return;
        // an open popup over the screen takes the back key first
        if (m_services.Popups.IsAnyPopupActive()) return;
        SaveAndHide();
    }

    private void OnCloseButtonClicked()
    {
        if (resetOnSDK) return;
        Click();
        SaveAndHide();
    }

    /// <summary>
    /// The way out for both the close button and the back key. It saves before hiding, which is
    /// when a changed rotation speed gets stored; with no database yet the save is skipped and the
    /// screen still closes.
    /// </summary>
    private void SaveAndHide()
    {
        m_services.Database()?.SaveGameData();
        this.Hide();
    }

    private void OnSoundBtnClicked()
    {
        Click();
        DataManagerExtension.SOUND = !DataManagerExtension.SOUND;
        Refresh();
    }

    private void OnMusicBtnClicked()
    {
        Click();
        DataManagerExtension.MUSIC = !DataManagerExtension.MUSIC;
        Refresh();
        // Comes after the flag is flipped, so the background sound is updated with the new choice
        // already in place.
        m_services.Sound.UpdateBackgroundSound();
    }

    private void OnHapticBtnClicked()
    {
        Click();
        DataManagerExtension.HAPTIC = !DataManagerExtension.HAPTIC;
        Refresh();
    }

    private void OnRotationSpeedChanged(float value)
    {
        // NaN and infinities are dropped, keeping them out of the game data that is saved later;
        // with no database the change is dropped too.
        if (m_services.Database() is { } database && float.IsFinite(value)) database.gameData.rotationSpeedMul = value;
    }

    private void OnFullscreenBtnClicked()
    {
        Click();
        DisplaySettings.SetFullscreen(!DisplaySettings.Fullscreen);
        // Reads the mode back from DisplaySettings, so the switch shows the state it reports.
        Refresh();
    }

    private void OnShareBtnClicked()
    {
        Click();
        m_services.Share.Share();
    }

    public void OnRateBtnClicked()
    {
        Click();
        m_services.Links.Open(StorePage.Address);
    }

    private void OnPolicyBtnClicked()
    {
        Click();
        // The deletion handler goes along as a callback, so opening the menu deletes nothing by
        // itself.
        OrvaneSDK.Privacy.OpenPrivacyMenu(() => Logger.Log("Privacy Menu Close"), onDataDeletion);
    }

    private void OnPolicyConsentBtnClicked()
    {
        Click();
        Logger.Log("Policy Consent Button Clicked");
    }

    private void OnSupportBtnClicked()
    {
        Click();
        var popup = m_services.Popups.GetPopup(() => new PopupForSupportMail(m_services.Links));
        popup.Display();
    }

    private void OnHelpBtnClicked()
    {
        Click();
        // A false result is reported as a failed link, with an empty string in place of a missing
        // address.
        if (!OrvaneSDK.Support.ContactUs()) LinkOpener.ReportFailure(OrvaneSDK.Settings.ContactFormAddress ?? "");
    }

    private void OnResetBtnClicked()
    {
        Click();
        var popup = m_services.Popups.getGeneralPopUpInstanceWithDestroyAfterHide();
        // The press resets nothing: GameReset is handed over as the popup's first action and
        // hiding the popup as its second.
        popup.Display(SettingsTexts.Get(RESET_TEXT_KEY), GameReset, popup.Hide);
    }

    private void OnLanguageBtnClicked()
    {
        Click();
        // The manager handed to the screen wins over the global one; Subscribe chooses in the same
        // order, so the popup and the texts follow the same manager.
        var localization = m_services.Localization ?? LocalizationManager.Instance;
        if (localization == null)
        {
            Logger.LogError("Language popup: there is no localisation service");
            return;
        }
        var popup = m_services.Popups.GetPopup(() => new LanguagePopup(localization));
        popup.Display();
        // The language popup is destroyed on closing, so the manager captured above is not carried
        // into a later opening.
        popup.onClosed += popup.DestroyPopup;
    }

    private void OnLinkFailed(string address)
    {
        // Without a toast callback the failure passes silently here.
        if (m_services.ShowToast == null) return;
        // An exception from the toast is logged and goes no further, so it cannot reach the code
        // that raised OpenFailed.
        try { m_services.ShowToast(SettingsTexts.Get(SettingsTexts.LINK_FAILED)); }
        catch (Exception e) { Logger.LogError("Link failure toast failed: " + e.Message); }
    }

    /// <summary>
    /// Attaches RefreshTexts to the current manager and moves it over when the manager has changed.
    /// Calling it repeatedly is harmless: the same manager, or none, returns early and leaves the
    /// existing subscription alone.
    /// </summary>
    private void Subscribe()
    {
        var localization = m_services.Localization ?? LocalizationManager.Instance;
        if (localization == null || ReferenceEquals(localization, m_subscribedLocalization)) return;
        if (m_subscribedLocalization != null) m_subscribedLocalization.onLanguageChange -= RefreshTexts;
        // Removing first leaves one handler even if this manager already had it.
        localization.onLanguageChange -= RefreshTexts;
        localization.onLanguageChange += RefreshTexts;
        m_subscribedLocalization = localization;
    }

    private void Click() => m_services.Sound.PlayButtonClickSound();
}
