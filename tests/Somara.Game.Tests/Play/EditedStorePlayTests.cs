/*
 * Checks that a returning player's game still starts when one stored value is damaged. EditedStore
 * seeds a plausible save and then overwrites one key, a PlayFixture boots the game on that store,
 * and the test reads back the state, the log and the store. The theory walks through wrong
 * statuses, counts, texts and dates; the two facts look closer at the JSON text under gameData,
 * once with a single bad member and once unparseable.
 */
using Somara.Engine.Platform;

namespace Somara.Game.Tests.Play;

/// <summary>A store edited by hand starts the game with a clear log line and without losing what it holds.</summary>
[Collection(PlayCollection.NAME)]
public class EditedStorePlayTests
{
    private const string SAVED_BEFORE = "03/07/2026 13:00:00";

    /// <summary>
    /// Each row is a key, the bad value and a part of the log message expected for it. The value's
    /// runtime type matters: 7 is stored as an int, while "-500" goes in as text.
    /// </summary>
    public static TheoryData<string, object, string> Edits => new()
    {
        { "LegBonesValidation-elementStatus", 7, "unknown stored status 7" },
        { "LegBonesValidation-currentTotalActiveCells", 500, "above its limit" },
        { "LegBonesValidation-currentTotalActiveCells", -5, "negative cell count" },
        { "gameData", "{not json", "could not be read" },
        { "prestige", "[1,2", "could not be read" },
        { "user_total_cell", "-500", "negative" },
        { "LegBonesValidation-currentCostAdded", "-50", "negative price growth" },
        { "LegBonesValidation-cellsBoostPerUpgrade", "-50", "negative production per cell" },
        { "offline_game_time", "garbage", "not a date" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edited_value_starts_the_game_with_a_message(string key, object value, string message)
    {
        var store = EditedStore(key, value);
        using var game = new PlayFixture(returningPlayer: true, store: store);
        game.Run("wait 2\ntap dnaButtonView\nwait 1");

        var state = game.State();
        Assert.True(state.GetProperty("ready").GetBoolean());
        Assert.True(game.Cells() >= 0);
        // Any log line containing the text will do, so the wording around it may change.
        Assert.Contains(game.Log.Lines, l => l.Message.Contains(message, StringComparison.Ordinal));
        var legBones = state.GetProperty("elements").GetProperty("LEG_BONES");
        // Both 500 and -5 must end up inside 0 to the element's own limit, whatever correction the
        // game picks.
        Assert.InRange(legBones.GetProperty("cells").GetInt32(), 0, legBones.GetProperty("limit").GetInt32());
        var perSecond = decimal.Parse(state.GetProperty("cellPerSecond").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(perSecond > 0, "production is not positive");
        // the rest of the progress is untouched
        Assert.Equal(2, game.Element("HAND_BONES").GetProperty("cells").GetInt32());
    }

    [Fact]
    public void Negative_diamonds_read_as_none_and_the_other_members_stay()
    {
        // Only the diamonds are out of range: -40 must read as 0 while the 9 free spins beside it
        // survive.
        var store = EditedStore("gameData", """{"m_maxOfflineEnergyUserCanGet":0.3,"m_userDiamonds":-40,"m_freeSpinCount":9}""");
        using var game = new PlayFixture(returningPlayer: true, store: store);
        game.Run("wait 1");
        var state = game.State();
        Assert.Equal(0, state.GetProperty("diamonds").GetInt32());
        Assert.Equal(9, state.GetProperty("freeSpins").GetInt32());
    }

    [Fact]
    public void Unreadable_progress_is_kept_aside_for_recovery()
    {
        var store = EditedStore("gameData", "{not json");
        using var game = new PlayFixture(returningPlayer: true, store: store);
        // The raw text must survive unchanged under a second key, while the game itself carries on
        // with 50 diamonds.
        Assert.Equal("{not json", game.Store.GetString("gameData_unreadable"));
        Assert.Equal(50, game.State().GetProperty("diamonds").GetInt32());
    }

    /// <summary>A returning player's store with one value replaced: leg bones unlocked with cells, hand bones with 2.</summary>
    private static MemoryPreferenceStore EditedStore(string key, object value)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("firstTimeGameStart", SAVED_BEFORE);
        store.SetString("last_app_version", "1.6");
        store.SetInt("LegBonesValidation-elementStatus", 1);
        store.SetInt("LegBonesValidation-currentTotalActiveCells", 30);
        store.SetInt("HandBonesValidation-elementStatus", 1);
        store.SetInt("HandBonesValidation-currentTotalActiveCells", 2);
        // Runs after the seeding so that the edit wins over a seeded value of the same key.
        // Anything but an int is cast to string, so a row of another type throws here.
        switch (value)
        {
            case int number: store.SetInt(key, number); break;
            default: store.SetString(key, (string)value); break;
        }
        return store;
    }
}
