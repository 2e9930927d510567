/*
 * Passes the gameplay screen's sounds, toasts and effects on to the shared effects layer, turning
 * a node into the centre of its canvas rectangle where a point is wanted. NewElementAnimation does
 * more: it wraps the screen in a GameplayUnlockHost and runs the unlock sequence as a routine on
 * that screen. The screen and scene manager come through functions, so they are looked up when the
 * banner is asked for.
 */
using Somara.Engine.Loop;
using Somara.Engine.Ui;
using Somara.Game.Core.Data;
using Somara.Game.Ui.Effects;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay;

/// <summary>The gameplay screen's effects drawn by the shared effects layer, with the new-element banner sequence.</summary>
public sealed class EffectsGameplayFeedback : IGameplayFeedback
{
    private readonly UIEffects effects;
    private readonly Func<GamePlayView?> view;
    private readonly Func<SceneManager?> scenes;

    public EffectsGameplayFeedback(UIEffects effects, Func<GamePlayView?> view, Func<SceneManager?> scenes)
    {
        this.effects = effects;
        this.view = view;
        this.scenes = scenes;
    }

    public void PlayButtonClickSound() => UiClickSound.Play(true);

    public void ButtonClickEffect(UiNode target, float seconds) => EffectsUtil.ButtonClickEffect(target, null, seconds);

    public void ShowToast(string message) => effects.DisplayToastMessage(message);

    public void ShowNotEnoughCellsToast() => effects.DisplayToastMessageForNotEnoughCells();

    public void ShowAdNotAvailableToast() => effects.DisplayToastMessageForAdNotAvailable();

    public void FloatingText(UiNode at, string text, float seconds) => effects.DoScoreFloatingEffectForText(text, at.CanvasRect.Center, seconds);

    public void CoinSpread(UiNode at) => effects.DoCoinSprentEffect(at.CanvasRect.Center);

    public void ZoomAndPump(UiNode icon, float scale, float seconds)
    {
        var sprite = icon.GetComponent<Image>()?.Sprite;
        // A node without an image or sprite has nothing to zoom, so no effect is drawn.
        if (sprite != null) effects.DoZoomAndPumpEffectForImage(sprite, icon.CanvasRect.Center, scale, seconds);
    }

    public void NewElementAnimation(BodyPart part, Action done)
    {
        var screen = view();
        var manager = scenes();
        // The caller's callback must still run when no banner can be shown, or whatever waits on
        // it would hang.
        if (screen == null || manager == null || !screen.IsAlive)
        {
            done();
            return;
        }
        // From here the host owns the callback and runs it in AfterUnlock.
        var sequence = new NewElementUnlockSequence(new GameplayUnlockHost(screen, part, done), manager);
        screen.StartRoutine(sequence.Run());
    }
}
