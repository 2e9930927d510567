/*
 * Plays a script through the real desktop program in its own process and checks that each picture
 * was written. The steps are rewritten into a script file with full picture paths, and the game
 * runs it with a fresh data folder. The F1 press comes from the test itself: it waits for the
 * marker picture, presses the key during the script's next wait, and the last picture must then
 * show a change. Exit code, files and that difference are the checks; the look of the screens is
 * left to a person.
 */
using System.Diagnostics;
using Somara.Desktop.Tests.Window;

namespace Somara.Desktop.Tests.LateScreens;

/// <summary>
/// The tutorial, the bonus devices, the visitors and the developer panel in the real window, each written to
/// artifacts/screenshots/late-*.png for a person to look at.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class LateScreensTests : IDisposable
{
    private const ulong F1 = 0xffbe;
    /// <summary>
    /// The GUID gives each run its own folder, so no saved progress from an earlier run changes the
    /// screens.
    /// </summary>
    private readonly string m_dataFolder = Path.Combine(Path.GetTempPath(), "somara-late-" + Guid.NewGuid().ToString("N"));

    public LateScreensTests() => Directory.CreateDirectory(m_dataFolder);

    public void Dispose()
    {
        // A file still in use may block the deletion; that leaves a temporary folder behind but
        // does not fail the test.
        try { Directory.Delete(m_dataFolder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Steps run from top to bottom and build on each other: a popup is closed before the next one
    /// is called up, and each wait gives a screen time to appear. Lines go to the game as they
    /// stand, except "shot name", which becomes a screenshot command with a full path.
    /// </summary>
    private static readonly string[] Steps =
    {
        "wait 3", "shot tutorial-0-leg-bones",
        "dev tutorial 1", "wait 1.5", "shot tutorial-1-dna",
        "dev tutorial 2", "wait 1.5", "shot tutorial-2-boost-button",
        "tap timeScale2xButton", "wait 1.5", "shot tutorial-3-free-boost",
        "tap closePopupButtonView", "dev tutorial 4", "wait 1.5", "shot tutorial-4-time-travel-button",
        "tap timeTravelButton", "wait 1.5", "shot tutorial-5-free-time-travel",
        "tap closedButtonView", "dev tutorial 6", "wait 1.5", "shot tutorial-6-upgrades",
        "dev tutorial done", "wait 1", "dev bonus", "wait 1", "shot circle",
        "tap CircleBonusComponents", "wait 1.5", "shot bonus-offer",
        "tap freeButton", "wait 1.5", "shot bonus-granted", "tap okBtnRT", "wait 1",
        "dev level", "wait 1", "shot level-bar-full",
        "tap levelUpButton", "wait 3.5", "shot level-up-popup", "tap m_button1", "wait 1",
        "dev virus", "wait 1.5", "shot virus-flying",
        "tap VirusBehaviour", "tap VirusBehaviour", "tap VirusBehaviour", "wait 1", "shot virus-destroyed",
        "wait 5", "shot virus-reward", "wait 2.5", "tap closeButton", "wait 1",
        "dev share", "wait 1.5", "shot share-bubble",
        "tap FlyingShare", "wait 1", "shot share-popup", "tap nBtnRT", "wait 1",
        "dev quiz", "wait 1.5", "shot quiz-bubble", "tap FlyingQuiz", "wait 1.5", "shot quiz-question",
        "tap ansListItemView0", "wait 1", "shot quiz-answered", "tap closeButton", "wait 1",
        // the test presses F1 while this wait runs
        "shot before-developer-panel", "wait 4", "shot developer-panel",
    };

    [SkippableFact]
    public void The_late_screens_draw_in_the_window()
    {
        DisplayCheck.RequireDisplay();
        var folder = DisplayCheck.ScreenshotFolder;
        // s[5..] cuts off the five characters of "shot ", so "shot circle" becomes
        // late-circle.png.
        var names = Steps.Where(s => s.StartsWith("shot ", StringComparison.Ordinal)).Select(s => Path.Combine(folder, $"late-{s[5..]}.png")).ToList();
        // Pictures from an earlier run would satisfy the checks below, and an old marker would
        // trigger the key press too soon. Deleting a file that does not exist is no error.
        foreach (var name in names) File.Delete(name);
        var script = Path.Combine(m_dataFolder, "late.txt");
        File.WriteAllLines(script, Steps.Select(s => s.StartsWith("shot ", StringComparison.Ordinal) ? $"screenshot {Path.Combine(folder, $"late-{s[5..]}.png")}" : s));

        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Somara.Desktop.dll"), "--dev", "--data-dir", Path.Combine(m_dataFolder, "data"), "--script", script })
            info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        // Both outputs are read while the game runs, since a full pipe would block it. Only the
        // error text is kept, for the failure message.
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();

        var marker = Path.Combine(folder, "late-before-developer-panel.png");
        // Waits for the marker picture, but gives up if the game ends early or three minutes pass.
        var watch = Stopwatch.StartNew();
        while (!File.Exists(marker) && !game.HasExited && watch.Elapsed < TimeSpan.FromMinutes(3)) Thread.Sleep(50);
        if (File.Exists(marker))
        {
            // The script waits 4 seconds after the marker. The pause and the held key take about
            // 0.6 of them, which leaves the panel some 3 seconds to appear before the last
            // picture.
            Thread.Sleep(500);
            XTestInput.Key(F1, true);
            Thread.Sleep(100);
            XTestInput.Key(F1, false);
        }
        // After a minute the game is killed with its child processes. The second wait is needed
        // because ExitCode can be read only once the process has ended.
        if (!game.WaitForExit(60_000)) game.Kill(entireProcessTree: true);
        game.WaitForExit();

        Assert.True(game.ExitCode == 0, stderr.Result);
        foreach (var name in names) Assert.True(File.Exists(name), name + " was not written");
        // Different file sizes stand for different pictures: had F1 opened nothing, the two would
        // show much the same screen.
        Assert.NotEqual(new FileInfo(marker).Length, new FileInfo(Path.Combine(folder, "late-developer-panel.png")).Length);
    }
}
