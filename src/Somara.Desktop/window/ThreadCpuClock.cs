using System.Runtime.InteropServices;

namespace Somara.Desktop.Window;

/// <summary>
/// CPU time of the calling thread: what the frame's own work costs, apart from time spent waiting on the
/// (software) GPU. NaN where the clock cannot be read.
/// </summary>
internal static partial class ThreadCpuClock
{
    private const int CLOCK_THREAD_CPUTIME_ID = 3;
    private static bool s_unavailable = !OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double NowMs()
    {
        if (s_unavailable) return double.NaN;
        try
        {
            if (ClockGetTime(CLOCK_THREAD_CPUTIME_ID, out var t) != 0) { s_unavailable = true; return double.NaN; }
            return t.Seconds * 1000.0 + t.Nanoseconds / 1_000_000.0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_unavailable = true;
            return double.NaN;
        }
    }
}
