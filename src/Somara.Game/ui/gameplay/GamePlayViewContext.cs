using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// What the gameplay screen is given: the game controller, the authored element lists, and the services
/// and devices of other parts of the game. Every device is optional; a missing one is simply not run.
/// </summary>
public sealed class GamePlayViewContext
{
    public required Func<GameManager?> gameManager { get; init; }
    /// <summary>The element catalogue's authored lists, one per model and panel.</summary>
    public required IReadOnlyList<ElementPanel> elementLists { get; init; }
    public IGameplayFeedback? feedback { get; init; }
    public IGameplayNavigation navigation { get; init; } = new NullGameplayNavigation();
    public IGameplayAds ads { get; init; } = new NoGameplayAds();
    public IBodyView body { get; init; } = new NullBodyView();
    /// <summary>The drag-to-turn rule of the body; the screen's touch handlers pass the body's events to it.</summary>
    public Somara.Game.Models.Viewing.BodyTurnControl? bodyTurn { get; init; }
    /// <summary>A localised text by key; the key itself when the table lacks it.</summary>
    public Func<string, string> localize { get; init; } = key => key;
    /// <summary>The current language's facts.</summary>
    public Func<IReadOnlyList<string>> loadFacts { get; init; } = () => Array.Empty<string>();
    /// <summary>Switches all UI input off and on (transitions, the model start).</summary>
    public Action<bool> setActiveInput { get; init; } = UIScreenManager.EventSystemUtility.SetActiveInput;
    /// <summary>Whether banner ads take the bottom strip (banners on and ads not removed).</summary>
    public Func<bool> isBannerShown { get; init; } = () => false;
    public Action? startLevelUpMechanism { get; init; }
    public Action? startCircleBonusSystem { get; init; }
    /// <summary>The random reward-video and quiz visitors, started once the tutorial is done.</summary>
    public Action? startRandomVisitors { get; init; }
    public Action<BodyPart>? launchShareVisitor { get; init; }
    /// <summary>The model-unlock hand of the tutorial, run ten times a second when enabled, with its type (0 or 1).</summary>
    public Action<int>? modelUnlockHand { get; init; }
    /// <summary>Fills the model-unlock information the hand reads.</summary>
    public Func<IEnumerable<GamePlayView.ModelInfo>>? modelUnlockInformation { get; init; }
    /// <summary>A model's body was completed: the model-completed popup.</summary>
    public Action<ModelType>? onModelCompleted { get; init; }
    public Action? onBottomBarModelButton { get; init; }
    /// <summary>The confirmation before a rewarded video for an upgrade: message, OK label, and what OK runs.</summary>
    public Action<string, string, Action>? confirmRewardedVideo { get; init; }
    public Func<bool> askBeforeUpgradeVideo { get; init; } = () => Somara.Game.Config.Constants.IS_RV_POPUP_FOR_UPGRADES;
}
