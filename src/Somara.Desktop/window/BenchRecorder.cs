using System.Diagnostics;
using System.Text.Json;

namespace Somara.Desktop.Window;

/// <summary>Collects per-frame update and draw times and reports them as one JSON line.</summary>
public sealed class BenchRecorder
{
    private readonly List<double> m_update = new();
    private readonly List<double> m_draw = new();
    private readonly List<double> m_cpu = new();

    /// <summary>From process start to the first frame that counts (the game interactive).</summary>
    public double StartupMs { get; set; }
    /// <summary>From process start to the first frame shown at all (the loading cover).</summary>
    public double FirstFrameMs { get; set; }
    public int Frames => m_update.Count;

    /// <summary>One frame: wall time of update and draw (present included), and the main thread's CPU time of both.</summary>
    public void Add(double updateMs, double drawMs, double cpuMs = double.NaN)
    {
        m_update.Add(updateMs);
        m_draw.Add(drawMs);
        if (!double.IsNaN(cpuMs)) m_cpu.Add(cpuMs);
    }

    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToArray();
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public string ToJson(string label)
    {
        using var process = Process.GetCurrentProcess();
        var figures = new Dictionary<string, object>
        {
            ["bench"] = label,
            ["frames"] = Frames,
            ["startupMs"] = Round(StartupMs),
            ["firstFrameMs"] = Round(FirstFrameMs),
            ["updateMsMedian"] = Round(Percentile(m_update, 50)),
            ["updateMsP99"] = Round(Percentile(m_update, 99)),
            ["drawMsMedian"] = Round(Percentile(m_draw, 50)),
            ["drawMsP99"] = Round(Percentile(m_draw, 99)),
            ["frameMsMedian"] = Round(Percentile(Sum(m_update, m_draw), 50)),
            ["frameMsP99"] = Round(Percentile(Sum(m_update, m_draw), 99)),
            ["cpuMsMedian"] = Round(Percentile(m_cpu, 50)),
            ["cpuMsP99"] = Round(Percentile(m_cpu, 99)),
            ["peakMemoryMb"] = Round(process.PeakWorkingSet64 / (1024.0 * 1024.0)),
        };
        return JsonSerializer.Serialize(figures);
    }

    private static List<double> Sum(List<double> a, List<double> b) => a.Zip(b, (x, y) => x + y).ToList();

    private static double Round(double v) => Math.Round(v, 3, MidpointRounding.AwayFromZero);
}
