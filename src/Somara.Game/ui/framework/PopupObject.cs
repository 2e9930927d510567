using Somara.Engine.Loop;
using Somara.Engine.Tween;
using Somara.Engine.Ui;

namespace MyPopup;

/// <summary>
/// Something the popup factory makes from a template: a scene object with its own node, named after its
/// class so scripts find it. Destroying it takes its node out of the popup layer.
/// </summary>
public abstract class PopupObject : SceneObject
{
    protected PopupObject()
    {
        Name = GetType().Name;
        gameObject = new UiNode(GetType().Name).Stretch();
    }

    /// <summary>The popup's own node, the child of the popup layer.</summary>
    public UiNode gameObject { get; }

    public Tweener? Tweens => Loop?.Tweens;

    /// <summary>Destroys the popup; its node leaves the layer at once so the layer stops counting it.</summary>
    public void DestroyPopup()
    {
        Release();
        if (Scenes != null) Destroy();
    }

    protected override void OnDestroy() => Release();

    // tweens still running on a destroyed popup's nodes would call back into a dead popup
    private void Release()
    {
        if (Tweens is { } tweens)
        {
            tweens.Cancel(gameObject);
            foreach (var node in gameObject.Descendants()) tweens.Cancel(node);
        }
        gameObject.RemoveFromParent();
        OnReleased();
    }

    /// <summary>The popup is going away, possibly in the middle of an animation.</summary>
    protected virtual void OnReleased() { }
}
