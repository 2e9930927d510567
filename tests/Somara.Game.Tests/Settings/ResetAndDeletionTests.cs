/*
 * Follows the two ways to lose stored data: the reset button and a deletion request from the
 * privacy menu. Both leave an IsReset mark in the store and ask for a scene reload; the erasing
 * after a reset is done by GameStartFromHere.ResetOnGameStart, which the tests call by hand
 * because the world only counts reloads. A deletion also wipes the store at once and sets the
 * static SettingView.resetOnSDK, which blocks the old screen until a new one is spawned.
 */
using Somara.Game.Core.Startup;
using Somara.Game.Features.Settings;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Settings;

[Collection(SettingsCollection.NAME)]
public class ResetAndDeletionTests
{
    /// <summary>
    /// The first three keys must survive a reset and all hold 1, so one assert can check their
    /// values; the others must go.
    /// </summary>
    private static void FillProgress(SettingsWorld w)
    {
        w.Store.SetInt("removeAD", 1);
        w.Store.SetInt("isPurchesedsomara.tapmultiplier", 1);
        w.Store.SetInt("sdkbundle_gdpr_agreement", 1);
        w.Store.SetString("gameData", "{\"userDiamonds\":50}");
        w.Store.SetString("user_total_cell", "12345");
        w.Store.SetInt("sound", 0);
        w.Store.SetInt("review-popup-count", 1);
        w.Store.SetString("firstTimeGameStart", "03/07/2026 13:00:00");
    }

    [Fact]
    public void A_reset_from_the_settings_keeps_ad_removal_consent_and_the_tap_multiplier_and_clears_the_rest()
    {
        using var w = new SettingsWorld();
        FillProgress(w);

        // Asking and confirming are separate taps. The confirmation writes the mark and reloads,
        // but does not erase the progress itself.
        w.Tap("resetButton");
        w.Tap("yBtnRT");
        Assert.Equal(1, w.Reloads);
        Assert.Equal(1, w.BeforeResetCalls);
        Assert.True(w.Logged("Game Reset"));
        Assert.Equal(1, w.Store.GetInt("IsReset", 0));

        // what the start-up does first thing in the reloaded game scene
        GameStartFromHere.ResetOnGameStart();

        // Sorted by ordinal order so that neither the store's order nor the culture matters. The
        // IsReset mark is missing from the expected keys, so the start-up has to remove it as
        // well, or each start would reset again.
        Assert.Equal(
            new[] { "isPurchesedsomara.tapmultiplier", "removeAD", "sdkbundle_gdpr_agreement" },
            w.StoredKeys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.All(w.StoredKeys, k => Assert.Equal(1, w.Store.GetInt(k, 0)));
    }

    [Fact]
    public void A_data_deletion_wipes_everything_confirms_to_the_sdk_and_reloads()
    {
        using var w = new SettingsWorld();
        FillProgress(w);
        PrivacyMenuRequest? menu = null;
        // Takes the place of the privacy menu: the request object is kept so that the test can ask
        // for the deletion itself.
        OrvaneSDK.Privacy.PrivacyMenuRequested += r => menu = r;

        w.Tap("policyButton");
        Assert.NotNull(menu);
        menu!.RequestDataDeletion();

        Assert.True(w.Logged("Data Deletion Called: True", error: true));
        // The flag being down again shows that the deletion was confirmed to the SDK.
        Assert.False(OrvaneSDK.Privacy.DataDeletionRequested);
        Assert.Equal(1, w.Reloads);
        // only the reset request is left, so the next start clears whatever the old scene saved on its way out
        Assert.Equal(new[] { "IsReset" }, w.StoredKeys);
        // Stands for a late save by the old scene after the wipe. The IsReset mark makes the next
        // start remove it.
        w.Store.SetString("gameData", "{\"userDiamonds\":50}");
        GameStartFromHere.ResetOnGameStart();
        // consent reads as granted when absent, so the start-up writes it back; the purchases are gone
        Assert.Equal(new[] { "sdkbundle_gdpr_agreement" }, w.StoredKeys);
    }

    [Fact]
    public void After_a_data_deletion_the_close_button_does_nothing_while_the_scene_reloads()
    {
        using var w = new SettingsWorld();
        PrivacyMenuRequest? menu = null;
        OrvaneSDK.Privacy.PrivacyMenuRequested += r => menu = r;
        w.Tap("policyButton");
        menu!.RequestDataDeletion();
        // Taken after the privacy button's own click, so the comparison covers only the tap on the
        // close button.
        int clicks = w.Audio.ClickCount;

        w.Tap("SettingView/panel/TitleBar/closeButton");

        Assert.True(w.View.IsScreenActive());
        Assert.Equal(clicks, w.Audio.ClickCount);
        // Closing normally saves gameData. Here that would bring back progress the player has just
        // asked to delete, so the tap must do nothing at all.
        Assert.False(w.Store.HasKey("gameData"));
    }

    [Fact]
    public void Closing_the_privacy_menu_only_logs()
    {
        using var w = new SettingsWorld();
        // Nothing in this test asks for a deletion, so the menu just closes: one log line, no
        // reload and the static flag left down.
        w.Tap("policyButton");
        Assert.True(w.Logged("Privacy Menu Close"));
        Assert.Equal(0, w.Reloads);
        Assert.False(SettingView.resetOnSDK);
    }

    [Fact]
    public void The_next_settings_screen_works_again_after_the_reload()
    {
        using var w = new SettingsWorld();
        PrivacyMenuRequest? menu = null;
        OrvaneSDK.Privacy.PrivacyMenuRequested += r => menu = r;
        w.Tap("policyButton");
        menu!.RequestDataDeletion();
        // The flag is static and outlives the old screen. If it stayed up, the close button of the
        // next screen would be dead too.
        Assert.True(SettingView.resetOnSDK);

        // the reloaded game scene builds a new screen
        var next = new SettingView(new SettingViewServices
        {
            Sound = w.Sound, Links = w.Links, Share = new GameShare(w.Share), Reset = w.Reset,
            Popups = w.Ui.Popups, Database = () => w.Database, Localization = w.Localization,
        });
        // Spawning brings the new screen to life in the scene, and by then it must have lowered
        // the flag.
        w.Ui.Loop.Scenes.Spawn(next);
        Assert.False(SettingView.resetOnSDK);
    }
}
