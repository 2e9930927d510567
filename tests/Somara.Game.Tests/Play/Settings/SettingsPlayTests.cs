/*
 * Plays the settings screen and compares what it shows with the stored preferences and the
 * in-memory audio and link services. Most tests run the OPEN script, which finishes the tutorial
 * and opens the screen, and append their own taps to it. The restarts prove that a choice was
 * saved and not just held in memory. The reset test instead prepares a changed game first and
 * compares the preferences before and after.
 */
using System.Text.Json;
using Somara.Engine.Platform;
using Somara.Game.Tests.Play.Models;

namespace Somara.Game.Tests.Play.Settings;

/// <summary>The settings screen played through taps: switches, language, reset and the support form.</summary>
[Collection(PlayCollection.NAME)]
public class SettingsPlayTests
{
    /// <summary>
    /// Ends with a line break so that a test can append its next command directly.
    /// </summary>
    private const string OPEN = "wait 2\ndev tutorial done\nwait 1\ntap settingButtonView\nwait 1\n";

    /// <summary>
    /// Reads a preference through the script's JSON output, where each key holds an object with a
    /// value. A missing key makes GetProperty throw, so a preference that was never written fails
    /// the test.
    /// </summary>
    private static int PrefInt(PlayFixture game, string key) =>
        PlayJson.Parse(game.Run("prefs " + key)).GetProperty(key).GetProperty("value").GetInt32();

    /// <summary>
    /// The keys don't follow the button names: sfxButton stores its state under "music". Both
    /// switches start on, so the first tap stores 0 and the tap after the restart stores 1.
    /// </summary>
    [Theory]
    [InlineData("soundButton", "sound")]
    [InlineData("sfxButton", "music")]
    public void A_switch_flips_its_stored_value_and_keeps_it_over_a_restart(string button, string key)
    {
        using var game = new PlayFixture();
        game.Run(OPEN + "tap " + button);
        Assert.Equal(0, PrefInt(game, key));

        game.Run("restart\nwait 2\ntap settingButtonView\nwait 1");
        Assert.Equal(0, PrefInt(game, key));
        game.Run("tap " + button);
        Assert.Equal(1, PrefInt(game, key));
    }

    [Fact]
    public void Music_off_stops_the_music_at_once_and_on_starts_it_again()
    {
        using var game = new PlayFixture();
        // The cast reaches the in-memory audio, whose state can be asked without playing a sound.
        var audio = (MemoryAudio)game.Session.Game.Services.Audio;
        game.Run(OPEN);
        Assert.True(audio.IsMusicPlaying);
        game.Run("tap sfxButton");
        Assert.False(audio.IsMusicPlaying);
        game.Run("tap sfxButton");
        Assert.True(audio.IsMusicPlaying);
    }

    [Fact]
    public void Choosing_Chinese_redraws_the_texts_on_show_at_once()
    {
        using var game = new PlayFixture();
        game.Run(OPEN + "tap languageButton\nwait 1\ntap 简体中文");
        // no frames run: the texts on show must already be the new language's
        var nodes = PlayJson.Nodes(game.Run("ui"));
        // The checks cover the open popup, the settings screen beneath it, the gameplay screen and
        // the ad banner, so a text that only refreshes when its screen is reopened would be
        // caught.
        Assert.Equal("设置", nodes["SettingView/panel/TitleBar/titleText"].Text);
        Assert.Equal("音效", nodes["SettingView/panel/list/Content/soundButton/label"].Text);
        Assert.Equal("语言", nodes["LanguagePopup/panel/title"].Text);
        Assert.Equal("男性", nodes["GamePlayView/bottomMenuBar/row/modelSwitchButtonView/modelNameText"].Text);
        Assert.StartsWith("等级", nodes["GamePlayView/levelUpComponent/levelUpButton/levelNumText"].Text);
        Assert.Equal("模拟横幅广告", nodes["Ads/BannerStrip/label"].Text);
        Assert.True(nodes.ContainsKey("LanguagePopup/panel/languages/Content/简体中文/Mark"));
        Assert.False(nodes.ContainsKey("LanguagePopup/panel/languages/Content/English/Mark"));
        Assert.Equal(1, PrefInt(game, "currentLanguageID"));

        // After a restart the texts are built afresh, so Chinese here shows that the stored
        // language is loaded at start-up.
        game.Run("tap LanguagePopup/panel/closeButton\nwait 1\nrestart\nwait 2");
        nodes = PlayJson.Nodes(game.Run("ui modelSwitchButtonView"));
        Assert.Equal("男性", nodes["GamePlayView/bottomMenuBar/row/modelSwitchButtonView/modelNameText"].Text);
    }

