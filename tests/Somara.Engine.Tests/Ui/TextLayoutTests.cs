using System.Numerics;
using Somara.Engine.Ui;

namespace Somara.Engine.Tests.Ui;

public class TextLayoutTests
{
    // The approximate measurer: 20 units per Latin character at size 40, 48 per line.
    private static RichText Text(string text, float width, float height, Action<RichText>? setup = null)
    {
        var node = new UiNode("t").Place(Vector2.Zero, Vector2.Zero, new Vector2(width, height));
        var rt = node.AddComponent(new RichText(text) { FontSize = 40, Alignment = TextAlignment.TopLeft });
        // Runs after the defaults, so a test can override any of them before Layout is read.
        setup?.Invoke(rt);
        return rt;
    }

    /// <summary>
    /// Joins each line's runs, so a case can compare wrapping without regard to style borders.
    /// </summary>
    private static string[] Lines(RichText t) => t.Layout.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToArray();

    /// <summary>
    /// At size 40, 200 wide holds 10 characters: "Your heart" fits exactly, and a longer word is
    /// cut after its tenth letter. Spaces at a break are dropped. The Chinese text breaks without
    /// spaces and fits two characters in 100, where Latin would fit five.
    /// </summary>
    [Theory]
    [InlineData("Your heart beats", 200, new[] { "Your heart", "beats" })]
    [InlineData("Your heart beats", 1000, new[] { "Your heart beats" })]
    [InlineData("Supercalifragilistic", 200, new[] { "Supercalif", "ragilistic" })]
    [InlineData("one\ntwo", 1000, new[] { "one", "two" })]
    [InlineData("a  b", 40, new[] { "a", "b" })]
    [InlineData("细胞细胞细胞", 100, new[] { "细胞", "细胞", "细胞" })]
    public void Wrapping_breaks_at_spaces_then_inside_long_words(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Text(text, width, 1000)));
    }

    [Fact]
    public void Wrapping_off_keeps_one_line_per_break()
    {
        var t = Text("Your heart beats", 100, 1000, r => r.Wrap = false);
        Assert.Equal(new[] { "Your heart beats" }, Lines(t));
    }

    [Fact]
    public void Styled_runs_keep_their_style_across_a_wrap()
    {
        // 120 wide holds six characters, so the break falls inside the red tag. Both halves must
        // keep the colour, and "plain" must have none.
        var t = Text("<color=red>red words</color> plain", 120, 1000);
        var runs = t.Layout.Lines.SelectMany(l => l.Runs).ToList();
        Assert.Equal(new[] { "red", "words", "plain" }, runs.Select(r => r.Text.Trim()).ToArray());
        Assert.NotNull(runs[0].Color);
        Assert.NotNull(runs[1].Color);
        Assert.Null(runs[2].Color);
    }

    /// <summary>
    /// "abcdef" measures 120x48, which leaves 80 across and 52 down in a 200x100 box. Center uses
    /// half of each, BottomRight all.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0, 0)]
    [InlineData(TextAlignment.Center, 40, 26)]
    [InlineData(TextAlignment.BottomRight, 80, 52)]
    public void Alignment_places_the_block(TextAlignment alignment, float x, float y)
    {
        var t = Text("abcdef", 200, 100, r => r.Alignment = alignment);
        var run = t.Layout.Lines[0].Runs[0];
        Assert.Equal(x, run.X, 2);
        Assert.Equal(y, run.Y, 2);
    }

    /// <summary>
    /// Six characters take 3 times the font size, so 200/3 = 66.7 gives 66, and thirteen take 6.5
    /// times, giving 30. "1.2k" would have room for more but stops at MaxSize. Forty characters
    /// would need size 10, so MinSize wins and the text runs over.
    /// </summary>
    [Theory]
    [InlineData("1.2k", 72)]
    [InlineData("12.35k", 66)]
    [InlineData("1234567890123", 30)]
    [InlineData("1234567890123456789012345678901234567890", 18)]
    public void Auto_size_picks_the_largest_size_that_fits_within_bounds(string text, float expected)
    {
        var t = Text(text, 200, 100, r =>
        {
            r.Wrap = false;
            r.AutoSize = true;
            r.MinSize = 18;
            r.MaxSize = 72;
        });
        Assert.Equal(expected, t.Layout.FontSize);
    }

    /// <summary>
    /// Each word fills its own line, since two need 9 characters and only 5 fit. Four lines result,
    /// and a height of 100 has room for two of 48.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Overflow, 4, false)]
    [InlineData(TextOverflow.Truncate, 2, true)]
    [InlineData(TextOverflow.Ellipsis, 2, true)]
    public void Overflow_keeps_or_drops_lines_past_the_height(TextOverflow overflow, int lines, bool truncated)
    {
        var t = Text("aaaa bbbb cccc dddd", 100, 100, r => r.Overflow = overflow);
        Assert.Equal(lines, t.Layout.Lines.Count);
        Assert.Equal(truncated, t.Layout.Truncated);
        if (overflow == TextOverflow.Ellipsis) Assert.EndsWith("…", Lines(t)[^1]);
    }

    [Fact]
    public void Size_tags_scale_the_line_height()
    {
        var t = Text("small <size=80>BIG</size>", 1000, 1000);
        // The tallest run sets the height of the whole line: 80 * 1.2 = 96, although "small" is at
        // size 40.
        Assert.Equal(96, t.Layout.Lines[0].Height, 2);
    }
}
