namespace Somara.Game.Core.Startup;

/// <summary>
/// What the start routine asks of the parts of the game scene that come after the core: the gameplay
/// screen, the body geometry, the greeting screens, the tutorial, notifications and the banner.
/// A hook left empty does nothing (its step is skipped), so the core starts on its own.
/// </summary>
public sealed class StartupHooks
{
    public Action? LoadCircleBonusState { get; set; }
    public Action<bool>? SetInputActive { get; set; }
    public Action? InitScreenRegistry { get; set; }
    public Action? UpdateBackgroundSound { get; set; }
    public Func<bool> IsGeometryInitialized { get; set; } = () => true;
    public Action? ShowAndInitGameplay { get; set; }
    public Action? ActivateBodyMeshRoot { get; set; }
    public Action? RecordFirstAppStartForDailyReward { get; set; }
    public Action? InitNotifications { get; set; }
    /// <summary>Shows the offline earnings screen for the span away.</summary>
    public Action<TimeSpan>? ShowOfflineEarnings { get; set; }
    public Func<bool> IsDailyRewardAvailable { get; set; } = () => false;
    public Action? ShowDailyReward { get; set; }
    public Action? InitTutorial { get; set; }
    /// <summary>Makes room for the banner (height change, offset) and requests one.</summary>
    public Action? MakeBannerRoom { get; set; }
}
