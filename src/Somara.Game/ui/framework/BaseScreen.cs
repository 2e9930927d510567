using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Tween;
using Somara.Engine.Ui;

namespace UIScreenManager;

/// <summary>
/// A full-size screen. It is shown while <see cref="contextObject"/> is active; the transition component on
/// that node animates it in and out. The node is named after the screen's class so scripts find it.
/// </summary>
public abstract class BaseScreen : SceneObject, UIManager.UScreen
{
    /// <summary>The screen's visible root; it carries the transition component.</summary>
    public UiNode contextObject;

    protected BaseScreen()
    {
        Name = GetType().Name;
        contextObject = new UiNode(GetType().Name).Stretch();
        contextObject.Active = false;
    }

    /// <summary>The tweens the transitions run on; null until the screen is in a scene.</summary>
    public Tweener? Tweens => Loop?.Tweens;

    public virtual bool IsScreenActive() => contextObject.Active;

    public virtual void PrepareForInAnimation(UIManager.DataBundle? hashtable) { }

    public virtual void PrepareForOutAnimation(UIManager.DataBundle? hashtable) { }

    public virtual void RunScreenInAnimation(UIManager.DataBundle? hashtable, Action? action)
    {
        if (Transition is { } transition) transition.RunScreenInAnimation(this, hashtable, action);
        else
        {
            contextObject.Active = true;
            action?.Invoke();
        }
    }

    public virtual void RunScreenOutAnimation(UIManager.DataBundle? hashtable, Action? action)
    {
        if (Transition is { } transition) transition.RunScreenOutAnimation(this, hashtable, action);
        else
        {
            contextObject.Active = false;
            action?.Invoke();
        }
    }

    public virtual void AfterScreenInAnimationCompleted() { }

    public virtual void AfterScreenOutAnimationCompleted() { }

    public bool IsScreenTransitionRunning() => contextObject.GetComponent<UIManager.UScreenAnimation>()?.IsScreenTransitionRunning(this) ?? false;

    // A screen without a transition would leave a switch waiting forever with input off, so it
    // switches plainly and says so.
    private UIManager.UScreenAnimation? Transition
    {
        get
        {
            var transition = contextObject.GetComponent<UIManager.UScreenAnimation>();
            if (transition == null)
                Logger.LogError($"{GetType().Name} has no transition on its visible root; it is shown and hidden without one.");
            return transition;
        }
    }
}
