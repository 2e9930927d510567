/*
 * Lets tests that need a window skip themselves where no display is set, and gives them one folder
 * for screenshots.
 */
namespace Somara.Desktop.Tests.Window;

internal static class DisplayCheck
{
    /// <summary>
    /// Skipping works by throwing, so the calling test must be a skippable fact or theory.
    /// </summary>
    public static void RequireDisplay() =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display (run under xvfb-run)");

    /// <summary>artifacts/screenshots at the repository root.</summary>
    public static string ScreenshotFolder
    {
        get
        {
            // Climbs from the test binaries to the folder that holds the solution file; past the
            // drive's root the temporary folder is used.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Somara.sln"))) dir = dir.Parent;
            var root = dir?.FullName ?? Path.GetTempPath();
            var folder = Path.Combine(root, "artifacts", "screenshots");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }
}
