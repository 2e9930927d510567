/*
 * Moves a panel along its anchored x, from beyond the right edge to 0 on entry and back out on
 * exit, with an optional tint fading alongside. Both runs go through SlideTo, which calls OnInDone
 * or OnOutDone when the move ends, or at once when there is no tween service. Those two methods
 * are virtual, so a subclass can add its own clean-up before the screen's hook and the caller's
 * action run.
 */
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace UIScreenManager;

/// <summary>Slides the screen's panel in from the right over a fading-in tint, and back out.</summary>
public class SlideScreenAnimation : UScreenBaseAnimation
{
    public const float OFF_SCREEN_MARGIN = 100f;

    public Ease inEaseType = Ease.OutBack;
    public Ease outEaseType = Ease.InBack;
    public float inTime = 0.2f;
    public float outTime = 0.2f;
    public float minAlpha;
    public float maxAlpha = 0.5f;
    public float inTimeForAlpha = 0.2f;
    public float outTimeForAlpha = 0.2f;
    public Image? tintImage;
    /// <summary>The rectangle that slides; the context object when unset.</summary>
    public UiNode? target;

    public override bool IsScreenTransitionRunning(UIManager.UScreen uScreen) =>
        TweensOf(uScreen)?.IsTweening(Target(uScreen)) ?? false;

    /// <summary>The anchored x at which the panel is fully off the canvas to the right.</summary>
    public float OffScreenX(UiNode node) => node.LayoutRect.Width + CanvasWidth(node) + OFF_SCREEN_MARGIN;

    public override void RunScreenInAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        var node = Target(uScreen);
        ContextOf(uScreen).Active = true;
        var tweens = TweensOf(uScreen);
        if (tweens != null && tintImage != null) tweens.AlphaFromTo(tintImage, minAlpha, maxAlpha, inTimeForAlpha);
        // OffScreenX adds panel width, canvas width and margin, so a panel 1000 wide on a canvas
        // 1000 wide starts at 2100. Only X is replaced; Y keeps its value.
        node.AnchoredPosition = node.AnchoredPosition with { X = OffScreenX(node) };
        // The slide ends at x 0, so the target must be anchored such that 0 is its resting place.
        SlideTo(uScreen, node, 0f, inTime, inEaseType, () => OnInDone(uScreen, action));
    }

    public override void RunScreenOutAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        var node = Target(uScreen);
        var tweens = TweensOf(uScreen);
        if (tweens != null && tintImage != null) tweens.AlphaFromTo(tintImage, maxAlpha, minAlpha, outTimeForAlpha);
        SlideTo(uScreen, node, OffScreenX(node), outTime, outEaseType, () => OnOutDone(uScreen, action));
    }

    protected virtual void OnInDone(UIManager.UScreen uScreen, Action? action) =>
        PopUpScreenAnimation.Completed(uScreen.AfterScreenInAnimationCompleted, action);

    protected virtual void OnOutDone(UIManager.UScreen uScreen, Action? action)
    {
        // Switched off before the hook and the action run, so they already find the screen hidden.
        ContextOf(uScreen).Active = false;
        PopUpScreenAnimation.Completed(uScreen.AfterScreenOutAnimationCompleted, action);
    }

    protected UiNode Target(UIManager.UScreen uScreen) => target ?? ContextOf(uScreen);

    private static void SlideTo(UIManager.UScreen uScreen, UiNode node, float x, float time, Ease ease, Action done)
    {
        var tweens = TweensOf(uScreen);
        if (tweens == null)
        {
            node.AnchoredPosition = node.AnchoredPosition with { X = x };
            done();
            return;
        }
        tweens.MoveAnchoredX(node, x, time).SetEase(ease).OnComplete(done);
    }
}
