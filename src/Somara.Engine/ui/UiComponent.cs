namespace Somara.Engine.Ui;

/// <summary>A piece of behaviour or look attached to one <see cref="UiNode"/>.</summary>
public abstract class UiComponent
{
    public UiNode Node { get; private set; } = null!;

    internal void Attach(UiNode node)
    {
        Node = node;
        OnAttached();
    }

    internal void Detach()
    {
        OnDetached();
        Node = null!;
    }

    /// <summary>A copy of this component's settings, not yet on a node (used when a template is cloned).</summary>
    internal UiComponent CloneUnattached()
    {
        var copy = (UiComponent)MemberwiseClone();
        copy.Node = null!;
        copy.ResetAfterClone();
        return copy;
    }

    /// <summary>Drops what belongs to the original instance only: listeners, events, gesture state.</summary>
    protected virtual void ResetAfterClone() { }

    /// <summary>Points references to nodes inside the cloned subtree at their copies.</summary>
    protected internal virtual void RemapReferences(Func<UiNode?, UiNode?> map) { }

    protected virtual void OnAttached() { }
    protected virtual void OnDetached() { }

    /// <summary>The look changed: the draw list must rebuild this node.</summary>
    protected void MarkVisualDirty() => Node?.MarkVisualDirty();

    /// <summary>The preferred size changed: layout groups and fitters above must rerun.</summary>
    protected void MarkLayoutDirty() => Node?.MarkLayoutDirty();
}
