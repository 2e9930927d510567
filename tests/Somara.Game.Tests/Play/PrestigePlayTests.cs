/*
 * Plays the prestige screen from earning a gain to the start of the next cycle, and checks what
 * the boosts add, what they cost and what survives. Progress comes from taps or from a seeded
 * store, and Record reads the stored prestige record that the screen and the prestige itself
 * update. Readings of the gain and the diamonds must be taken before the screen is used, since the
 * expected values are worked out from them.
 */
using System.Text.Json;

namespace Somara.Game.Tests.Play;

/// <summary>The prestige screen's boosts and what the next cycle earns from them.</summary>
[Collection(PlayCollection.NAME)]
public class PrestigePlayTests
{
    /// <summary>
    /// Parses the store again on each call, so it shows the record as last saved; an element kept
    /// from an earlier call does not change.
    /// </summary>
    private static JsonElement Record(PlayFixture game) => JsonDocument.Parse(game.Store.GetString("prestige")).RootElement;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Each_boost_raises_the_gain_above_one_and_the_prestige_locks_it_in(bool ad, bool diamonds)
    {
        using var game = new PlayFixture(returningPlayer: true);
        // two unlocks: the hand bones, then the pelvis bones
        game.Run("wait 2\ndev cells 100000\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\nwait 6");
        game.Run("tap HAND_BONES/buttonView\ntap HAND_BONES/buttonView\ntap HAND_BONES/buttonView\nwait 6");
        var pending = Record(game).GetProperty("prestigeValue").GetDouble();
        // A gain of exactly 1 would make both boosts add nothing, and the four cases could not be
        // told apart.
        Assert.True(pending > 1);
        var diamondsBefore = game.State().GetProperty("diamonds").GetInt32();

        game.Run("sdk rewarded on\ntap prestigeButtonView\nwait 1");
        if (ad) game.Run("tap improvementsPanel/adButton\nwait 1");
        if (diamonds) game.Run("tap improvementsPanel/diamondButton\nwait 1");
        Assert.Equal(ad, Record(game).GetProperty("adUsed").GetBoolean());
        Assert.Equal(diamonds, Record(game).GetProperty("diamondsUsed").GetBoolean());
        var config = Somara.Game.Config.Constants.prestigeConfig!;
        var price = config.diamondForPrestige;
        Assert.Equal(diamondsBefore - (diamonds ? price : 0), game.State().GetProperty("diamonds").GetInt32());

        // Boosts raise only the part above 1, and the second builds on the first. With a pending
        // gain of 1.5 and both rates at 0.5, the ad gives 1.5 + 0.25 = 1.75, and the diamonds then
        // give 1.75 + 0.375 = 2.125.
        var expected = pending;
        if (ad) expected += (expected - 1) * config.prestigeIncreaseUsingAdInPercentage;
        if (diamonds) expected += (expected - 1) * config.prestigeIncreaseUsingDiamondsInPercentage;
        game.Run("tap improvementsPanel/okButton\nwait 0.5\ntap OkButtonWithConfirmation\nwait 30");
        var after = Record(game);
        Assert.Equal(expected, after.GetProperty("previousPrestigeValue").GetDouble(), 4);
        // The used flags are cleared by the prestige, so both boosts are open again in the next
        // cycle.
        Assert.False(after.GetProperty("adUsed").GetBoolean());
        Assert.False(after.GetProperty("diamondsUsed").GetBoolean());
        // production runs at the earned multiplier
        Assert.Equal(Math.Round(expected, 3), game.State().GetProperty("timeScaleForCoin").GetDouble(), 3);
    }

    [Fact]
    public void The_diamond_boost_without_enough_diamonds_offers_the_store_and_changes_nothing()
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\nwait 6");
        var diamonds = game.State().GetProperty("diamonds").GetInt32();
        // Taking away exactly the current balance leaves zero, so the boost cannot be paid
        // whatever amount the player starts with.
        game.Run($"dev diamonds -{diamonds}\ntap prestigeButtonView\nwait 1\ntap improvementsPanel/diamondButton\nwait 1");

        Assert.Contains("MyPopUP", game.State().Names("popups"));
        Assert.False(Record(game).GetProperty("diamondsUsed").GetBoolean());
        Assert.Equal(0, game.State().GetProperty("diamonds").GetInt32());

        game.Run("tap yBtnRT\nwait 1");
        Assert.Contains("StoreView", game.State().Names("screens"));
    }

    [Fact]
    public void A_prestige_locks_an_unlocked_model_again_and_keeps_the_diamonds()
    {
        var store = new Somara.Engine.Platform.MemoryPreferenceStore();
        store.SetString("firstTimeGameStart", "03/07/2026 13:00:00");
        store.SetString("last_app_version", "1.6");
        // Model type 1 with unlock status 1 loads as an unlocked Female, which the first check
        // confirms; otherwise the later Locked result would prove nothing.
        store.SetString("gameData", """{"m_userDiamonds":120,"m_freeSpinCount":4,"elementUnlockCount":1,"modelStatusList":[{"modelType":1,"modelUnlockStatus":1,"modelBodyCompletedStatus":0,"modelClothsCompletedStatus":0}]}""");
        using var game = new PlayFixture(returningPlayer: true, store: store);
        game.Run("wait 2");
        Assert.Equal("Unlocked", game.State().GetProperty("models").GetProperty("Female").GetProperty("unlock").GetString());

        game.Run("tap prestigeButtonView\nwait 1\ntap improvementsPanel/okButton\nwait 0.5\ntap OkButtonWithConfirmation\nwait 30");
        var state = game.State();
        Assert.Equal("Locked", state.GetProperty("models").GetProperty("Female").GetProperty("unlock").GetString());
        Assert.Equal("Unlocked", state.GetProperty("models").GetProperty("Male").GetProperty("unlock").GetString());
        // Diamonds and free spins must come back as the seeded 120 and 4, while the bought model
        // is lost.
        Assert.Equal(120, state.GetProperty("diamonds").GetInt32());
        Assert.Equal(4, state.GetProperty("freeSpins").GetInt32());
    }
}
