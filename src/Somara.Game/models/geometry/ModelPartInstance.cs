using System.Numerics;
using Somara.Engine.Scene3D;
using Somara.Game.Models.Gltf;
using Somara.Game.Models.Views;

namespace Somara.Game.Models.Geometry;

/// <summary>
/// The scene objects made from one part template: a root node, one view node per element with its pieces
/// below it, their renderers and the skin's colliders, all registered with the 3D world until destroyed.
/// </summary>
public sealed class ModelPartInstance
{
    private readonly World3D world;
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Collider> colliders = new();
    private readonly List<BodyPartMeshView> views = new();

    private ModelPartInstance(World3D world, Transform root)
    {
        this.world = world;
        Root = root;
    }

    public Transform Root { get; }
    public IReadOnlyList<BodyPartMeshView> Views => views;
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Collider> Colliders => colliders;
    public bool IsDestroyed { get; private set; }

    /// <param name="colliderOwner">What a ray that hits the body reports (the body's touch handler).</param>
    public static ModelPartInstance Create(BodyTemplate template, Transform parent, World3D world, object? colliderOwner)
    {
        var root = new Transform(template.Name);
        root.SetParent(parent);
        var instance = new ModelPartInstance(world, root);
        var made = new List<(TemplatePiece Piece, MeshRenderer Renderer)>();
        foreach (var group in template.Pieces.GroupBy(p => p.Element))
        {
            var viewNode = new Transform(group.Key.ToString());
            viewNode.SetParent(root);
            var pieces = new List<MaterialProperty>();
            foreach (var piece in group)
            {
                pieces.Add(instance.AddPiece(piece, viewNode, colliderOwner, out var renderer));
                made.Add((piece, renderer));
            }
            instance.views.Add(new BodyPartMeshView(viewNode, group.Key, pieces));
        }
        SkinCover.Assign(made);
        return instance;
    }

    private MaterialProperty AddPiece(TemplatePiece piece, Transform viewNode, object? colliderOwner, out MeshRenderer renderer)
    {
        var node = new Transform(piece.NodeName);
        node.SetParent(viewNode);
        if (Matrix4x4.Decompose(piece.Pose, out var scale, out var rotation, out var translation))
        {
            node.LocalScale = scale;
            node.LocalRotation = rotation;
            node.LocalPosition = translation;
        }
        var material = new Material(piece.Skin ? BodyMaterials.SKIN_SHADER : BodyMaterials.BODY_PART_SHADER);
        material.SetColor(Material.COLOR, piece.BaseColor);
        renderer = world.Add(new MeshRenderer(node, piece.Mesh, material));
        renderers.Add(renderer);
        // The skin is the body's outline: rays for taps and the zoom height hit it even before it is grown.
        if (piece.Skin) colliders.Add(world.Collisions.Add(new MeshCollider(node, piece.Mesh, colliderOwner)));
        var property = new MaterialProperty(renderer, piece.Skin, piece.Curve);
        property.OnCreated();
        return property;
    }

    /// <summary>A box around the model for a model without a skin to hit.</summary>
    internal void AddBoundsCollider(Transform node, Bounds3 localBounds, object? colliderOwner) =>
        colliders.Add(world.Collisions.Add(new BoxCollider(node, localBounds.Size, localBounds.Center, colliderOwner)));

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        foreach (var r in renderers) world.Remove(r);
        foreach (var c in colliders) world.Collisions.Remove(c);
        Root.SetParent(null);
    }
}
