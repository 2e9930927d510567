namespace Somara.Engine.Ui;

/// <summary>Draws (and hit-tests) the subtree above the rest of the tree, ordered by <see cref="SortOrder"/>.</summary>
public sealed class SortOverride : UiComponent
{
    private int m_sortOrder;

    public int SortOrder
    {
        get => m_sortOrder;
        set
        {
            if (m_sortOrder == value) return;
            m_sortOrder = value;
            MarkVisualDirty();
        }
    }
}
