using Somara.Engine.Scene3D;

namespace Somara.Game.Models.Views;

/// <summary>One mesh piece of an element: turns the cells it shows into its material's fill value.</summary>
public sealed class MaterialProperty
{
    public const long CONSTRUCTED_MAX_CELL = 1000;
    public const long CREATED_MAX_CELL = 100000;

    private readonly MeshRenderer? renderer;
    private Material? material;

    public long maxCell = CONSTRUCTED_MAX_CELL;
    public long currentTotalCell;
    public ResponseCurve curve = ResponseCurve.Linear;
    public float aplhaCutoff;
    public float curveValue;
    public bool skinMaterial;
    public IMProperty? mProperty;
    /// <summary>Whether the per-frame refresh runs (the view switches it with its smoothing).</summary>
    public bool enabled;

    public MaterialProperty(MeshRenderer? renderer, bool skinMaterial = false, ResponseCurve? curve = null)
    {
        this.renderer = renderer;
        this.skinMaterial = skinMaterial;
        if (curve != null) this.curve = curve;
    }

    public MeshRenderer? Renderer => renderer;

    /// <summary>The piece has been placed in the scene: it starts empty, out of sight.</summary>
    public void OnCreated()
    {
        maxCell = CREATED_MAX_CELL;
        currentTotalCell = 0;
        if (material == null) GetMaterial();
        UpdateMaterialValue();
    }

    /// <summary>The per-frame refresh while enabled.</summary>
    public void Update()
    {
        if (enabled) UpdateMaterialValue();
    }

    /// <summary>The piece's own material, made on first call together with the behaviour that writes into it.</summary>
    public Material? GetMaterial()
    {
        if (material != null) return material;
        // the renderer already holds its own copy, so pieces never share fill state
        material = renderer?.Material;
        mProperty = skinMaterial ? new SkinMaterialProperty() : new BodyPartMaterialProperty();
        return material;
    }

    public void UpdateMaterialValue()
    {
        if (material == null)
        {
            GetMaterial();
            return;
        }
        if (currentTotalCell == 0)
        {
            if (renderer != null) renderer.Visible = false;
            return;
        }
        if (renderer != null) renderer.Visible = true;
        // a piece with no limit but some cells shows full instead of writing infinity into the shader
        var ratio = maxCell > 0 ? (float)currentTotalCell / maxCell : 1f;
        aplhaCutoff = ratio;
        curveValue = curve.Evaluate(ratio);
        mProperty!.SetFloat(material, curveValue);
    }
}
