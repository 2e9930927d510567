using System.Diagnostics;

namespace Somara.Benchmarks;

/// <summary>
/// Wall time of `wait 600` at 60 frames a second on the gameplay screen: ten minutes of play, 36,000 frames,
/// with every loop of the screen running. A plain Stopwatch, since one run is seconds long.
/// </summary>
public static class HeadlessWaitTimer
{
    public const string MODE = "--headless-wait";
    public const double TARGET_SECONDS = 3.0;

    public static int Run(TextWriter output, int runs = 3)
    {
        var best = double.MaxValue;
        for (int i = 0; i < runs; i++)
        {
            using var game = new HeadlessGame();
            game.Run("wait 2\ntap LEG_BONES/buttonView\nwait 1");
            var clock = Stopwatch.StartNew();
            game.Run("wait 600");
            var seconds = clock.Elapsed.TotalSeconds;
            best = Math.Min(best, seconds);
            output.WriteLine($"wait 600 at 60 fps, run {i + 1}: {seconds:0.000} s");
        }
        output.WriteLine($"best {best:0.000} s (target {TARGET_SECONDS:0.0} s): {(best <= TARGET_SECONDS ? "met" : "MISSED")}");
        return best <= TARGET_SECONDS ? 0 : 1;
    }
}
