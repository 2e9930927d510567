using System.Numerics;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Features.Spin;
using Somara.Game.Core.Store;

namespace Somara.Game.Ui.Gameplay.Tutorial;

/// <summary>
/// After the tutorial, the hand points at the model-selection button while a new model is affordable.
/// Variant 0 shows it whenever one is; variant 1 only until the player has looked, and again when one
/// more model becomes affordable. The gameplay screen's ten-per-second driver calls <see cref="Run"/>.
/// </summary>
public sealed class ModelUnlockHand
{
    public const float HAND_ANGLE = 40f;
    /// <summary>The hand sits 0.2 units left of and 0.53 units above the model button (the canvas runs y down).</summary>
    public static readonly Vector2 HAND_OFFSET = new(-0.2f * TutorialHandArea.POINTS_PER_UNIT, -0.53f * TutorialHandArea.POINTS_PER_UNIT);

    private readonly TutorialServices m_services;

    public ModelUnlockHand(TutorialServices services) => m_services = services;

    /// <summary>Set for good once there is no model left to unlock.</summary>
    public bool IsRemoved { get; private set; }

    public bool IsHandShown { get; private set; }

    /// <summary>One pass of the chosen variant (0 or 1; anything else does nothing).</summary>
    public void Run(int variant)
    {
        if (IsRemoved || variant is not (0 or 1)) return;
        if (variant == 0) TutorialForNewModelUnlock1();
        else TutorialForNewModelUnlock3();
    }

    private bool Gate(GamePlayView view)
    {
        if (!TutorialManager.IsTutorialCompleted) return false;
        var spin = m_services.screens().OfType<SpinScreenView>().FirstOrDefault();
        if (spin != null && spin.IsScreenActive())
        {
            if (DataManager.GetBool(LuckySpinRules.FREE_SPIN_TUTORIAL_KEY, false))
            {
                m_services.effects()?.HideHand();
                IsHandShown = false;
            }
            return false;
        }
        if (view._modelInfos.Length == 0)
        {
            Hide();
            IsRemoved = true;
            return false;
        }
        return true;
    }

    public void TutorialForNewModelUnlock1()
    {
        if (m_services.gameplay() is not { } view || !Gate(view)) return;
        if (view._modelInfos.Any(m => IsAffordable(m, view)) && !m_services.isAnyPopupActive() && IsGameplayAlone()) Show(view);
        else Hide();
    }

    public void TutorialForNewModelUnlock3()
    {
        if (m_services.gameplay() is not { } view || !Gate(view)) return;
        var any = false;
        foreach (var model in view._modelInfos)
        {
            var now = IsAffordable(model, view);
            view.boolArrayUpdateEveryTime[model.modelType] = now;
            any |= now;
        }
        if (!any)
        {
            Hide();
            view.isPopDisplayed = false;
            return;
        }
        var newOne = false;
        foreach (var model in view._modelInfos)
        {
            var now = view.boolArrayUpdateEveryTime[model.modelType];
            var marked = view.boolArray.TryGetValue(model.modelType, out var m) && m;
            if (now && !marked)
            {
                view.boolArray[model.modelType] = true;
                newOne = true;
            }
            else if (marked && !now) view.boolArray[model.modelType] = false;
        }
        if (newOne) view.isPopDisplayed = false;
        if (!m_services.isAnyPopupActive() && !view.isPopDisplayed && IsGameplayAlone()) Show(view);
        else Hide();
    }

    /// <summary>The player opened the model selection: variant 1 keeps the hand away until something changes.</summary>
    public static void SetDataForHandTutorial(GamePlayView view) => view.isPopDisplayed = true;

    private static bool IsAffordable(GamePlayView.ModelInfo model, GamePlayView view)
    {
        var db = view.gameDatabase;
        if (db == null) return false;
        return (model.modelUnlockType.HasFlag(ModelUnlockType.Cell) && db.totalUserCells > model.cellValue)
            || (model.modelUnlockType.HasFlag(ModelUnlockType.Diamond) && Math.Max(0, db.gameData.userDiamonds) >= model.diamondValue);
    }

    private bool IsGameplayAlone()
    {
        var shown = m_services.screens().Where(s => s.IsScreenActive()).Select(s => s.GetType()).ToArray();
        return shown.Contains(typeof(GamePlayView)) && shown.All(t => t == typeof(GamePlayView));
    }

    private void Show(GamePlayView view)
    {
        if (m_services.effects() is not { } effects) return;
        var at = view.modelSwitchButtonView.Node!.CanvasRect.Center + HAND_OFFSET;
        effects.DisplayHandWithAngle(at.X, at.Y, 0f, HAND_ANGLE, false);
        IsHandShown = true;
    }

    private void Hide()
    {
        if (!IsHandShown) return;
        m_services.effects()?.HideHand();
        IsHandShown = false;
    }
}
