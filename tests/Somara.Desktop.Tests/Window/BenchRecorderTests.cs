/*
 * Checks the benchmark recorder's percentile arithmetic on small samples, then feeds it known
 * frame times and parses its JSON report to compare the figures.
 */
using System.Text.Json;
using Somara.Desktop.Window;

namespace Somara.Desktop.Tests.Window;

public sealed class BenchRecorderTests
{
    /// <summary>
    /// Nearest rank takes an actual sample, never an average: four values at 50 give rank 2, so 2
    /// and not 2.5, and ten values at 99 give rank 10, so 100. No values at all give 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 50, 5)]
    [InlineData(new double[] { 3, 1, 2 }, 50, 2)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 50, 2)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 100 }, 99, 100)]
    [InlineData(new double[0], 99, 0)]
    public void PercentilesUseNearestRank(double[] values, double p, double expected) =>
        Assert.Equal(expected, BenchRecorder.Percentile(values, p));

    [Fact]
    public void TheReportIsOneJsonLineWithEveryFigure()
    {
        var bench = new BenchRecorder { StartupMs = 812.5 };
        // Updates run from 0.1 to 10.0 and draws from 0.2 to 20.0, so among 100 frames the median
        // update is the 50th, 5.0, and the 99th percentile draw is the 99th, 19.8.
        for (var i = 1; i <= 100; i++) bench.Add(i * 0.1, i * 0.2);
        var json = bench.ToJson("empty");
        Assert.DoesNotContain('\n', json);
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        Assert.Equal("empty", root.GetProperty("bench").GetString());
        Assert.Equal(100, root.GetProperty("frames").GetInt32());
        Assert.Equal(812.5, root.GetProperty("startupMs").GetDouble());
        Assert.Equal(5.0, root.GetProperty("updateMsMedian").GetDouble(), 3);
        Assert.Equal(19.8, root.GetProperty("drawMsP99").GetDouble(), 3);
        Assert.True(root.GetProperty("peakMemoryMb").GetDouble() > 0);
    }
}
