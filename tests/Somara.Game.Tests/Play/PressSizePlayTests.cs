/*
 * Checks how many cells one press buys when the element's own limit or its base element leaves
 * less room than the multiplier asks for. Returning seeds a store with saved progress, the fixture
 * starts the game on it, and the tests compare perPress, cell counts and payment around a single
 * tap.
 */
using System.Globalization;
using Somara.Engine.Platform;

namespace Somara.Game.Tests.Play;

/// <summary>A press never buys past the element's limit or past the element it depends on.</summary>
[Collection(PlayCollection.NAME)]
public class PressSizePlayTests
{
    /// <summary>
    /// The store must be filled before the fixture is built, because the game starts inside the
    /// fixture's constructor and takes its progress from there.
    /// </summary>
    private static MemoryPreferenceStore Returning(params (string KeyBase, int Cells)[] elements)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("firstTimeGameStart", "03/07/2026 13:00:00");
        store.SetString("last_app_version", "1.6");
        store.SetString("user_total_cell", "100000000");
        foreach (var (keyBase, cells) in elements)
        {
            store.SetInt(keyBase + "-elementStatus", 1);
            store.SetInt(keyBase + "-currentTotalActiveCells", cells);
        }
        return store;
    }

    [Fact]
    public void A_x100_press_seven_cells_short_of_the_limit_buys_seven_at_seven_times_the_price()
    {
        using var game = new PlayFixture(returningPlayer: true, store: Returning(("LegBonesValidation", 43)));
        // x10 -> x100
        game.Run("wait 0.5\ntap cellAddMulButtonView\nframes 2");
        var legBones = game.Element("LEG_BONES");
        Assert.Equal(7, legBones.GetProperty("perPress").GetInt32());
        var price = decimal.Parse(legBones.GetProperty("cost").GetString()!, CultureInfo.InvariantCulture);
        var perSecond = decimal.Parse(game.State().GetProperty("cellPerSecond").GetString()!, CultureInfo.InvariantCulture);
        var before = game.Cells();

        game.Run("tap LEG_BONES/buttonView");
        Assert.Equal(50, game.Element("LEG_BONES").GetProperty("cells").GetInt32());
        Assert.Equal("Completed", game.Element("LEG_BONES").GetProperty("status").GetString());
        var paid = before - game.Cells();
        // The limit is 50, so 43 owned cells leave 7 to pay for. One second of production may land
        // between the two balance readings and lower the apparent payment by perSecond, so both
        // results are accepted.
        Assert.True(paid == price * 7 || paid == price * 7 - perSecond, $"paid {paid}, one cell costs {price}");
    }

    [Fact]
    public void A_dependent_element_buys_only_up_to_its_base_until_the_base_completes()
    {
        using var game = new PlayFixture(returningPlayer: true, store: Returning(("LegBonesValidation", 40), ("LegMusclesValidation", 35)));
        game.Run("wait 0.5\nframes 2");
        // The base has 40 cells and this element 35, so a press is cut to 5.
        Assert.Equal(5, game.Element("LEG_MUSCLES").GetProperty("perPress").GetInt32());

        game.Run("tap LEG_MUSCLES/buttonView\nwait 0.5");
        Assert.Equal(40, game.Element("LEG_MUSCLES").GetProperty("cells").GetInt32());
        Assert.DoesNotContain(game.UiPaths(), p => p.EndsWith("LEG_MUSCLES/buttonView", StringComparison.Ordinal));
    }
}
