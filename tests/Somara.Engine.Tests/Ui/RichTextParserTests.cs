/*
 * Checks how marked-up text is split into styled runs, how tags are stripped, and which colour a
 * run is drawn in. Describe turns a parsed run list into one compact string, so each parser case
 * compares text, style and run borders at once. The last test goes through a UiRoot and its draw
 * list instead, because the fallback colour is settled there and not in the parser.
 */
using Somara.Engine.Ui;
using Somara.Engine.Util;

namespace Somara.Engine.Tests.Ui;

public class RichTextParserTests
{
    /// <summary>
    /// Runs are joined by "|"; a line break shows as \n, a colour as @#RRGGBBAA, a size as #n and
    /// bold as !b. A colour or size that is null is left out, so a bare text means the run carries
    /// no style of its own.
    /// </summary>
    private static string Describe(IReadOnlyList<TextRun> runs) => string.Join("|", runs.Select(r =>
        r.IsLineBreak ? "\\n" : $"{r.Text}{(r.Color is { } c ? "@" + c.ToHex() : "")}{(r.Size is { } s ? "#" + s : "")}{(r.Bold ? "!b" : "")}"));

    /// <summary>
    /// A closing tag brings back the enclosing style, so c after the blue part is red again. An
    /// unclosed tag lasts to the end of the text. Unknown names, bad values and a close without an
    /// open stay in the text as typed. The name green gives #00FF00.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<color=#FF0000>red</color>b", "a|red@#FF0000FF|b")]
    [InlineData("<color=green>ok</color>", "ok@#00FF00FF")]
    [InlineData("<size=60>big</size>", "big#60")]
    [InlineData("<b>bold</b>", "bold!b")]
    [InlineData("<color=#00FF00><size=50>x<b>y</b></size>z</color>", "x@#00FF00FF#50|y@#00FF00FF#50!b|z@#00FF00FF")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "a@#FF0000FF|b@#0000FFFF|c@#FF0000FF")]
    [InlineData("one\ntwo<br>three", "one|\\n|two|\\n|three")]
    [InlineData("<b>open to the end", "open to the end!b")]
    [InlineData("<foo>x</foo>", "<foo>x</foo>")]
    [InlineData("<color=notacolour>x", "<color=notacolour>x")]
    [InlineData("<color=#12>x", "<color=#12>x")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<size=-3>x", "<size=-3>x")]
    [InlineData("</b>x", "</b>x")]
    [InlineData("a < b <b>c", "a < b |c!b")]
    [InlineData("trailing <", "trailing <")]
    [InlineData("<color=#FF000080>half", "half@#FF000080")]
    public void Tags_become_runs_and_broken_tags_stay_text(string input, string expected)
    {
        Assert.Equal(expected, Describe(RichTextParser.Parse(input)));
    }

    [Fact]
    public void Markup_off_keeps_tags_literally()
    {
        Assert.Equal("<b>x</b>", Describe(RichTextParser.Parse("<b>x</b>", markup: false)));
    }

    [Fact]
    public void Strip_tags_keeps_only_what_is_read()
    {
        // Only recognised tags go; the line break and the unknown <x> stay.
        Assert.Equal("Need: Leg Bones : 30\n<x>", RichTextParser.StripTags("<color=#FF0000>Need:</color> <b>Leg Bones</b> : 30\n<x>"));
    }

    [Fact]
    public void Run_colour_falls_back_to_the_component_colour_in_the_draw_list()
    {
        var root = new UiRoot();
        var node = root.Screens.AddChild("t").Place(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new(800, 100));
        var text = node.AddComponent(new RichText("a<color=#FF0000>b</color>"));
        text.Color = new Color4(0, 0, 1);
        // Single also proves that both runs travel in one text item. Run 0 has no colour tag and
        // takes the component's blue; run 1 keeps its own red.
        var item = root.DrawList.Build().Single(i => i.Kind == DrawItemKind.Text);
        Assert.Equal(new Color4(0, 0, 1), item.TextRuns[0].Color);
        Assert.Equal(new Color4(1, 0, 0), item.TextRuns[1].Color);
    }
}
