namespace Somara.Engine.Scene3D;

/// <summary>Draws a mesh at a transform with its own copy of a material, so changing one part's dissolve leaves the others alone.</summary>
public sealed class MeshRenderer
{
    private MeshRenderer? m_cover;

    public MeshRenderer(Transform transform, MeshData mesh, Material sharedMaterial)
    {
        Transform = transform ?? throw new ArgumentNullException(nameof(transform));
        Mesh = mesh ?? throw new ArgumentNullException(nameof(mesh));
        SharedMaterial = sharedMaterial ?? throw new ArgumentNullException(nameof(sharedMaterial));
        Material = sharedMaterial.Clone();
    }

    public Transform Transform { get; }
    public MeshData Mesh { get; set; }
    public bool Visible { get; set; } = true;

    /// <summary>
    /// The renderer whose closed surface encloses this one, or null. While the cover is drawn whole and
    /// opaque this one cannot be seen, so the renderer may skip it.
    /// </summary>
    public MeshRenderer? Cover
    {
        get => m_cover;
        set
        {
            if (ReferenceEquals(value, this)) throw new ArgumentException("a renderer cannot cover itself", nameof(value));
            m_cover = value;
        }
    }

    /// <summary>The material this renderer was made from.</summary>
    public Material SharedMaterial { get; private set; }

    /// <summary>This renderer's own copy; change it freely.</summary>
    public Material Material { get; private set; }

    /// <summary>Drawn when visible and its transform is active all the way up.</summary>
    public bool IsDrawn => Visible && Transform.ActiveInHierarchy;

    /// <summary>Starts again from a new material (a skin change), dropping the values set on the old copy.</summary>
    public void SetSharedMaterial(Material material)
    {
        SharedMaterial = material ?? throw new ArgumentNullException(nameof(material));
        Material = material.Clone();
    }
}
