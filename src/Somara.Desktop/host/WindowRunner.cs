using Somara.Desktop.Platform;
using Somara.Engine.Platform;
using Somara.Game.Host;

namespace Somara.Desktop.Host;

/// <summary>Plays the game in a window.</summary>
public static class WindowRunner
{
    public static int Run(GameOptions options, DataFolder folder, MemoryLog lines, string? configOverride)
    {
        Console.Error.WriteLine("the window is not ready yet; use --headless");
        return 2;
    }
}
