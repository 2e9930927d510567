/*
 * Checks which addresses DesktopUrlOpener passes to the system's opener program and how failures
 * come back. Make wires an opener to a RecordingStarter, which starts nothing, and collects
 * OpenFailed into a list. A refusal is answered by Open returning false, while a program that
 * starts and then fails is reported through OpenFailed at the next Pump. The last test uses the
 * real starter with a path that does not exist.
 */
using System.Diagnostics;
using Somara.Desktop.Os;

namespace Somara.Desktop.Tests.Os;

public class DesktopUrlOpenerTests
{
    /// <summary>
    /// Starts is the answer Start gives. ExitCode is reported inside the Start call itself, and
    /// null stands for a program whose exit is never reported.
    /// </summary>
    private sealed class RecordingStarter : IProcessStarter
    {
        public readonly List<ProcessStartInfo> Started = new();
        public bool Starts = true;
        public int? ExitCode = 0;

        public bool Start(ProcessStartInfo info, Action<int>? exited)
        {
            Started.Add(info);
            if (Starts && ExitCode is int code) exited?.Invoke(code);
            return Starts;
        }
    }

    private static (DesktopUrlOpener Opener, RecordingStarter Starter, List<string> Failed) Make()
    {
        var starter = new RecordingStarter();
        var opener = new DesktopUrlOpener(starter, "xdg-open");
        var failed = new List<string>();
        opener.OpenFailed += failed.Add;
        return (opener, starter, failed);
    }

    [Theory]
    [InlineData("https://somara.example.com/store?a=1&b=2")]
    [InlineData("mailto:support@somara.example.com?subject=Somara%20-%20Support&body=x%20%26%20y%3Brm%20-rf")]
    [InlineData("https://somara.example.com/$(reboot)`id`;ls")]
    public void An_allowed_address_goes_to_the_opener_as_its_one_argument_without_a_shell(string address)
    {
        var (opener, starter, failed) = Make();

        Assert.True(opener.Open(address));
        opener.Pump();

        var info = Assert.Single(starter.Started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // The address must arrive unchanged as a single list entry. With no shell in between,
        // characters such as ; and $( ) have no special meaning.
        Assert.Equal(new[] { address }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
        Assert.Empty(failed);
    }

    /// <summary>
    /// Covers a file address, a bare path, something that reads as an option, another scheme, an
    /// embedded null character and an empty string.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/bin/sh")]
    [InlineData("--version")]
    [InlineData("smb://server/share")]
    [InlineData("https://somara.example.com/\u0000")]
    [InlineData("")]
    public void Any_other_address_never_starts_a_program(string address)
    {
        var (opener, starter, failed) = Make();

        Assert.False(opener.Open(address));
        opener.Pump();

        Assert.Empty(starter.Started);
        // the caller was told by the answer; a second report would show the player two toasts
        Assert.Empty(failed);
    }

    [Fact]
    public void An_opener_that_finds_no_program_for_the_address_is_reported_once_on_the_next_pump()
    {
        var (opener, starter, failed) = Make();
        // Any code but 0 would count as a failure here; the program did start, so Open still
        // answers true.
        starter.ExitCode = 3;

        Assert.True(opener.Open("https://somara.example.com"));
        // The exit was already reported during Open, yet the event waits for Pump. The second Pump
        // shows that the failure is then forgotten.
        Assert.Empty(failed);
        opener.Pump();
        Assert.Equal(new[] { "https://somara.example.com" }, failed);
        opener.Pump();
        Assert.Single(failed);
    }

    [Fact]
    public void A_missing_opener_program_answers_false_rather_than_throwing()
    {
        // Starting a missing file makes Process.Start throw, and that has to become a plain false.
        var opener = new DesktopUrlOpener(new SystemProcessStarter(), "/nonexistent/somara-opener");
        Assert.False(opener.Open("https://somara.example.com"));
    }
}
