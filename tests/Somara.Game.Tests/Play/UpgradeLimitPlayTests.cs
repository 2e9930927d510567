/*
 * Taps the buy button of a repeatable upgrade until the button disappears, compares the saved
 * member with the limit constant, and then taps the disabled button to show that the saved data
 * stays the same.
 */
using Somara.Game.Config;

namespace Somara.Game.Tests.Play;

/// <summary>A repeatable upgrade sells until its limit, lands exactly on it, and then stops selling.</summary>
[Collection(PlayCollection.NAME)]
public class UpgradeLimitPlayTests
{
    [Theory]
    [InlineData("UPGRADE_ID_OFFLINE_CELL_PRODUCTION", "m_maxOfflineEnergyUserCanGet")]
    [InlineData("UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME", "m_maxOfflineAllowedTimeInSecond")]
    public void Buying_past_the_limit_lands_exactly_on_it_and_the_row_stops_selling(string upgrade, string member)
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2\ndev cells 1000000000000000000000\ntap updatesScrollButton\nwait 0.5");
        var limit = upgrade == "UPGRADE_ID_OFFLINE_CELL_PRODUCTION"
            ? Constants.DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT
            : Constants.DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT;

        int bought = 0;
        // The cap ends the loop for a row that keeps selling. Such a row leaves the count at 200
        // and a row that was never on sale leaves it at 0, and both fall outside the 1 to 199
        // checked next.
        while (bought < 200 && game.UiPaths().Any(p => p.EndsWith($"Upgrade_{upgrade}/buttonView", StringComparison.Ordinal)))
        {
            game.Run($"tap Upgrade_{upgrade}/buttonView\nwait 0.2");
            bought++;
        }
        Assert.InRange(bought, 1, 199);
        Assert.Equal((double)limit, game.GameData()!.Value.GetProperty(member).GetDouble(), 4);

        var cells = game.Cells();
        var data = game.Store.GetString("gameData");
        if (game.UiPaths().Any(p => p.EndsWith($"Upgrade_{upgrade}/disableButtonView", StringComparison.Ordinal)))
            game.Run($"tap Upgrade_{upgrade}/disableButtonView\nframes 2");
        Assert.Equal(data, game.Store.GetString("gameData"));
        // The balance may grow while frames run, so it is only required not to fall, whereas the
        // saved game data must match exactly.
        Assert.True(game.Cells() >= cells, "a maxed row took cells");
    }
}
