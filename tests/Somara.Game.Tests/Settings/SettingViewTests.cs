/*
 * Drives the settings screen through taps and slider moves and reads the effect from the in-memory
 * services of SettingsWorld. Switches write to the store at once, while the rotation speed changes
 * the game data in memory and reaches the store only when the screen is closed by its button or
 * the back key. Links, sharing, reset and popups are checked by what the opener, the share service
 * and the popup layer received.
 */
using Somara.Game.Core.Store;
using Somara.Game.Features.Settings;
using Somara.Engine.Ui;
using Somara.Game.Core.Startup;

namespace Somara.Game.Tests.Settings;

[Collection(SettingsCollection.NAME)]
public class SettingViewTests
{
    /// <summary>
    /// Button names and stored keys do not match one to one: sfxButton switches the music,
    /// soundButton the effects.
    /// </summary>
    [Theory]
    [InlineData("soundButton", "sound")]
    [InlineData("sfxButton", "music")]
    [InlineData("hapticButton", "haptic")]
    public void A_switch_flips_its_stored_flag_and_its_icon(string button, string key)
    {
        using var w = new SettingsWorld(hapticsSupported: true);
        var row = button switch { "soundButton" => w.View.soundButton, "sfxButton" => w.View.sfxButton, _ => w.View.hapticButton };
        // Taken while the switch is still on. The first tap stores 0 and must change the icon, the
        // second must bring this same one back.
        var iconWhenOn = row.SwitchImage!.Sprite;

        w.Tap(button);
        // The default passed in is the opposite of the expected value, so a key that was never
        // written fails the assert.
        Assert.Equal(0, w.Store.GetInt(key, 1));
        Assert.NotEqual(iconWhenOn, row.SwitchImage.Sprite);

        w.Tap(button);
        Assert.Equal(1, w.Store.GetInt(key, 0));
        Assert.Equal(iconWhenOn, row.SwitchImage.Sprite);
    }

    [Fact]
    public void Music_off_stops_the_music_at_once_and_on_restarts_it()
    {
        using var w = new SettingsWorld();
        // Gets the music playing first, so that switching it off has something to stop.
        w.Sound.UpdateBackgroundSound();
        Assert.True(w.Audio.IsMusicPlaying);

        w.Tap("sfxButton");
        Assert.False(w.Audio.IsMusicPlaying);

        w.Tap("sfxButton");
        Assert.True(w.Audio.IsMusicPlaying);
    }

    [Fact]
    public void The_haptic_switch_is_hidden_where_the_device_has_no_haptics()
    {
        using var w = new SettingsWorld(hapticsSupported: false);
        Assert.False(w.View.hapticButton.Node.ActiveInHierarchy);
        Assert.False(w.Ui.Tap("hapticButton").Ok);
    }

    [Fact]
    public void The_rotation_slider_shows_and_sets_the_rotation_speed_which_close_saves()
    {
        // The screen is held back until the speed is set, since the slider takes its value from
        // the game data when shown.
        using var w = new SettingsWorld(showScreen: false);
        w.Database.gameData.rotationSpeedMul = 0.8f;
        w.Show();
        Assert.Equal(0.8f, w.View.rotationSpeedSlider.Slider.Value, 3);

        w.View.rotationSpeedSlider.Slider.Value = 0.25f;
        // The slider changes the game data immediately; writing it to the store is left to the
        // close button below.
        Assert.Equal(0.25f, w.Database.gameData.rotationSpeedMul, 3);

        w.Tap("SettingView/panel/TitleBar/closeButton");
        Assert.False(w.View.IsScreenActive());
        Assert.Contains("0.25", w.Store.GetString("gameData", ""));
    }

    [Theory]
    [InlineData("soundButton")]
    [InlineData("sfxButton")]
    [InlineData("shareButton")]
    [InlineData("rateButton")]
    [InlineData("policyButton")]
    [InlineData("policyConsentButton")]
    [InlineData("supportButton")]
    [InlineData("helpButton")]
    [InlineData("resetButton")]
    [InlineData("languageButton")]
    public void Every_button_plays_the_click_sound_once(string button)
    {
        // A new world for each row starts the click count at zero, so 1 means that the tap sounded
        // once and that nothing it opened added a second click.
        using var w = new SettingsWorld();
        w.Tap(button);
        Assert.Equal(1, w.Audio.ClickCount);
    }

