/*
 * Grows a screen's panel from minScale to maxScale on entry and shrinks it back on exit, while an
 * optional tint fades alongside. Without a tween service both runs jump to the end values and
 * finish in the same call. The scale tween alone decides when a transition is over: its completion
 * calls the screen's after-hook and then the caller's action. On exit the context object is
 * switched off before either is called.
 */
using System.Numerics;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace UIScreenManager;

/// <summary>Scales the screen's panel up from small over a fading-in tint.</summary>
public class PopUpScreenAnimation : UScreenBaseAnimation
{
    public float minScale = 0.1f;
    public float maxScale = 1f;
    public Ease inEaseType = Ease.OutBack;
    public Ease outEaseType = Ease.InBack;
    public float inTime = 0.2f;
    public float outTime = 0.2f;
    /// <summary>
    /// Zero unless set, so by default the tint fades in from fully transparent.
    /// </summary>
    public float minAlpha;
    public float maxAlpha = 0.5f;
    public float inTimeForAlpha = 0.2f;
    public float outTimeForAlpha = 0.2f;
    public Image? tintImage;
    /// <summary>The node that is scaled; the context object when unset.</summary>
    public UiNode? target;

    public override bool IsScreenTransitionRunning(UIManager.UScreen uScreen) =>
        TweensOf(uScreen)?.IsTweening(Target(uScreen)) ?? false;

    public override void RunScreenInAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        var context = ContextOf(uScreen);
        var node = Target(uScreen);
        context.Active = true;
        node.LocalScale = new Vector2(minScale, minScale);
        var tweens = TweensOf(uScreen);
        if (tweens == null)
        {
            node.LocalScale = new Vector2(maxScale, maxScale);
            if (tintImage != null) tintImage.Color = tintImage.Color.WithAlpha(maxAlpha);
            Completed(uScreen.AfterScreenInAnimationCompleted, action);
            return;
        }
        if (tintImage != null) tweens.AlphaFromTo(tintImage, minAlpha, maxAlpha, inTimeForAlpha);
        // Completion hangs on this tween and not on the alpha one, so with an inTimeForAlpha
        // longer than inTime the tint is still fading when the action runs.
        tweens.ScaleTo(node, maxScale, inTime).SetEase(inEaseType)
            .OnComplete(() => Completed(uScreen.AfterScreenInAnimationCompleted, action));
    }

    public override void RunScreenOutAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        var context = ContextOf(uScreen);
        var node = Target(uScreen);
        node.LocalScale = new Vector2(maxScale, maxScale);
        var tweens = TweensOf(uScreen);
        void Done()
        {
            context.Active = false;
            Completed(uScreen.AfterScreenOutAnimationCompleted, action);
        }
        if (tweens == null)
        {
            node.LocalScale = new Vector2(minScale, minScale);
            if (tintImage != null) tintImage.Color = tintImage.Color.WithAlpha(minAlpha);
            Done();
            return;
        }
        if (tintImage != null) tweens.AlphaFromTo(tintImage, maxAlpha, minAlpha, outTimeForAlpha);
        tweens.ScaleTo(node, minScale, outTime).SetEase(outEaseType).OnComplete(Done);
    }

    private UiNode Target(UIManager.UScreen uScreen) => target ?? ContextOf(uScreen);

    /// <summary>
    /// The screen's own hook goes first, so the action runs on a screen that has already handled
    /// its completion. SlideScreenAnimation calls this too, which keeps the order the same for
    /// both.
    /// </summary>
    internal static void Completed(Action afterHook, Action? action)
    {
        afterHook();
        action?.Invoke();
    }
}
