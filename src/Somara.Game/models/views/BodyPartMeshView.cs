using Somara.Engine.Scene3D;
using Somara.Game.Core.Elements;

namespace Somara.Game.Models.Views;

/// <summary>The mesh pieces of one element; shows the element's cells, eased over a few frames.</summary>
public sealed class BodyPartMeshView
{
    /// <summary>Gaps of this many cells or fewer are closed at once.</summary>
    public const long SNAP_CELLS = 3;
    /// <summary>The shown amount closes this many frame times' share of the gap per frame.</summary>
    public const float SMOOTHING_RATE = 2f;

    private long m_currentActiveCells;
    private long m_totalCells;
    private bool lerpEnabled;

    public readonly List<MaterialProperty> materialProperties;
    public ElementType elementType;

    public BodyPartMeshView(Transform transform, ElementType elementType, IEnumerable<MaterialProperty> pieces)
    {
        Transform = transform ?? throw new ArgumentNullException(nameof(transform));
        this.elementType = elementType;
        materialProperties = pieces.ToList();
    }

    /// <summary>The node the view sits on; its pieces are its children.</summary>
    public Transform Transform { get; }

    public long currentActiveCells
    {
        get => m_currentActiveCells;
        set => m_currentActiveCells = value;
    }

    public long totalCells
    {
        get => m_totalCells;
        set
        {
            m_totalCells = value;
            foreach (var piece in materialProperties) piece.maxCell = value;
        }
    }

    public bool IsLerpEnabled => lerpEnabled;

    public void EnableLerp(bool active)
    {
        lerpEnabled = active;
        foreach (var piece in materialProperties) piece.enabled = active;
    }

    /// <summary>One smoothing step, then the per-frame refresh of the pieces that have it on.</summary>
    public void ManualUpdate(float deltaTime)
    {
        foreach (var piece in materialProperties)
        {
            piece.currentTotalCell = Step(piece.currentTotalCell, m_currentActiveCells, deltaTime);
            piece.Update();
        }
    }

    public void ForceUpdate()
    {
        foreach (var piece in materialProperties)
        {
            piece.currentTotalCell = m_currentActiveCells;
            piece.UpdateMaterialValue();
        }
    }

    /// <summary>Shows a share of the limit regardless of the element's cells (the developer preview).</summary>
    public void ForceUpdate(float progress)
    {
        var shown = CellLerp.Lerp(0, m_totalCells, progress);
        foreach (var piece in materialProperties)
        {
            piece.currentTotalCell = shown;
            piece.UpdateMaterialValue();
        }
    }

    internal static long Step(long shown, long target, float deltaTime)
    {
        var gap = target - shown;
        if (Math.Abs(gap) <= SNAP_CELLS) return target;
        var next = CellLerp.Lerp(shown, target, SMOOTHING_RATE * deltaTime);
        // The truncated lerp stalls once the gap times the step is below one cell (a gap under ~30 at 60 fps)
        // and float rounding can push large amounts the wrong way; always close at least one cell, never overshoot.
        var sign = Math.Sign(gap);
        if (Math.Sign(next - shown) != sign) next = shown + sign;
        if (Math.Sign(target - next) == -sign) next = target;
        return next;
    }
}
