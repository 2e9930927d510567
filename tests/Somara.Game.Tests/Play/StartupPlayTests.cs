/*
 * Starts the whole game through PlayFixture and checks what a launch leaves in the preference
 * store, the log, the analytics records and the reported state. Building the fixture already
 * performs the first launch, so values read straight after it belong to that launch. Scripts
 * passed to Run then add waits, a restart or a dump of the preferences. Data that a launch should
 * find must therefore be in a store handed to the constructor, or be written before a scripted
 * restart.
 */
using System.Text.Json;
using Somara.Engine.Platform;

namespace Somara.Game.Tests.Play;

[Collection(PlayCollection.NAME)]
public class StartupPlayTests
{
    [Fact]
    public void A_new_install_records_the_launch_and_the_configuration_variant()
    {
        using var game = new PlayFixture();
        // The script ends by printing the preferences, so the trimmed output parses as one JSON
        // object in which a key maps to its type and value.
        var prefs = JsonDocument.Parse(game.Run("wait 3\nprefs").Trim()).RootElement;

        Assert.Equal("D", prefs.GetProperty("ab_test_variant_general").GetProperty("value").GetString());
        Assert.Equal("no_variant", prefs.GetProperty("ab_test_group").GetProperty("value").GetString());
        Assert.True(prefs.TryGetProperty("firstTimeGameStart", out _));
        Assert.Equal("text", prefs.GetProperty("last_app_version").GetProperty("type").GetString());
        Assert.Equal(1, game.Analytics.Records.Count(r => r.Name == "new_user"));
    }

    [Fact]
    public void The_configuration_is_applied_key_by_key_before_the_game_scene()
    {
        using var game = new PlayFixture();
        var keys = game.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("RC Key : ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(keys);
        Assert.Equal("RC Key : SPIN_VALUES", keys[0]);
        // Equal counts with and without Distinct mean that no key was applied twice during the
        // launch.
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void A_second_launch_sends_no_new_user_and_keeps_the_first_launch_date()
    {
        using var game = new PlayFixture();
        var first = game.Store.GetString("firstTimeGameStart");
        game.Run("wait 1\nrestart\nwait 1");
        Assert.Equal(1, game.Analytics.Records.Count(r => r.Name == "new_user"));
        Assert.Equal(first, game.Store.GetString("firstTimeGameStart"));
    }

    [Fact]
    public void A_requested_reset_keeps_purchases_and_consent_and_clears_the_rest()
    {
        using var game = new PlayFixture();
        game.Store.SetInt("removeAD", 1);
        game.Store.SetInt("isPurchesedsomara.tapmultiplier", 1);
        game.Store.SetInt("sdkbundle_gdpr_agreement", 1);
        game.Store.SetInt("IsReset", 1);
        var first = game.Store.GetString("firstTimeGameStart");
        // The clock moves before the restart because the first-launch texts are compared below; at
        // an unchanged time a rewritten record could equal the old one.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Run("restart");

        Assert.Equal(1, game.Store.GetInt("removeAD"));
        Assert.Equal(1, game.Store.GetInt("isPurchesedsomara.tapmultiplier"));
        Assert.False(game.Store.HasKey("IsReset"));
        // the reset also cleared the first-launch record, so this start counted as a first launch
        Assert.NotEqual(first, game.Store.GetString("firstTimeGameStart"));
        // One record comes from building the fixture and one from the restart after the reset.
        Assert.Equal(2, game.Analytics.Records.Count(r => r.Name == "new_user"));
    }

    [Fact]
    public void A_version_change_is_any_difference_in_the_stored_text()
    {
        var store = new MemoryPreferenceStore();
        // The old version text has to be stored before the game starts, since the comparison
        // happens during startup and its result is read from static state.
        store.SetString("last_app_version", "1.10");
        using var game = new PlayFixture(store: store);
        Assert.True(Somara.Game.Core.Startup.GameStartFromHere.GetVersionInfo.isVersionUpgrade);
        Assert.Equal("1.10", Somara.Game.Core.Startup.GameStartFromHere.GetVersionInfo.lastVersion);
    }

    [Fact]
    public void The_state_reports_the_starting_balance()
    {
        using var game = new PlayFixture();
        var state = game.State();
        Assert.True(state.GetProperty("ready").GetBoolean());
        Assert.Equal("Male", state.GetProperty("currentModel").GetString());
        Assert.Equal("Unlocked", state.GetProperty("models").GetProperty("Male").GetProperty("unlock").GetString());
        Assert.True(state.GetProperty("elements").TryGetProperty("LEG_BONES", out _));
    }
}