    [Fact]
    public void A_reset_keeps_ad_removal_consent_and_the_tap_multiplier_and_clears_the_rest()
    {
        using var game = new PlayFixture();
        // Gives the reset something to clear: a finished tutorial, extra cells and extra diamonds.
        game.Run("wait 2\ndev tutorial done\ndev cells 123456\ndev diamonds 70\nwait 1");
        // These three are written straight to the store, since only their survival matters here,
        // not how they come to be set.
        game.Store.SetInt("removeAD", 1);
        game.Store.SetInt("isPurchesedsomara.tapmultiplier", 1);
        game.Store.SetInt("sdkbundle_gdpr_agreement", 1);
        var before = PlayJson.Parse(game.Run("prefs"));
        Assert.True(before.TryGetProperty("isTutorialCompleted", out _));

        game.Run("tap settingButtonView\nwait 1\ntap resetButton\nwait 1\ntap yBtnRT\nwait 5");

        var after = PlayJson.Parse(game.Run("prefs"));
        foreach (var kept in new[] { "removeAD", "isPurchesedsomara.tapmultiplier", "sdkbundle_gdpr_agreement" })
            Assert.Equal(1, after.GetProperty(kept).GetProperty("value").GetInt32());
        // The reset's own marker must be gone as well, or it would still be there at the next
        // start.
        Assert.False(after.TryGetProperty("IsReset", out _));
        Assert.False(after.TryGetProperty("isTutorialCompleted", out _));
        var state = game.State();
        Assert.True(state.GetProperty("ready").GetBoolean());
        // back to the starting balance, plus what a few seconds produced
        Assert.InRange(decimal.Parse(state.GetProperty("totalUserCells").GetString()!, System.Globalization.CultureInfo.InvariantCulture), 3000m, 3100m);
        Assert.Equal(50, state.GetProperty("diamonds").GetInt32());
        // Saved game data exists again after the reset, so its content is compared rather than its
        // absence.
        Assert.NotEqual(before.GetProperty("gameData").GetProperty("value").GetString(),
            after.GetProperty("gameData").GetProperty("value").GetString());
        Assert.DoesNotContain("SettingView", state.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
    }

    [Fact]
    public void Saying_no_to_the_reset_keeps_everything()
    {
        using var game = new PlayFixture();
        game.Run(OPEN + "dev cells 5000\ntap resetButton\nwait 1\ntap nBtnRT\nwait 1");
        // Refusing must leave no reset marker behind, and the tutorial flag shows that nothing was
        // cleared.
        Assert.False(game.Store.HasKey("IsReset"));
        Assert.True(game.Store.HasKey("isTutorialCompleted"));
        Assert.Contains("SettingView", game.State().GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
    }

    /// <summary>
    /// Nine characters are refused and ten pass. Five spaces get the length message and not the
    /// empty one, so blanks aren't treated as a missing message.
    /// </summary>
    [Theory]
    [InlineData("", "Please write a message.")]
    [InlineData("123456789", "Please write at least 10 characters.")]
    [InlineData("1234567890", null)]
    [InlineData("     ", "Please write at least 10 characters.")]
    public void The_support_form_sends_only_a_message_of_ten_characters(string message, string? refusal)
    {
        using var game = new PlayFixture();
        var opener = (MemoryUrlOpener)game.Session.Game.Services.UrlOpener;
        // The tap on the input field has to come last, so that the characters sent next are typed
        // into it.
        game.Run(OPEN + "tap supportButton\nwait 1\ntap inputFieldMessage");
        // Feeds the text to the game's input one character at a time, as typing would.
        foreach (var c in message) game.Session.Game.Input.Character(c);
        game.Run("tap PopupForSupportMail/panel/sendButton\nwait 1");

        if (refusal != null)
        {
            var nodes = PlayJson.Nodes(game.Run("ui PopupForSupportMail"));
            Assert.Equal(refusal, nodes["PopupForSupportMail/panel/validationMessage"].Text?.TrimEnd('\n'));
            Assert.Empty(opener.Opened);
        }
        else
        {
            // Exactly one link may be opened, and the typed message has to be the end of it.
            var mail = Assert.Single(opener.Opened);
            Assert.StartsWith("mailto:", mail);
            Assert.EndsWith("&body=1234567890", mail);
            Assert.DoesNotContain("PopupForSupportMail", PlayJson.Popups(game.State()));
        }
    }
}
