/*
 * Checks the script parser at two levels: ParseLine turns one line and its number into a command
 * or throws ScriptError, and Parse splits a whole text and skips lines without a command. Both
 * must carry the line number through, since it is what ties a command or an error back to the
 * script.
 */
using Somara.Game.Scripting;

namespace Somara.Game.Tests.Scripting;

public class ScriptParserTests
{
    /// <summary>
    /// The rows cover surrounding spaces, trailing comments, signed offsets and an absolute time
    /// for clock. Only the kind and line number are checked, not the parsed arguments.
    /// </summary>
    [Theory]
    [InlineData("wait 1.5", ScriptCommandKind.Wait)]
    [InlineData("  frames 10  # settle", ScriptCommandKind.Frames)]
    [InlineData("clock +3600", ScriptCommandKind.Clock)]
    [InlineData("clock -60", ScriptCommandKind.Clock)]
    [InlineData("clock 2026-03-07T13:05:09", ScriptCommandKind.Clock)]
    [InlineData("tap GamePlayView/Top/dnaButton", ScriptCommandKind.Tap)]
    [InlineData("tap3d 540 700", ScriptCommandKind.Tap3d)]
    [InlineData("drag 100 700 900 700 0.5", ScriptCommandKind.Drag)]
    [InlineData("key escape", ScriptCommandKind.Key)]
    [InlineData("sdk video skipped", ScriptCommandKind.Sdk)]
    [InlineData("sdk internet off", ScriptCommandKind.Sdk)]
    [InlineData("dev cells -500", ScriptCommandKind.Dev)]
    [InlineData("dev tutorial done", ScriptCommandKind.Dev)]
    [InlineData("prefs Upgrade_", ScriptCommandKind.Prefs)]
    [InlineData("ui", ScriptCommandKind.Ui)]
    [InlineData("state", ScriptCommandKind.State)]
    public void Accepts_well_formed_lines(string line, ScriptCommandKind kind)
    {
        var command = ScriptParser.ParseLine(line, 7);
        Assert.NotNull(command);
        Assert.Equal(kind, command!.Kind);
        Assert.Equal(7, command.Line);
    }

    /// <summary>
    /// Each reason is a fragment of the message, so wording around it may change. NaN is listed
    /// because a floating-point parse accepts it, yet the parser must refuse it as not a number.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("wait", "usage: wait S")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "0 or more")]
    [InlineData("wait NaN", "is not a number")]
    [InlineData("frames 2.5", "whole number")]
    [InlineData("clock tomorrow", "clock needs")]
    [InlineData("tap", "usage: tap PATH")]
    [InlineData("tap3d 1", "usage: tap3d X Y")]
    [InlineData("key enter", "unknown key 'enter'")]
    [InlineData("sdk video maybe", "sdk video takes watched|skipped|fail")]
    [InlineData("sdk weather on", "unknown sdk setting 'weather'")]
    [InlineData("dev cells lots", "needs a number")]
    [InlineData("dev diamonds 1.5", "whole number")]
    [InlineData("state now", "usage: state")]
    public void Rejects_bad_lines_with_the_line_and_reason(string line, string reason)
    {
        var error = Assert.Throws<ScriptError>(() => ScriptParser.ParseLine(line, 12));
        Assert.Equal(12, error.Line);
        Assert.Contains(reason, error.Message);
        // The line number appears in the text as well as in the Line property, so a printed
        // message is enough to find the bad line.
        Assert.StartsWith("line 12: ", error.Message);
    }

    [Fact]
    public void Skips_comments_and_blank_lines_and_keeps_line_numbers()
    {
        var commands = ScriptParser.Parse("# start\r\n\r\nwait 1\n   \nstate # show\n");
        Assert.Collection(commands,
            c => { Assert.Equal(ScriptCommandKind.Wait, c.Kind); Assert.Equal(3, c.Line); },
            c => { Assert.Equal(ScriptCommandKind.State, c.Kind); Assert.Equal(5, c.Line); });
    }
}