    [Fact]
    public void Policy_consent_only_logs()
    {
        using var w = new SettingsWorld();
        w.Tap("policyConsentButton");
        Assert.True(w.Logged("Policy Consent Button Clicked"));
        Assert.Empty(w.Opener.Opened);
        Assert.Empty(w.Ui.Ui.Popups.Children);
    }

    [Fact]
    public void Share_sends_invite_and_offers_the_share_text_with_the_store_page()
    {
        using var w = new SettingsWorld();
        w.Tap("shareButton");

        Assert.Contains("invite", w.Analytics.Events);
        var shared = Assert.Single(w.Share.Shared);
        Assert.Equal("Somara", shared.Title);
        // The store address is part of the text, on its own line, and is also passed as a separate
        // field.
        Assert.Equal(w.Localization.GetDirectText("popup_t9") + "\n" + StorePage.Address, shared.Text);
        Assert.Equal(StorePage.Address, shared.Address);
    }

    [Fact]
    public void Rate_opens_the_store_page()
    {
        using var w = new SettingsWorld();
        w.Tap("rateButton");
        Assert.Equal(new[] { StorePage.Address }, w.Opener.Opened);
    }

    [Fact]
    public void Help_opens_the_publishers_contact_form_and_a_missing_form_is_told_to_the_player()
    {
        using var w = new SettingsWorld();
        w.Sdk.ContactFormAddress = "https://somara.example.com/help";
        w.Tap("helpButton");
        Assert.Equal(new[] { "https://somara.example.com/help" }, w.Opener.Opened);

        // The address is read at each tap. An empty one must be reported as a failed link, and the
        // opener gets nothing for it.
        w.Sdk.ContactFormAddress = "";
        w.Tap("helpButton");
        Assert.Single(w.FailedLinks);
    }

    [Fact]
    public void Reset_asks_first_and_No_changes_nothing()
    {
        using var w = new SettingsWorld();
        w.Tap("resetButton");
        // The message is found by its node name anywhere below the popup layer; Single fails if no
        // popup opened or if two did.
        var message = w.Ui.Ui.Popups.Descendants().Single(n => n.Name == "mesagText").GetComponent<RichText>()!;
        Assert.Equal(w.Localization.GetDirectText("popup_t10"), message.Text);

        w.Tap("nBtnRT");
        Assert.Equal(0, w.Reloads);
        // The mark is written only on confirmation. If it were already there, the next start would
        // erase the progress although the player said No.
        Assert.False(w.Store.HasKey("IsReset"));
        Assert.Empty(w.Ui.Ui.Popups.Children);
    }

    [Fact]
    public void The_back_key_waits_for_an_open_popup_then_saves_and_hides_the_screen()
    {
        var back = new PressedBackKey();
        using var w = new SettingsWorld(backKey: back);
        // Changed in memory only, so finding 0.9 in the store later proves that the back key
        // saved.
        w.Database.gameData.rotationSpeedMul = 0.9f;
        w.Tap("supportButton");

        // With the support popup open the press must not reach the settings screen; only the
        // second press, after the popup is closed, hides it.
        back.Press(w);
        Assert.True(w.View.IsScreenActive());

        w.Tap("PopupForSupportMail/panel/closeButton");
        back.Press(w);
        // Hiding takes some interface time, so half a second passes before the screen is checked.
        w.Ui.Run(0.5);
        Assert.False(w.View.IsScreenActive());
        Assert.Contains("0.9", w.Store.GetString("gameData", ""));
    }

    private sealed class PressedBackKey : BackKeyReader
    {
        private bool m_pressed;
        public bool WasPressedThisFrame => m_pressed;

        public void Press(SettingsWorld w)
        {
            // True for exactly one frame. Left on, each further frame would read as a new press.
            m_pressed = true;
            w.Ui.Frames(1);
            m_pressed = false;
        }
    }
}
