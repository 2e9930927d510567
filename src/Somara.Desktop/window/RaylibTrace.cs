using Raylib_cs;

namespace Somara.Desktop.Window;

/// <summary>
/// How much raylib prints of its own (on standard output, which scripts read): set once by the window,
/// and lowered for a moment around work whose warnings are expected.
/// </summary>
internal static class RaylibTrace
{
    private static TraceLogLevel s_level = TraceLogLevel.Warning;

    public static void SetLevel(TraceLogLevel level)
    {
        s_level = level;
        Raylib.SetTraceLogLevel(level);
    }

    /// <summary>Errors only until <see cref="EndQuiet"/> (glyphs taller than their size, say, are fine).</summary>
    public static void BeginQuiet() => Raylib.SetTraceLogLevel(s_level > TraceLogLevel.Error ? s_level : TraceLogLevel.Error);

    public static void EndQuiet() => Raylib.SetTraceLogLevel(s_level);
}
