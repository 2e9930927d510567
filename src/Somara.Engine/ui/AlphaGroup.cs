namespace Somara.Engine.Ui;

/// <summary>Fades a whole subtree and can switch its input off.</summary>
public sealed class AlphaGroup : UiComponent
{
    private float m_alpha = 1f;

    public float Alpha
    {
        get => m_alpha;
        set
        {
            var v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (m_alpha == v) return;
            m_alpha = v;
            MarkVisualDirty();
        }
    }

    private bool m_interactable = true;

    /// <summary>False makes every button, slider, scroll view and input below inert (and shows their disabled look).</summary>
    public bool Interactable
    {
        get => m_interactable;
        set
        {
            if (m_interactable == value) return;
            m_interactable = value;
            Node?.MarkSubtreeVisualDirty();
        }
    }

    /// <summary>False lets presses pass through the subtree to whatever is behind it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    internal static bool InteractableAt(UiNode? node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<AlphaGroup>() is { Interactable: false }) return false;
        return true;
    }

    internal static bool BlocksRaycastsAt(UiNode node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<AlphaGroup>() is { BlocksRaycasts: false }) return false;
        return true;
    }

    internal static float AlphaOf(UiNode node) => node.GetComponent<AlphaGroup>()?.Alpha ?? 1f;
}
