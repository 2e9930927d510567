using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Effects;

/// <summary>
/// Button and node effects any screen can run. They play on <see cref="Loop"/>, which the effects
/// component sets when it joins the scene.
/// </summary>
public static class EffectsUtil
{
    public const float CLICK_SCALE = 1.1f;
    public const float CLICK_TIME = 0.2f;
    public const float PRESS_SCALE = 0.94f;
    public const float PRESS_TIME = 0.06f;
    public const float SHAKE_LIMIT_DEGREES = 15f;

    private static readonly ConditionalWeakTable<UiNode, PressState> s_pressed = new();

    public static FrameLoop? Loop { get; set; }

    private static Tweener? Tweens => Loop?.Tweens;

    /// <summary>The click pop: the target jumps to 1.1 times its scale and settles back.</summary>
    public static void ButtonClickEffect(UiNode target, Action? onAnimationDone = null, float duretion = CLICK_TIME) =>
        ButtonClickEffect(target, CLICK_SCALE, onAnimationDone, duretion);

    public static void ButtonClickEffect(UiNode target, float scale, Action? onAnimationDone, float duretion)
    {
        if (target == null) return;
        RestFromPress(target);
        var v = target.LocalScale;
        target.LocalScale = v * scale;
        void Done()
        {
            target.LocalScale = v;
            onAnimationDone?.Invoke();
        }
        if (Tweens is not { } tweens)
        {
            Done();
            return;
        }
        tweens.ScaleTo(target, v, duretion).SetEase(Ease.InOutBack).OnComplete(Done);
    }

    /// <summary>
    /// A routine: after <paramref name="delay"/> real seconds the node rocks about its centre for
    /// <paramref name="time"/> seconds, then its rotation is restored.
    /// </summary>
    public static IEnumerator ShakeOjectEffect(UiNode t, float delay, float time, Action? onComplete)
    {
        if (delay > 0) yield return new WaitForSecondsRealtime(delay);
        var rest = t.Rotation;
        var p = 0f;
        while (p < 1f && time > 0)
        {
            var degrees = MathF.Cos(20f * p) * 90f / MathF.PI;
            t.Rotation = Math.Clamp(degrees, -SHAKE_LIMIT_DEGREES, SHAKE_LIMIT_DEGREES);
            yield return null;
            p += (Loop?.Time.DeltaTime ?? 1f / 60f) / time;
        }
        t.Rotation = rest;
        onComplete?.Invoke();
    }

    /// <summary>Starts a stripe sweeping over the target under a mask; returns its mover.</summary>
    public static ShineMover StartShineEffect(UiNode target, Func<UiNode> template)
    {
        if (target.GetComponent<ClipMask>() == null) target.AddComponent<ClipMask>();
        var stripe = template();
        target.AddChild(stripe);
        stripe.AnchorMin = stripe.AnchorMax = new Vector2(0.5f, 0.5f);
        stripe.AnchoredPosition = Vector2.Zero;
        var rect = target.LayoutRect;
        var a = MathF.Max(rect.Width, rect.Height) / 64f;
        stripe.LocalScale = new Vector2(3 * a, 6 * a);
        var mover = stripe.GetComponent<ShineMover>() ?? stripe.AddComponent<ShineMover>();
        mover.scale = a;
        if (Tweens is { } tweens) mover.Begin(tweens, (rect.Width + stripe.SizeDelta.X * 3 * a) / 2f);
        return mover;
    }

    /// <summary>Removes every shine stripe from the target and its mask.</summary>
    public static void RemoveShineEffect(UiNode target)
    {
        foreach (var child in target.Children.ToArray())
        {
            if (child.GetComponent<ShineMover>() is not { } mover) continue;
            mover.Stop();
            child.RemoveFromParent();
        }
        target.RemoveComponent<ClipMask>();
    }

    /// <summary>Gives every button the press-scale reaction (it shrinks a little while held).</summary>
    public static void InstallPressScale() => Button.DefaultPressScaleHook = OnPress;

    public static void UninstallPressScale()
    {
        if (Button.DefaultPressScaleHook == OnPress) Button.DefaultPressScaleHook = null;
    }

    private static void OnPress(Button button, bool pressed)
    {
        var node = button.Node;
        if (node == null || !button.UsePressScale) return;
        if (pressed)
        {
            if (s_pressed.TryGetValue(node, out var held)) Tweens?.Cancel(held);
            else
            {
                held = new PressState(node.LocalScale);
                s_pressed.Add(node, held);
            }
            if (Tweens is { } tweens) tweens.Vector2(held, () => node.LocalScale, s => node.LocalScale = s, held.Rest * PRESS_SCALE, PRESS_TIME);
            else node.LocalScale = held.Rest * PRESS_SCALE;
            return;
        }
        RestFromPress(node);
    }

    // the press shrink is undone at once, so a click effect that follows starts from the button's real size
    private static void RestFromPress(UiNode node)
    {
        if (!s_pressed.TryGetValue(node, out var held)) return;
        Tweens?.Cancel(held);
        node.LocalScale = held.Rest;
        s_pressed.Remove(node);
    }

    private sealed class PressState(Vector2 rest)
    {
        public Vector2 Rest { get; } = rest;
    }

    /// <summary>Logs instead of throwing: an effect must never break the action it decorates.</summary>
    internal static void Safe(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Logger.LogError($"Effect {what} failed: {e.Message}"); }
    }
}
