using Somara.Engine.Platform;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Host;

/// <summary>Everything the host hands the game: the platform services, the SDK's local layer and the run's options.</summary>
public sealed class GameSetup
{
    public required PlatformServices Services { get; init; }
    public required IAnalyticsEventSink Analytics { get; init; }
    public SdkSettings Sdk { get; init; } = new();
    public GameOptions Options { get; init; } = new();
    /// <summary>The text of the configuration override file, already checked to be well formed.</summary>
    public string? ConfigOverride { get; init; }
    /// <summary>The folder of the game's run-time assets (the body templates are read from its models/).</summary>
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>The data folder (the sandbox store keeps what the player owns there); null keeps it in memory.</summary>
    public string? DataFolder { get; init; }
    /// <summary>Work the host's own services do once a frame (desktop notifications due, for example).</summary>
    public Action? FramePump { get; init; }
    /// <summary>The window shows its extra settings (volumes, fullscreen); headless play has none.</summary>
    public bool ShowDesktopOptions { get; init; }
    /// <summary>The running application version.</summary>
    public string AppVersion { get; init; } = AppInfo.VERSION;
}
