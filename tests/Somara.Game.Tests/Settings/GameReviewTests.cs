/*
 * Plays through the rating popup as elements are unlocked. The fixture joins a real popup and
 * prompt to a SettingsWorld; UnlockUpTo raises the count, asks the prompt each time and answers
 * the popup whenever it shows. The tests then compare the unlocks at which it appeared with the
 * configured list, and check the stored keys and the opened addresses.
 */
using Somara.Game.Config;
using Somara.Game.Features.Settings;

namespace Somara.Game.Tests.Settings;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the tests write to static Constants.
/// </summary>
[Collection(SettingsCollection.NAME)]
public class GameReviewTests
{
    private sealed class ReviewFixture : IDisposable
    {
        public readonly SettingsWorld World = new(showScreen: false);
        public readonly GameReviewPopup Popup;
        public readonly GameReviewPrompt Prompt;
        public int UnlockCount;

        public ReviewFixture()
        {
            Popup = World.Ui.AddScreen(new GameReviewPopup(World.Links));
            // The count and the list are passed as functions, so the prompt sees the current
            // values at each check. That is why a test may still change Constants or UnlockCount
            // after building the fixture.
            Prompt = new GameReviewPrompt(() => UnlockCount,
                () => Constants.IntArrayFromString(Constants.REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK),
                () => UIScreenManager.UIManagerExtension.Display(Popup));
        }

        /// <summary>Unlocks elements one by one up to <paramref name="count"/>; the unlocks at which the popup showed.</summary>
        public List<int> UnlockUpTo(int count, Action? whenShown = null)
        {
            var shownAt = new List<int>();
            while (UnlockCount < count)
            {
                // Counts first and asks afterwards, so the prompt sees 1 at the earliest and the
                // returned numbers are the counts after the unlock.
                UnlockCount++;
                if (!Prompt.DisplayGameReviewIfConditionMatch()) continue;
                shownAt.Add(UnlockCount);
                // Gives the popup half a second of interface time to appear before it is checked
                // and tapped.
                World.Ui.Run(0.5);
                Assert.True(Popup.IsScreenActive());
                (whenShown ?? (() => World.Tap("panel1/noButton")))();
                // The answer given by whenShown must leave the popup closed, since the next unlock
                // may want to show it again.
                Assert.False(Popup.IsScreenActive());
            }
            return shownAt;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void With_the_default_list_the_popup_shows_at_the_4th_and_8th_unlock_and_no_more()
    {
        using var f = new ReviewFixture();
        Assert.Equal(new[] { 4, 8 }, f.UnlockUpTo(20));
        Assert.Equal(2, f.World.Store.GetInt("review-popup-count", 0));
        // The count is logged for the last unlock although nothing shows there, so the prompt was
        // still being asked after its two showings.
        Assert.True(f.World.Logged("elementUnlockCount 20"));
    }

    [Fact]
    public void The_popup_never_comes_back_once_the_player_chose_to_rate()
    {
        using var f = new ReviewFixture();
        // The first yes only swaps the question panel for the invitation panel; the second yes
        // opens the store page and stores the choice. Unlock 8 would be due as well, and its
        // absence shows that the stored choice blocks it.
        var shown = f.UnlockUpTo(20, () =>
        {
            f.World.Tap("panel1/yesButton");
            Assert.True(f.Popup.panel2.Active);
            Assert.False(f.Popup.panel1.Active);
            f.World.Tap("panel2/yesButton");
        });

        Assert.Equal(new[] { 4 }, shown);
        Assert.Equal(1, f.World.Store.GetInt("review-popup", 0));
        Assert.Equal(new[] { StorePage.Address }, f.World.Opener.Opened);
    }

    [Fact]
    public void Declining_the_invitation_to_rate_leaves_the_second_chance()
    {
        using var f = new ReviewFixture();
        var shown = f.UnlockUpTo(10, () =>
        {
            f.World.Tap("panel1/yesButton");
            f.World.Tap("panel2/noButton");
        });
        Assert.Equal(new[] { 4, 8 }, shown);
        Assert.Empty(f.World.Opener.Opened);
        // Saying yes to the question and no to the invitation must not write the key that marks
        // the player as having rated.
        Assert.False(f.World.Store.HasKey("review-popup"));
    }

    [Fact]
    public void Each_showing_starts_at_the_question()
    {
        using var f = new ReviewFixture();
        // Starting from 3 makes the loop perform a single unlock, the 4th, which is on the default
        // list.
        f.UnlockCount = 3;
        f.UnlockUpTo(4, () =>
        {
            f.World.Tap("panel1/yesButton");
            f.World.Tap("panel2/noButton");
        });
        // Shown directly, past the prompt, because only the popup's own state matters here. It was
        // last left on panel2, so displaying it has to switch back to panel1.
        UIScreenManager.UIManagerExtension.Display(f.Popup);
        f.World.Ui.Run(0.5);
        Assert.True(f.Popup.panel1.Active);
        Assert.False(f.Popup.panel2.Active);
    }

    [Fact]
    public void The_back_key_hides_the_popup_without_agreeing()
    {
        using var f = new ReviewFixture();
        var back = new BackKeyStub();
        f.Popup.BackKey = back;
        f.UnlockUpTo(4, () =>
        {
            // The key counts as pressed for one frame only, like a real key stroke; the following
            // half second lets the popup finish hiding.
            back.Pressed = true;
            f.World.Ui.Frames(1);
            back.Pressed = false;
            f.World.Ui.Run(0.5);
        });
        Assert.False(f.World.Store.HasKey("review-popup"));
        Assert.Empty(f.World.Opener.Opened);
    }

    private sealed class BackKeyStub : Somara.Game.Core.Startup.BackKeyReader
    {
        public bool Pressed;
        public bool WasPressedThisFrame => Pressed;
    }

    /// <summary>
    /// The part "x" is not a number and matches no unlock, while the 2 and 5 around it still count.
    /// Zeros never match because the count is at least 1 when the prompt asks.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("3", new[] { 3 })]
    [InlineData("2-x-5", new[] { 2, 5 })]
    [InlineData("0-0-1", new[] { 1 })]
    public void The_unlock_list_comes_from_the_configuration(string list, int[] expected)
    {
        using var f = new ReviewFixture();
        Constants.REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK = list;
        // Raised above the longest list here so that the list, and not the limit on showings,
        // decides the result.
        Constants.REVIEW_POPUP_MAX_LIMIT = 5;
        Assert.Equal(expected, f.UnlockUpTo(10));
    }
}
