using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Scene3D;

namespace Somara.Game.Models.Viewing;

/// <summary>
/// The touch events of a 3D object: presses on its colliders (those whose owner is this object) raise
/// touch-down, every frame of the press raises touch-hold, the release raises touch-up.
/// </summary>
public sealed class DragAndDrop3D
{
    private readonly CollisionWorld collisions;
    private bool m_intractable = true;

    public Camera? cam;
    public readonly Transform targetTranform;
    public bool isTouchDown;

    public event Action<DragAndDrop3D>? onTouchDown;
    public event Action<DragAndDrop3D>? onTouchUp;
    public event Action<DragAndDrop3D>? onTouchHold;

    public DragAndDrop3D(Transform target, CollisionWorld collisions)
    {
        targetTranform = target ?? throw new ArgumentNullException(nameof(target));
        this.collisions = collisions ?? throw new ArgumentNullException(nameof(collisions));
    }

    /// <summary>The camera of the press now going on, or null.</summary>
    public Camera? camera => cam;

    /// <summary>Where the pressing pointer is, in canvas units.</summary>
    public Vector2 previousPosition { get; set; }

    public bool Intractable
    {
        get => m_intractable;
        set
        {
            if (m_intractable == value) return;
            m_intractable = value;
            if (!value) isTouchDown = false;
            foreach (var c in collisions.Colliders)
                if (ReferenceEquals(c.Owner, this)) c.Enabled = value;
        }
    }

    public void PointerDown(Camera pressCamera)
    {
        if (!m_intractable) return;
        isTouchDown = true;
        cam = pressCamera;
        Raise(onTouchDown);
    }

    public void PointerUp()
    {
        if (!m_intractable) return;
        isTouchDown = false;
        Raise(onTouchUp);
        cam = null;
    }

    /// <summary>The press ended without a release (input switched off): no fling.</summary>
    public void PointerCancel()
    {
        isTouchDown = false;
        cam = null;
    }

    public void Update()
    {
        if (cam == null)
        {
            isTouchDown = false;
            return;
        }
        if (isTouchDown) Raise(onTouchHold);
    }

    private void Raise(Action<DragAndDrop3D>? handler)
    {
        try { handler?.Invoke(this); }
        catch (Exception ex) { Logger.LogError($"Body touch handler failed: {ex.Message}"); }
    }
}
