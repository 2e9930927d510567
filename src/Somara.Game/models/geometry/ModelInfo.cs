using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Scene3D;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Gltf;
using Somara.Game.Models.Views;

namespace Somara.Game.Models.Geometry;

/// <summary>One body model of the catalogue: its templates, the objects made from them while it is on show, its bundle.</summary>
public sealed class ModelInfo
{
    private List<BodyTemplate> m_finalTemplates = new();
    private List<BodyPartMeshView> m_bodyPartMeshViews = new();
    private List<GeometryViewBinderWithData> m_viewBinderWithDataArray = new();

    public int index;
    public ModelType modelType;
    /// <summary>The node under which the model's parts are created.</summary>
    public Transform model;
    public AssetBundleType assetBundleType;
    public List<BodyTemplate> templates = new();
    public List<ModelPartInstance> objInstance = new();
    /// <summary>An authored template could not be read; the model then shows as nothing rather than in pieces.</summary>
    public bool hasBrokenTemplates;

    public string url = "";
    public List<string> templateNames = new();
    /// <summary>The loaded bundle (its templates are taken into <see cref="templates"/>).</summary>
    public object? assetBundle;
    public string hash128 = "";
    public Hash128 hash128Obj;
    public string assetBundleName = "";
    public int sizeOfTheBundle;
    public bool isReady;

    public ModelInfo(ModelType modelType, AssetBundleType assetBundleType, Transform model)
    {
        this.modelType = modelType;
        this.assetBundleType = assetBundleType;
        this.model = model ?? throw new ArgumentNullException(nameof(model));
    }

    public List<BodyTemplate> finalTemplates
    {
        get => m_finalTemplates;
        set => m_finalTemplates = value ?? new List<BodyTemplate>();
    }

    public List<BodyPartMeshView> bodyPartMeshViews => m_bodyPartMeshViews;

    public List<GeometryViewBinderWithData> viewBinderWithDataArray
    {
        get => m_viewBinderWithDataArray;
        set => m_viewBinderWithDataArray = value ?? new List<GeometryViewBinderWithData>();
    }

    /// <summary>Every active mesh view under <see cref="model"/>, in hierarchy order.</summary>
    public void FetchBodyParts()
    {
        var byNode = new Dictionary<Transform, BodyPartMeshView>();
        foreach (var instance in objInstance)
            foreach (var view in instance.Views)
                byNode[view.Transform] = view;
        var found = new List<BodyPartMeshView>();
        Walk(model, byNode, found);
        m_bodyPartMeshViews = found;
    }

    private static void Walk(Transform node, Dictionary<Transform, BodyPartMeshView> byNode, List<BodyPartMeshView> found)
    {
        if (!node.Active) return;
        if (byNode.TryGetValue(node, out var view)) found.Add(view);
        foreach (var child in node.Children) Walk(child, byNode, found);
    }

    /// <summary>The binding of the element (first match), or null when the model on show has none for it.</summary>
    public GeometryViewBinderWithData? GetMeshData(ElementType elementType)
    {
        var binding = m_viewBinderWithDataArray.FirstOrDefault(b => b.elementType == elementType);
        if (binding == null) Logger.LogError($"{modelType} has no mesh bound for {elementType}");
        return binding;
    }

    /// <summary>The box around every piece shown now, in the model node's space.</summary>
    internal Bounds3? LocalBounds()
    {
        Vector3? min = null, max = null;
        if (!Matrix4x4.Invert(model.WorldMatrix, out var toModel)) return null;
        foreach (var renderer in objInstance.SelectMany(i => i.Renderers))
        {
            var b = renderer.Mesh.Bounds;
            var toLocal = renderer.Transform.WorldMatrix * toModel;
            foreach (var corner in Corners(b))
            {
                var p = Vector3.Transform(corner, toLocal);
                min = min == null ? p : Vector3.Min(min.Value, p);
                max = max == null ? p : Vector3.Max(max.Value, p);
            }
        }
        return min == null ? null : new Bounds3(min.Value, max!.Value);
    }

    private static IEnumerable<Vector3> Corners(Bounds3 b)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
    }
}
