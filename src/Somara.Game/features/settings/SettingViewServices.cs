using MyPopup;
using Somara.Game.Core.Data;
using Somara.Game.Core.Startup;
using Somara.Game.Services.Audio;
using Somara.Game.Services.Localization;

namespace Somara.Game.Features.Settings;

/// <summary>What the settings screen works with, handed over by the game scene.</summary>
public sealed class SettingViewServices
{
    public required GameSound Sound { get; init; }
    public required LinkOpener Links { get; init; }
    public required GameShare Share { get; init; }
    public required GameResetCommand Reset { get; init; }
    public required PopupUIManager Popups { get; init; }
    /// <summary>The game database whose game data holds the rotation speed; null before it is built.</summary>
    public required Func<GameDatabase?> Database { get; init; }
    public LocalizationManager? Localization { get; init; }
    public BackKeyReader? BackKey { get; init; }
    /// <summary>Shows a toast (the game's effects layer); links that fail to open are told this way while the screen lives.</summary>
    public Action<string>? ShowToast { get; init; }
    /// <summary>Shows the volume sliders and the fullscreen switch (the desktop window).</summary>
    public bool ShowDesktopOptions { get; init; }
    /// <summary>Whether the banner strip covers the bottom of the window, so the list must end above it.</summary>
    public Func<bool> IsBannerShown { get; init; } = () => false;
}
