using Somara.Desktop.Tests.Window;

namespace Somara.Desktop.Tests.Screens;

/// <summary>
/// The window keeps its frame and paints only what changed: after every kind of change a player makes,
/// the kept frame must be the very frame a whole repaint gives.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class KeptFrameTests : IDisposable
{
    private readonly string m_dataFolder = Path.Combine(Path.GetTempPath(), "somara-kept-" + Guid.NewGuid().ToString("N"));

    public KeptFrameTests() => Directory.CreateDirectory(m_dataFolder);

    public void Dispose()
    {
        try { Directory.Delete(m_dataFolder, true); } catch (IOException) { }
    }

    [SkippableFact]
    public void Partial_repaints_match_whole_frames_through_a_session()
    {
        DisplayCheck.RequireDisplay();
        using var game = new GameWindow(540, 960, m_dataFolder);
        Assert.True(game.Opened, "the window did not open");
        Assert.True(game.Started, "the game scene did not start");
        var steps = new (string What, string Script)[]
        {
            ("idle", "wait 2"),
            ("cells counted up", "dev cells 1000000000000\nwait 1"),
            ("an element bought (the body turns)", "tap LEG_BONES/buttonView\nwait 0.5\ntap LEG_BONES/buttonView\nwait 0.5"),
            ("DNA taps", "tap dnaButtonView\ntap dnaButtonView\ntap dnaButtonView\nwait 0.2"),
            ("the multiplier cycled", "tap cellAddMulButtonView\nwait 0.3"),
            ("the list scrolled", "drag 540 1500 540 1100 0.3\nwait 0.1"),
            ("the list settling", "wait 0.6"),
            ("another panel", "tap updatesScrollButton\nwait 0.4"),
            ("a screen opened", "tap storeButtonView\nwait 0.4"),
            ("the screen closed", "tap StoreView/TitleBar/closedButtonView\nwait 1"),
        };
        var report = new List<string>();
        foreach (var (what, script) in steps)
        {
            game.Run(script);
            // twice: the frame right after a change, and the next one that repaints less
            for (var i = 0; i < 2; i++)
            {
                var differ = game.KeptFrameDifference();
                Assert.True(differ >= 0, "no kept frame");
                if (differ > 0) report.Add($"{what} (frame {i + 1}): {differ} pixels differ");
            }
        }
        Assert.True(report.Count == 0, string.Join("\n", report));
    }
}
