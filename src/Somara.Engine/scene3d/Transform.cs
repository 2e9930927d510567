/*
 * Keeps a tree of poses in which each node stores local values and caches its world matrix.
 * Changing a local value or the parent only marks the node and its descendants dirty; the matrix
 * is rebuilt when next read, pulling in the parents' matrices on the way. Parent and child list
 * are changed together in SetParent, which also keeps the tree free of cycles.
 */
using System.Numerics;

namespace Somara.Engine.Scene3D;

/// <summary>Position, rotation and scale relative to a parent. Matrices use System.Numerics' row-vector order.</summary>
public sealed class Transform
{
    private readonly List<Transform> m_children = new();
    private Vector3 m_localPosition;
    private Quaternion m_localRotation = Quaternion.Identity;
    private Vector3 m_localScale = Vector3.One;
    private Matrix4x4 m_world = Matrix4x4.Identity;
    private bool m_worldDirty = true;

    public Transform(string name = "Transform")
    {
        Name = name;
    }

    public string Name { get; set; }
    public bool Active { get; set; } = true;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => m_children;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = this; t != null; t = t.Parent)
                if (!t.Active) return false;
            return true;
        }
    }

    public Vector3 LocalPosition { get => m_localPosition; set { m_localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalized so that the matrix built from it rotates without scaling.
    /// </summary>
    public Quaternion LocalRotation { get => m_localRotation; set { m_localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => m_localScale; set { m_localScale = value; MarkDirty(); } }

    /// <summary>Euler angles in degrees (X pitch, Y yaw, Z roll).</summary>
    public Vector3 LocalEulerAngles
    {
        // Roll is applied first, then pitch, then yaw, whatever the X, Y, Z order of the vector.
        set => LocalRotation = Quaternion.CreateFromYawPitchRoll(Deg(value.Y), Deg(value.X), Deg(value.Z));
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(m_localScale) * Matrix4x4.CreateFromQuaternion(m_localRotation) * Matrix4x4.CreateTranslation(m_localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (m_worldDirty)
            {
                // With row vectors the left matrix acts first: local to parent, then parent to
                // world.
                m_world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                m_worldDirty = false;
            }
            return m_world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// A matrix with no inverse, such as one with a zero scale, gives the point back unchanged.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : world;

    /// <summary>Attaches to a new parent (null detaches); the local values are kept, so the world pose follows the parent.</summary>
    public void SetParent(Transform? parent)
    {
        // Runs before anything is changed, so a refused parent leaves the tree as it was.
        for (var t = parent; t != null; t = t.Parent)
            if (t == this) throw new InvalidOperationException($"'{Name}' cannot be parented under itself or its own child.");
        Parent?.m_children.Remove(this);
        Parent = parent;
        parent?.m_children.Add(this);
        MarkDirty();
    }

    private void MarkDirty()
    {
        // A dirty leaf has nothing left to mark; otherwise the mark goes down, because each
        // child's cached matrix contains this one.
        if (m_worldDirty && m_children.Count == 0) return;
        m_worldDirty = true;
        foreach (var c in m_children) c.MarkDirty();
    }

    private static float Deg(float d) => d * MathF.PI / 180f;
}
