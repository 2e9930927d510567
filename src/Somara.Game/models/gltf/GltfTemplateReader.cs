/*
 * Turns glTF binary files into body templates, the lists of pieces from which the scene objects of
 * a model are made. Loading reads the bytes, parsing picks a scene, and a depth-first walk over
 * its nodes turns each node that has a mesh into one piece. Failure is graded: an unreadable file
 * gives null, while a bad piece is logged and left out and the rest of the template survives. No
 * state is kept between calls, so several files can be read in parallel.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using Somara.Engine.Platform;
using Somara.Engine.Scene3D;
using Somara.Engine.Util;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Views;

namespace Somara.Game.Models.Gltf;

/// <summary>
/// Reads a body template from glTF binary. Each node with a mesh is one piece named after its element
/// ("HEART" or "HEART#1"), with extras {"element", "skin", "curve", "layer"} and the material's base colour.
/// </summary>
public static class GltfTemplateReader
{
    /// <summary>The template in the file, or null (with the reason logged) when it is missing or not a readable glTF binary.</summary>
    /// <summary>Several files at once, each on its own thread: most of a read is decoding, not disk.</summary>
    public static BodyTemplate?[] LoadAll(IReadOnlyList<string> paths)
    {
        var templates = new BodyTemplate?[paths.Count];
        // Each iteration writes only its own slot, so no lock is needed and result i belongs to
        // paths[i] whichever thread finishes first. A file that fails leaves null in its slot.
        Parallel.For(0, paths.Count, i => templates[i] = Load(paths[i]));
        return templates;
    }

    /// <summary>
    /// The template is named after the file without its extension, so "male_0.glb" gives "male_0".
    /// Only the exception types listed below become a logged null; others reach the caller.
    /// </summary>
    public static BodyTemplate? Load(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Logger.LogError($"Body template '{name}' could not be read from {path}: {ex.Message}");
            return null;
        }
        return Read(name, bytes);
    }

    /// <summary>
    /// Null means the bytes could not be parsed. A file that parses but has no scene gives a
    /// template with no pieces instead, so callers must tell null from empty.
    /// </summary>
    public static BodyTemplate? Read(string name, byte[] bytes)
    {
        ModelRoot root;
        try
        {
            // the strict check costs most of the load; what the pieces use is checked below instead
            root = ModelRoot.ParseGLB(new ArraySegment<byte>(bytes), new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip });
        }
        catch (Exception ex)
        {
            Logger.LogError($"Body template '{name}' is not a readable glTF binary: {ex.Message}");
            return null;
        }

        var pieces = new List<TemplatePiece>();
        var scene = root.DefaultScene ?? root.LogicalScenes.FirstOrDefault();
        if (scene == null)
        {
            Logger.LogError($"Body template '{name}' has no scene");
            return new BodyTemplate(name, pieces);
        }
        foreach (var node in scene.VisualChildren) Collect(name, node, pieces);
        return new BodyTemplate(name, pieces);
    }

    /// <summary>
    /// Adds a node's own piece before visiting its children, which keeps the pieces in node order.
    /// The children are visited even when the node has no mesh or its piece fails.
    /// </summary>
    private static void Collect(string template, Node node, List<TemplatePiece> pieces)
    {
        if (node.Mesh != null)
        {
            try
            {
                var piece = ReadPiece(template, node);
                if (piece != null) pieces.Add(piece);
            }
            catch (Exception ex)
            {
                Logger.LogError($"Body template '{template}': piece '{node.Name}' could not be read and was skipped: {ex.Message}");
            }
        }
        foreach (var child in node.VisualChildren) Collect(template, child, pieces);
    }

    /// <summary>
    /// Returns null for an unknown element or a mesh without triangles; broken data throws instead,
    /// and Collect logs it.
    /// </summary>
    private static TemplatePiece? ReadPiece(string template, Node node)
    {
        var nodeName = node.Name ?? "";
        var extras = node.Extras as JsonObject;
        var elementName = ReadText(extras, "element") ?? ElementNameOf(nodeName);
        // TryParse also accepts numeric text, even for numbers the enum lacks, so IsDefined must
        // reject those. Case matters: "heart" does not match HEART.
        if (!Enum.TryParse<ElementType>(elementName, false, out var element) || !Enum.IsDefined(element))
        {
            Logger.Log($"Body template '{template}': piece '{nodeName}' names an unknown element '{elementName}'; skipped");
            return null;
        }

        var mesh = ReadMesh(nodeName, node.Mesh);
        if (mesh == null)
        {
            Logger.Log($"Body template '{template}': piece '{nodeName}' has no triangles; skipped");
            return null;
        }
        var skin = extras?["skin"] is JsonValue s && s.TryGetValue<bool>(out var isSkin) && isSkin;
        // The world matrix already includes the parent nodes' transforms, so a piece can be placed
        // without rebuilding the file's hierarchy.
        return new TemplatePiece(nodeName, element, skin, ReadCurve(extras), mesh, ReadColor(node.Mesh), node.WorldMatrix,
            LayerOf(ReadText(extras, "layer")));
    }

    /// <summary>"inside", "surface", "skin" or "outside"; anything else is outside, which is never hidden.</summary>
    public static PieceLayer LayerOf(string? text) => text?.Trim().ToLowerInvariant() switch
    {
        "inside" => PieceLayer.Inside,
        "surface" => PieceLayer.Surface,
        "skin" => PieceLayer.Skin,
        _ => PieceLayer.Outside,
    };

    /// <summary>"HEART#2" names the element HEART.</summary>
    public static string ElementNameOf(string nodeName)
    {
        var hash = nodeName.IndexOf('#');
        return hash < 0 ? nodeName : nodeName[..hash];
    }

    private static string? ReadText(JsonObject? extras, string key) =>
        extras?[key] is JsonValue v && v.TryGetValue<string>(out var text) ? text : null;

    /// <summary>[[x, y], …]; anything else falls back to the straight line.</summary>
    private static ResponseCurve ReadCurve(JsonObject? extras)
    {
        if (extras?["curve"] is not JsonArray array) return ResponseCurve.Linear;
        var points = new List<Vector2>();
        foreach (var item in array)
        {
            // A malformed point is dropped and the others stay: [[0, 0], [1], [1, 1]] gives a
            // curve of two points.
            if (item is JsonArray { Count: 2 } pair && Number(pair[0]) is { } x && Number(pair[1]) is { } y)
                points.Add(new Vector2(x, y));
        }
        return points.Count == 0 ? ResponseCurve.Linear : new ResponseCurve(points);
    }

    private static float? Number(JsonNode? node) =>
        node is JsonValue v && v.TryGetValue<double>(out var d) ? (float)d : null;

    /// <summary>
    /// Merges the mesh's triangle primitives into one vertex and index list; other primitive types
    /// and those without positions are skipped.
    /// </summary>
    private static MeshData? ReadMesh(string name, SharpGLTF.Schema2.Mesh mesh)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var allNormals = true;
        var allUvs = true;
        foreach (var primitive in mesh.Primitives)
        {
            if (primitive.DrawPrimitiveType != PrimitiveType.TRIANGLES) continue;
            var position = primitive.GetVertexAccessor("POSITION");
            if (position == null) continue;
            // Indices count from zero within each primitive, so they are shifted by the vertices
            // already merged. After a first primitive of 4 vertices, index 0 of the second becomes
            // 4.
            var start = positions.Count;
            var points = position.AsVector3Array();
            positions.AddRange(points);
            var normal = primitive.GetVertexAccessor("NORMAL");
            if (normal != null) normals.AddRange(normal.AsVector3Array()); else allNormals = false;
            var uv = primitive.GetVertexAccessor("TEXCOORD_0");
            if (uv != null) uvs.AddRange(uv.AsVector2Array()); else allUvs = false;
            var primitiveIndices = primitive.IndexAccessor != null
                ? primitive.IndexAccessor.AsIndicesArray().Select(i => (int)i)
                : Enumerable.Range(0, points.Count);
            indices.AddRange(primitiveIndices.Select(i => i + start));
        }
        if (indices.Count == 0) return null;
        if (indices.Any(i => i < 0 || i >= positions.Count) || indices.Count % 3 != 0)
            throw new InvalidDataException("its triangles point past its vertices");
        // Normals and UVs must match the positions one to one. If one merged primitive lacks them
        // or the totals differ, the whole mesh goes without.
        if (allNormals && normals.Count != positions.Count) allNormals = false;
        if (allUvs && uvs.Count != positions.Count) allUvs = false;
        return new MeshData(positions.ToArray(), indices.ToArray(),
            allNormals ? normals.ToArray() : null, allUvs ? uvs.ToArray() : null, name);
    }

    private static Color4 ReadColor(SharpGLTF.Schema2.Mesh mesh)
    {
        // A piece has a single colour: the first material found among the primitives decides it,
        // and white stands in when there is no material or base colour channel.
        var material = mesh.Primitives.Select(p => p.Material).FirstOrDefault(m => m != null);
        var channel = material?.FindChannel("BaseColor");
        if (channel == null) return Color4.White;
        var c = channel.Value.Color;
        return new Color4(c.X, c.Y, c.Z, c.W);
    }
}
