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

    protected virtual void OnAttached() { }
    protected virtual void OnDetached() { }

    /// <summary>The look changed: the draw list must rebuild this node.</summary>
    protected void MarkVisualDirty() => Node?.MarkVisualDirty();

    /// <summary>The preferred size changed: layout groups and fitters above must rerun.</summary>
    protected void MarkLayoutDirty() => Node?.MarkLayoutDirty();
}
