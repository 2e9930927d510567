using Somara.Desktop.Audio;

namespace Somara.Desktop.Window;

/// <summary>How the window host opens and runs.</summary>
public sealed record WindowHostOptions
{
    public const int FOREGROUND_FPS = 60;
    public const int BACKGROUND_FPS = 10;

    public string Title { get; init; } = "Somara";

    /// <summary>Where window.txt lives; null keeps nothing between runs.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A size to open at instead of the remembered one.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The output folder's assets (fonts/, audio/).</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Streams the music and is disposed with the window when given.</summary>
    public RaylibAudio? Audio { get; init; }

    /// <summary>Write this PNG after <see cref="ScreenshotAfterSeconds"/> of real time, then close.</summary>
    public string? ScreenshotPath { get; init; }
    public double ScreenshotAfterSeconds { get; init; }

    /// <summary>Run this many frames unthrottled, print one JSON line of figures, then close.</summary>
    public int? BenchFrames { get; init; }
    public string BenchLabel { get; init; } = "game";
    /// <summary>The bench counts frames only once this holds (the game interactive); its time is the start-up figure.</summary>
    public Func<bool>? BenchReady { get; init; }
    public TextWriter? BenchOutput { get; init; }

    /// <summary>Close after this many frames (tests).</summary>
    public int? MaxFrames { get; init; }

    /// <summary>
    /// The canvas area the 3D scene paints this frame, or null when it paints nothing. Without it a host
    /// with a scene paints the whole canvas every frame.
    /// </summary>
    public Func<Somara.Engine.Ui.CanvasRect?>? SceneArea { get; init; }

    /// <summary>Runs before each frame is painted, outside the kept frame's target (the 3D scene readies its layer).</summary>
    public Action<CanvasViewport>? PrepareScene { get; init; }

    /// <summary>Focus loss counts as going to the background, as on a phone.</summary>
    public bool BackgroundOnFocusLoss { get; init; } = true;
}
