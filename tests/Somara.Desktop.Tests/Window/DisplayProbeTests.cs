/*
 * Checks that the display probe explains why no window can be opened, first with made-up
 * environment values and then with the real ones.
 */
using Somara.Desktop.Window;

namespace Somara.Desktop.Tests.Window;

public sealed class DisplayProbeTests
{
    /// <summary>
    /// A null problem means that nothing is reported. Empty values count as unset, a Wayland name
    /// alone is enough, and a display on another host is not reported.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, null, "unset")]
    [InlineData("", "", "unset")]
    [InlineData(null, "wayland-0", null)]
    [InlineData(":9931", null, "cannot be reached")]
    [InlineData("unix:9931.0", null, "cannot be reached")]
    [InlineData("otherhost:0", null, null)]
    public void NoReachableDisplayIsReportedBeforeRaylibTries(string? x11, string? wayland, string? problem)
    {
        Skip.IfNot(OperatingSystem.IsLinux());
        // The probe reads variables through this function, so the process's own environment is
        // left alone.
        var found = DisplayProbe.Problem(name => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null);
        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [SkippableFact]
    public void TheTestDisplayIsReachable()
    {
        DisplayCheck.RequireDisplay();
        Assert.Null(DisplayProbe.Problem(Environment.GetEnvironmentVariable));
    }
}
