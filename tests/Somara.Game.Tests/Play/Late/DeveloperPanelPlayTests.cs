/*
 * Presses the buttons of the developer panel and checks the game's state for the effect of each
 * action. The panel is opened through GameplayDevicesSetup.Current, while the buttons are tapped
 * by script like any other. Its status text tells whether the action was done or refused, and the
 * state read afterwards shows what really changed.
 */
using Somara.Game.Ui.Gameplay;
using static Somara.Game.Tests.Play.Late.LatePlay;

namespace Somara.Game.Tests.Play.Late;

/// <summary>
/// The panel is reached through a static Current, so these tests rely on the shared collection,
/// whose tests xUnit does not run in parallel with one another.
/// </summary>
[Collection(PlayCollection.NAME)]
public class DeveloperPanelPlayTests
{
    /// <summary>
    /// The first value is the node to tap, the second a label that selects the check in the switch
    /// below. A new row needs its own case there for its effect to be checked.
    /// </summary>
    public static TheoryData<string, string> Buttons => new()
    {
        { "dev_virus", "virus" },
        { "dev_share", "share" },
        { "dev_quiz", "quiz" },
        { "dev_bonus", "circle" },
        { "dev_level", "level" },
        { "dev_diamonds_100", "diamonds" },
        { "dev_spins_5", "spins" },
        { "dev_tutorial_2", "tutorial2" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_does_what_its_dev_line_does(string button, string effect)
    {
        using var game = new PlayFixture(configOverride: BONUS_ON);
        game.Run("wait 1\ndev tutorial done\nwait 0.2");
        // The diamonds and spins checks compare with this, so they do not depend on the starting
        // amounts.
        var before = game.State();
        GameplayDevicesSetup.Current!.DeveloperPanel.Open();
        game.Run($"tap {button}\nwait 0.3");

        var panel = Nodes(game, "Developer");
        var status = panel.Single(n => n.Key.EndsWith("/statusText", StringComparison.Ordinal)).Value;
        Assert.EndsWith("done", status);
        GameplayDevicesSetup.Current!.DeveloperPanel.Close();
        var state = game.State();
        switch (effect)
        {
            // For these three the label is also the name of the member under "flying".
            case "virus" or "share" or "quiz":
                Assert.True(state.GetProperty("flying").GetProperty(effect).GetBoolean());
                break;
            case "circle":
                Assert.True(IsActive(game, CIRCLE));
                break;
            case "level":
                Assert.True(EndsActive(game, "levelUpButton/levelUpText"));
                break;
            case "diamonds":
                Assert.Equal(before.GetProperty("diamonds").GetInt32() + 100, state.GetProperty("diamonds").GetInt32());
                break;
            case "spins":
                Assert.Equal(before.GetProperty("freeSpins").GetInt32() + 5, state.GetProperty("freeSpins").GetInt32());
                break;
            case "tutorial2":
                // Starting from a completed tutorial, the button must take the player back: step 2
                // and no longer completed.
                Assert.Equal(2, state.GetProperty("tutorialState").GetInt32());
                Assert.False(state.GetProperty("tutorialCompleted").GetBoolean());
                break;
        }
    }

    [Fact]
    public void The_tutorial_done_button_completes_a_new_players_tutorial()
    {
        using var game = new PlayFixture();
        game.Run("wait 1");
        GameplayDevicesSetup.Current!.DeveloperPanel.Open();
        game.Run("tap dev_tutorial_done\nwait 0.3");
        Assert.True(game.State().GetProperty("tutorialCompleted").GetBoolean());
    }

    [Fact]
    public void A_refused_action_shows_its_reason_on_the_panel_and_changes_nothing()
    {
        using var game = new PlayFixture();
        // The dev line puts a virus in flight first, which is what makes the button's own attempt
        // refused.
        game.Run("wait 1\ndev tutorial done\nwait 0.2\ndev virus\nwait 0.2");
        GameplayDevicesSetup.Current!.DeveloperPanel.Open();
        game.Run("tap dev_virus\nwait 0.2");
        var status = Nodes(game, "Developer").Single(n => n.Key.EndsWith("/statusText", StringComparison.Ordinal)).Value;
        Assert.Contains("already flying", status);
        Assert.True(game.State().GetProperty("flying").GetProperty("virus").GetBoolean());
    }
}
