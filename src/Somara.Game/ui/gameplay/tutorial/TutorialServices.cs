using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Ui.Effects;
using UIScreenManager;

namespace Somara.Game.Ui.Gameplay.Tutorial;

/// <summary>What the tutorial reaches outside itself: the gameplay screen, the shared hand, the screen registry.</summary>
public sealed class TutorialServices
{
    public required Func<GamePlayView?> gameplay { get; init; }
    public required Func<UIEffects?> effects { get; init; }
    public Func<GameManager?> game { get; init; } = () => GameManager.Instance;
    public Func<string, string> localize { get; init; } = key => Constants.LocalizedText(key);
    /// <summary>Banners are on and ads have not been removed by purchase.</summary>
    public Func<bool> isBannerShown { get; init; } = () => false;
    public Func<bool> isAnyPopupActive { get; init; } = () => false;
    public Func<IReadOnlyList<BaseScreen>> screens { get; init; } = () => UIManager.Screens;
    /// <summary>The random reward-video and quiz visitors, started when the tutorial completes.</summary>
    public Action startRandomVisitors { get; init; } = () => { };
    /// <summary>The local notification service, started 2 seconds after completion.</summary>
    public Action startNotifications { get; init; } = () => { };
}
