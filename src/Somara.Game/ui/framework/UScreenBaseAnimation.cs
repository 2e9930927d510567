/*
 * Switches a screen's root node on or off and invokes the callback before returning, so no
 * transition is ever in progress here. Subclasses can override each step and use the protected
 * helpers to reach the screen's node, its tweens and the canvas width.
 */
using Somara.Engine.Tween;
using Somara.Engine.Ui;

namespace UIScreenManager;

/// <summary>The plain transition: the screen appears and disappears at once, without the after-hooks.</summary>
public class UScreenBaseAnimation : UiComponent, UIManager.UScreenAnimation
{
    public virtual bool IsScreenTransitionRunning(UIManager.UScreen uScreen) => false;

    public virtual void PrepareForInAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable) { }

    public virtual void PrepareForOutAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable) { }

    public virtual void RunScreenInAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        ContextOf(uScreen).Active = true;
        action?.Invoke();
    }

    public virtual void RunScreenOutAnimation(UIManager.UScreen uScreen, UIManager.DataBundle? hashtable, Action? action)
    {
        ContextOf(uScreen).Active = false;
        action?.Invoke();
    }

    /// <summary>
    /// Falls back to this component's own node when the screen is not a BaseScreen or has no
    /// contextObject.
    /// </summary>
    protected UiNode ContextOf(UIManager.UScreen uScreen) => (uScreen as BaseScreen)?.contextObject ?? Node;

    protected static Tweener? TweensOf(UIManager.UScreen uScreen) => (uScreen as BaseScreen)?.Tweens;

    /// <summary>Width of the canvas the node is drawn on.</summary>
    protected static float CanvasWidth(UiNode node)
    {
        var top = node;
        while (top.Parent != null) top = top.Parent;
        // A node without a parent has no canvas above it to measure, so the reference width stands
        // in.
        return top == node ? ReferenceCanvas.WIDTH : top.LayoutRect.Width;
    }
}
