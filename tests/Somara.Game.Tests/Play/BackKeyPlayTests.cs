/*
 * Plays the back key through the whole game with scripts, where "key escape" stands for the key.
 * Each test starts a PlayFixture, runs script lines with waits for the transitions, and then reads
 * the open screens and popups from State. What the key does depends on what is open at that
 * moment, so the scripts first bring up the screen under test.
 */
namespace Somara.Game.Tests.Play;

/// <summary>The platform back key: the quit prompt belongs to the gameplay screen alone; other screens close.</summary>
[Collection(PlayCollection.NAME)]
public class BackKeyPlayTests
{
    [Fact]
    public void On_the_gameplay_screen_alone_the_back_key_asks_to_quit_and_no_closes_the_prompt()
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 2\nkey escape\nwait 1");
        Assert.Equal(new[] { "MyPopUP" }, game.State().Names("popups"));
        Assert.Contains(game.UiPaths(), p => p.EndsWith("quitPopup/MyPopUP/target/yBtnRT", StringComparison.Ordinal));

        // a second press while the prompt shows does not stack another one
        game.Run("key escape\nwait 1");
        Assert.Single(game.State().Names("popups"));

        game.Run("tap nBtnRT\nwait 1");
        Assert.Empty(game.State().Names("popups"));
        Assert.False(game.Session.HasQuit);
    }

    /// <summary>
    /// Checks both halves of the rule in one run: with a second screen open the key only closes
    /// that screen, and once the gameplay screen is left alone the same key brings up the prompt.
    /// </summary>
    [Theory]
    [InlineData("spinButtonView", "SpinScreenView")]
    [InlineData("storeButtonView", "StoreView")]
    public void On_another_screen_the_back_key_closes_it_and_never_asks_to_quit(string button, string screen)
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run($"wait 2\ntap {button}\nwait 1");
        Assert.Contains(screen, game.State().Names("screens"));

        game.Run("key escape\nwait 1");
        var state = game.State();
        Assert.Equal(new[] { "GamePlayView" }, state.Names("screens"));
        Assert.Empty(state.Names("popups"));

        // back on the gameplay screen alone, the next press asks
        game.Run("key escape\nwait 1");
        Assert.Equal(new[] { "MyPopUP" }, game.State().Names("popups"));
    }

    /// <summary>
    /// Answering yes writes the balance to the store and closes the prompt, but the session does
    /// not end.
    /// </summary>
    [Fact]
    public void Yes_on_the_quit_prompt_saves_and_leaves_the_game_running()
    {
        using var game = new PlayFixture(returningPlayer: true);
        game.Run("wait 1.5\ntap dnaButtonView\nkey escape\nwait 1");
        var cells = game.Cells();
        // Only two frames pass between reading the balance and comparing it, which leaves
        // production little time to change it. The store keeps the number as text, hence the
        // invariant culture below.
        game.Run("tap yBtnRT\nframes 2");

        Assert.Empty(game.State().Names("popups"));
        Assert.False(game.Session.HasQuit);
        Assert.Equal(cells.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Store.GetString("user_total_cell"));
    }

    /// <summary>
    /// The leg bones are bought first because a body without them gets no offline offer. The key
    /// collects even though the collect button is still hidden one second after the return.
    /// </summary>
    [Fact]
    public void On_the_offline_earnings_the_back_key_collects_the_base_amount_without_asking_to_quit()
    {
        using var game = new PlayFixture(returningPlayer: true);
        // after its opening transition, during which the key is ignored
        game.Run("wait 2\ntap LEG_BONES/buttonView\nwait 1.5\nbackground\nclock +7200\nforeground\nwait 1");
        Assert.Contains("OfflineEnergyView", game.State().Names("screens"));
        var before = game.Cells();

        game.Run("key escape\nwait 1");
        var state = game.State();
        Assert.Equal(new[] { "GamePlayView" }, state.Names("screens"));
        Assert.Empty(state.Names("popups"));
        // The margin of 100 keeps ordinary production during the one-second wait from passing for
        // the payment.
        Assert.True(game.Cells() > before + 100, "the back key closed the screen without paying");
    }
}
