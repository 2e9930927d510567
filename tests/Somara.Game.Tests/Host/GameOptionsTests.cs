/*
 * Checks how GameOptions.Parse turns command-line arguments into typed options, and that bad input
 * raises an ArgumentException whose message tells the user why.
 */
using Somara.Game.Host;

namespace Somara.Game.Tests.Host;

public class GameOptionsTests
{
    [Fact]
    public void Reads_every_option()
    {
        // Switches such as --headless stand alone, while the others consume the next argument; a
        // lone "-" after --script is taken as its value.
        var o = GameOptions.Parse(new[]
        {
            "--headless", "--data-dir", "/tmp/x", "--clock", "2026-03-07T13:05:09", "--seed", "42",
            "--frame-rate", "30", "--config-override", "o.json", "--script", "-", "--dev", "--window-size", "720x1280",
        });
        Assert.True(o.Headless);
        Assert.True(o.Dev);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(new DateTime(2026, 3, 7, 13, 5, 9), o.Clock);
        Assert.Equal(42, o.Seed);
        Assert.Equal(30, o.FrameRate);
        Assert.Equal("o.json", o.ConfigOverrideFile);
        Assert.Equal("-", o.ScriptFile);
        Assert.Equal((720, 1280), o.WindowSize);
    }

    /// <summary>
    /// Each line is split at spaces, so "--data-dir" alone arrives without a value. The reasons are
    /// fragments of the message. 10x10 is well formed but still refused, unlike 720x1280 above.
    /// </summary>
    [Theory]
    [InlineData("--frame-rate 0", "--frame-rate needs a whole number of 1 or more")]
    [InlineData("--frame-rate fast", "not 'fast'")]
    [InlineData("--clock yesterday", "--clock needs")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--window-size 10x10", "--window-size needs")]
    [InlineData("--after -1", "--after needs")]
    [InlineData("--fly", "unknown option '--fly'")]
    public void Refuses_bad_options_with_a_reason(string line, string reason)
    {
        var error = Assert.Throws<ArgumentException>(() => GameOptions.Parse(line.Split(' ')));
        Assert.Contains(reason, error.Message);
    }
}
