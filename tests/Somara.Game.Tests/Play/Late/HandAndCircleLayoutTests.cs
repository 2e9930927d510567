using Somara.Engine.Ui;
using Somara.Game.Ui.Effects;
using Somara.Game.Ui.Gameplay.Bonus;
using Somara.Game.Ui.Gameplay.Tutorial;

namespace Somara.Game.Tests.Play.Late;

public class HandAndCircleLayoutTests
{
    private const float SCREEN = 1080f;

    [Theory]
    // a side button at the left edge: the left hand would hang off the screen, so the right one points
    [InlineData(20f, false, true)]
    // the DNA button at the right edge: the right hand moves inside the button
    [InlineData(840f, true, true)]
    // room on both sides: the form asked for
    [InlineData(450f, false, false)]
    [InlineData(450f, true, true)]
    public void The_hand_stays_on_the_screen_and_points_inside_its_target(float left, bool askRight, bool expectRight)
    {
        var target = new CanvasRect(left, 800, 220, 140);
        var (x, _, right) = HandPlacement.At(target, askRight, SCREEN);
        var width = UIEffects.HAND_SIZE.X;

        Assert.Equal(expectRight, right);
        Assert.InRange(x, target.X, target.Right);
        if (right) Assert.True(x - 1f + width <= SCREEN + 0.01f, "the hand's body ends inside the screen");
        else Assert.True(x + 1f - width >= -0.01f, "the hand's body starts inside the screen");
    }

    private sealed class FixedWidth : ITextMeasurer
    {
        public float MeasureWidth(string text, float fontSize, bool bold) => text.Length * fontSize * 0.6f;
        public float LineHeight(float fontSize) => fontSize * 1.2f;
    }

    [Theory]
    [InlineData("Speed Bonus", 34f)]
    [InlineData("Free Upgrade", 29f)]
    [InlineData("Supercalifragilistic", 18f)]
    public void A_label_shrinks_until_its_longest_word_fits(string text, float expected)
    {
        Assert.Equal(expected, WordFit.FontSize(text, new FixedWidth(), 124f, 34f, CircleBonusComponents.MIN_TEXT_SIZE));
    }
}
