/*
 * Wraps the engine's generic Float and Vector2 tweens in calls that name a UI property: scale,
 * alpha or anchored position. Scale and move calls pass a getter, so the tween takes its start
 * from the node; the alpha calls take an explicit start value and write it at once. Each call
 * returns its TweenHandle, and the ease and real-time helpers chain on that handle, as in
 * tweens.ScaleTo(node, 1f, 0.3f).EaseOutBack().
 */
using System.Numerics;
using Somara.Engine.Tween;
using Somara.Engine.Ui;

namespace Somara.Game.Ui.Framework;

/// <summary>
/// The UI tweens screens and popups use. Each tween is owned by the node it moves, so
/// <c>tweens.IsTweening(node)</c> and <c>tweens.Cancel(node)</c> work on nodes.
/// </summary>
public static class UiTweenExtensions
{
    public static TweenHandle ScaleTo(this Tweener tweens, UiNode node, float scale, float time) =>
        tweens.ScaleTo(node, new Vector2(scale, scale), time);

    public static TweenHandle ScaleTo(this Tweener tweens, UiNode node, Vector2 scale, float time) =>
        tweens.Vector2(node, () => node.LocalScale, v => node.LocalScale = v, scale, time);

    /// <summary>
    /// The start alpha is written before the tween is made, so the image does not keep its old
    /// alpha until the first step. Each step re-reads Color and replaces only the alpha, so a
    /// colour changed during the fade is kept.
    /// </summary>
    public static TweenHandle AlphaFromTo(this Tweener tweens, Image image, float from, float to, float time)
    {
        image.Color = image.Color.WithAlpha(from);
        return tweens.Float(image.Node, from, to, time, a => image.Color = image.Color.WithAlpha(a));
    }

    public static TweenHandle AlphaFromTo(this Tweener tweens, AlphaGroup group, float from, float to, float time)
    {
        group.Alpha = from;
        return tweens.Float(group.Node, from, to, time, a => group.Alpha = a);
    }

    public static TweenHandle AlphaFromTo(this Tweener tweens, RichText text, float from, float to, float time)
    {
        text.Color = text.Color.WithAlpha(from);
        return tweens.Float(text.Node, from, to, time, a => text.Color = text.Color.WithAlpha(a));
    }

    /// <summary>
    /// Each step copies the current position and replaces X alone, so this can run beside
    /// MoveAnchoredY on one node; MoveAnchored writes both axes and would overwrite either.
    /// </summary>
    public static TweenHandle MoveAnchoredX(this Tweener tweens, UiNode node, float x, float time) =>
        tweens.Float(node, () => node.AnchoredPosition.X, v => node.AnchoredPosition = node.AnchoredPosition with { X = v }, x, time);

    public static TweenHandle MoveAnchoredY(this Tweener tweens, UiNode node, float y, float time) =>
        tweens.Float(node, () => node.AnchoredPosition.Y, v => node.AnchoredPosition = node.AnchoredPosition with { Y = v }, y, time);

    public static TweenHandle MoveAnchored(this Tweener tweens, UiNode node, Vector2 position, float time) =>
        tweens.Vector2(node, () => node.AnchoredPosition, v => node.AnchoredPosition = v, position, time);

    /// <summary>A plain number from one value to another, handed to <paramref name="onStep"/> each frame.</summary>
    public static TweenHandle Value(this Tweener tweens, object owner, float from, float to, float time, Action<float> onStep) =>
        tweens.Float(owner, from, to, time, onStep);

    public static TweenHandle EaseOutBack(this TweenHandle handle) => handle.SetEase(Ease.OutBack);

    public static TweenHandle EaseInBack(this TweenHandle handle) => handle.SetEase(Ease.InBack);

    public static TweenHandle RealTime(this TweenHandle handle) => handle.SetRealTime();
}
