/*
 * Stands in for the effects layer with little more than a tweener and a log. Toasts, floating
 * texts and click sounds are recorded in memory, and both ready-made toasts go through ShowToast.
 * ButtonClickEffect is the one animation, which ZoomAndPump borrows.
 */
using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// The plain effects the screen runs on its own: a press pop on buttons, toasts kept for the state read-out.
/// The effects layer can replace it with the full set (banner, coin spread, floating amounts).
/// </summary>
public sealed class GameplayFeedback : IGameplayFeedback
{
    public const string NOT_ENOUGH_CELLS_TEXT = "Not enough cells";
    public const string AD_NOT_AVAILABLE_TEXT = "No video is available right now.";

    private readonly Func<Tweener?> tweens;
    private readonly Action? clickSound;

    public GameplayFeedback(Func<Tweener?> tweens, Action? clickSound = null)
    {
        this.tweens = tweens;
        this.clickSound = clickSound;
    }

    public List<string> Toasts { get; } = new();
    public List<string> FloatingTexts { get; } = new();
    public int ClickSounds { get; private set; }

    public void PlayButtonClickSound()
    {
        ClickSounds++;
        // A sound given at construction replaces the shared click sound; the count above grows
        // either way.
        if (clickSound != null) clickSound();
        else Somara.Game.Ui.Framework.UiClickSound.Play(true);
    }

    public void ButtonClickEffect(UiNode target, float seconds)
    {
        var t = tweens();
        // Leaves before shrinking the node, since nothing would bring it back to full size.
        if (t == null) return;
        // An earlier pop still running would fight the new one over the same scale.
        t.Cancel(target);
        target.LocalScale = new Vector2(0.9f, 0.9f);
        t.Vector2(target, () => target.LocalScale, v => target.LocalScale = v, Vector2.One, seconds);
    }

    public void ShowToast(string message)
    {
        Toasts.Add(message);
        Logger.Log("Toast: " + message);
    }

    public void ShowNotEnoughCellsToast() => ShowToast(NOT_ENOUGH_CELLS_TEXT);

    public void ShowAdNotAvailableToast() => ShowToast(AD_NOT_AVAILABLE_TEXT);

    public void FloatingText(UiNode at, string text, float seconds) => FloatingTexts.Add(text);

    public void CoinSpread(UiNode at) { }

    /// <summary>
    /// The scale is ignored and the pop takes 30% of the time: 1 second becomes 0.3.
    /// </summary>
    public void ZoomAndPump(UiNode icon, float scale, float seconds) => ButtonClickEffect(icon, seconds * 0.3f);

    /// <summary>
    /// There is no banner to wait for, so the callback runs before this returns.
    /// </summary>
    public void NewElementAnimation(BodyPart part, Action done) => done();
}
