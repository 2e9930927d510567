/*
 * Packs all vertex and index data of a template into one binary buffer, then describes that buffer
 * in JSON and wraps both in a GLB container. Write works in that order because the JSON needs the
 * offsets, lengths and counts that are known only once the buffer is filled. The link between the
 * two passes is positional: views, accessors, nodes, meshes and materials refer to each other by
 * their place in their lists, so every list must be written in the order it was collected. The
 * remaining methods turn lists into little-endian bytes or write small JSON fragments.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Glb;

/// <summary>
/// Writes a template as glTF 2.0 binary: one node and one mesh per piece, with the piece's binding in the node's
/// extras. Everything is written in a fixed order with invariant number text, so the same template always gives
/// the same bytes.
/// </summary>
public static class GlbWriter
{
    private const uint MAGIC = 0x46546C67; // "glTF"
    /// <summary>
    /// Written little-endian, this gives the bytes 4A 53 4F 4E, which read "JSON".
    /// </summary>
    private const uint CHUNK_JSON = 0x4E4F534A;
    /// <summary>
    /// Written little-endian, this gives the bytes 42 49 4E 00, which read "BIN" and a zero.
    /// </summary>
    private const uint CHUNK_BIN = 0x004E4942;
    private const int FLOAT = 5126;
    private const int UNSIGNED_INT = 5125;
    private const int ARRAY_BUFFER = 34962;
    private const int ELEMENT_ARRAY_BUFFER = 34963;

    public static byte[] Write(Template template)
    {
        var bin = new MemoryStream();
        // The place of an entry here is its bufferView index in the JSON, and Offset counts from
        // the start of bin.
        var views = new List<(int Offset, int Length, int Target)>();
        // Accessor writing is deferred because the JSON writer does not exist yet; each closure
        // keeps its own piece's view index, mesh and bounds until then.
        var accessors = new List<Action<Utf8JsonWriter>>();

        // Appends one block to bin and returns its view index. The offset is taken after the
        // padding and before the write, so it points at the first data byte and is a multiple of
        // 4, as 32-bit components require.
        int AddView(ReadOnlySpan<byte> data, int target)
        {
            while (bin.Length % 4 != 0) bin.WriteByte(0);
            views.Add(((int)bin.Length, data.Length, target));
            bin.Write(data);
            return views.Count - 1;
        }

        var names = template.NodeNames();
        var pieceAccessors = new List<(int Position, int Normal, int Uv, int Indices)>();
        foreach (var piece in template.Pieces)
        {
            var mesh = piece.Mesh;
            var (min, max) = mesh.Bounds();
            // Each piece adds exactly four accessors, so piece i owns 4i to 4i + 3; piece 2 has
            // positions at 8, normals at 9, UVs at 10 and indices at 11.
            var position = accessors.Count;
            var positionView = AddView(Floats(mesh.Positions), ARRAY_BUFFER);
            // Only positions get min and max, which glTF demands for the POSITION attribute. The
            // same vertex count is declared for normals and UVs, so the three lists must be
            // equally long.
            accessors.Add(w => Accessor(w, positionView, FLOAT, mesh.VertexCount, "VEC3", min, max));
            var normalView = AddView(Floats(mesh.Normals), ARRAY_BUFFER);
            accessors.Add(w => Accessor(w, normalView, FLOAT, mesh.VertexCount, "VEC3"));
            var uvView = AddView(Floats(mesh.Uvs), ARRAY_BUFFER);
            accessors.Add(w => Accessor(w, uvView, FLOAT, mesh.VertexCount, "VEC2"));
            var indexView = AddView(UInts(mesh.Indices), ELEMENT_ARRAY_BUFFER);
            accessors.Add(w => Accessor(w, indexView, UNSIGNED_INT, mesh.Indices.Count, "SCALAR"));
            // These offsets repeat the order of the four accessors.Add calls above; reordering
            // those calls without changing this line would bind attributes to the wrong data.
            pieceAccessors.Add((position, position + 1, position + 2, position + 3));
        }
        while (bin.Length % 4 != 0) bin.WriteByte(0);

        var json = new MemoryStream();
        // The writer buffers its output, so json is complete only once this block has disposed it;
        // the length must not be read earlier.
        using (var w = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = false }))
        {
            w.WriteStartObject();
            w.WriteStartObject("asset");
            w.WriteString("version", "2.0");
            w.WriteString("generator", "Somara model builder");
            w.WriteEndObject();
            w.WriteNumber("scene", 0);
            w.WriteStartArray("scenes");
            w.WriteStartObject();
            w.WriteString("name", Path.GetFileNameWithoutExtension(template.FileName));
            w.WriteStartArray("nodes");
            // Node, mesh and material i all belong to piece i, so the scene simply lists every
            // piece index as a root node.
            for (var i = 0; i < template.Pieces.Count; i++) w.WriteNumberValue(i);
            w.WriteEndArray();
            w.WriteStartObject("extras");
            w.WriteString("model", template.ModelName);
            w.WriteNumber("template", template.Index);
            w.WriteEndObject();
            w.WriteEndObject();
            w.WriteEndArray();

            w.WriteStartArray("nodes");
            for (var i = 0; i < template.Pieces.Count; i++)
            {
                var piece = template.Pieces[i];
                w.WriteStartObject();
                w.WriteString("name", names[i]);
                w.WriteNumber("mesh", i);
                w.WriteStartObject("extras");
                w.WriteString("element", piece.Element);
                w.WriteBoolean("skin", piece.Skin);
                w.WriteStartArray("curve");
                foreach (var (x, y) in piece.Curve.Points)
                {
                    w.WriteStartArray();
                    w.WriteNumberValue(Round(x));
                    w.WriteNumberValue(Round(y));
                    w.WriteEndArray();
                }
                w.WriteEndArray();
                WriteColor(w, "color", piece.Color);
                w.WriteString("layer", piece.Layer.ToString().ToLowerInvariant());
                w.WriteEndObject();
                w.WriteEndObject();
            }
            w.WriteEndArray();

            w.WriteStartArray("meshes");
            for (var i = 0; i < template.Pieces.Count; i++)
            {
                var a = pieceAccessors[i];
                w.WriteStartObject();
                w.WriteString("name", names[i]);
                w.WriteStartArray("primitives");
                w.WriteStartObject();
                w.WriteStartObject("attributes");
                w.WriteNumber("POSITION", a.Position);
                w.WriteNumber("NORMAL", a.Normal);
                w.WriteNumber("TEXCOORD_0", a.Uv);
                w.WriteEndObject();
                w.WriteNumber("indices", a.Indices);
                w.WriteNumber("material", i);
                // Mode 4 is a plain triangle list in glTF, so each group of three indices forms
                // one triangle.
                w.WriteNumber("mode", 4);
                w.WriteEndObject();
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();

            w.WriteStartArray("materials");
            for (var i = 0; i < template.Pieces.Count; i++)
            {
                var piece = template.Pieces[i];
                w.WriteStartObject();
                w.WriteString("name", names[i]);
                w.WriteStartObject("pbrMetallicRoughness");
                WriteColor(w, "baseColorFactor", piece.Color);
                w.WriteNumber("metallicFactor", 0);
                w.WriteNumber("roughnessFactor", 0.7);
                w.WriteEndObject();
                // Alpha 1 or more is opaque; anything lower, such as 0.5, asks the renderer to
                // blend.
                w.WriteString("alphaMode", piece.Color.A < 1f ? "BLEND" : "OPAQUE");
                // glass, caps and half shells are seen from inside as well
                w.WriteBoolean("doubleSided", piece.Color.A < 1f || piece.Layer == PieceLayer.Outside);
                w.WriteEndObject();
            }
            w.WriteEndArray();

            w.WriteStartArray("accessors");
            // Running the closures in list order puts each accessor at the index that
            // pieceAccessors recorded for it.
            foreach (var accessor in accessors) accessor(w);
            w.WriteEndArray();

            w.WriteStartArray("bufferViews");
            foreach (var (offset, length, target) in views)
            {
                w.WriteStartObject();
                w.WriteNumber("buffer", 0);
                w.WriteNumber("byteOffset", offset);
                w.WriteNumber("byteLength", length);
                w.WriteNumber("target", target);
                w.WriteEndObject();
            }
            w.WriteEndArray();

            // The one buffer has no uri, which in a GLB means its bytes are those of the binary
            // chunk.
            w.WriteStartArray("buffers");
            w.WriteStartObject();
            w.WriteNumber("byteLength", bin.Length);
            w.WriteEndObject();
            w.WriteEndArray();
            w.WriteEndObject();
        }
        while (json.Length % 4 != 0) json.WriteByte((byte)' ');

        // A 12-byte file header, then an 8-byte header before each chunk. Both lengths are read
        // after padding to 4 bytes. With 400 bytes of JSON and 1000 of binary the total is 1428,
        // binStart is 420 and the binary data runs from 428 to the end.
        var total = 12 + 8 + (int)json.Length + 8 + (int)bin.Length;
        var output = new byte[total];
        var span = output.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, MAGIC);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(span[8..], (uint)total);
        BinaryPrimitives.WriteUInt32LittleEndian(span[12..], (uint)json.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], CHUNK_JSON);
        json.ToArray().CopyTo(span[20..]);
        var binStart = 20 + (int)json.Length;
        BinaryPrimitives.WriteUInt32LittleEndian(span[binStart..], (uint)bin.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(binStart + 4)..], CHUNK_BIN);
        bin.ToArray().CopyTo(span[(binStart + 8)..]);
        return output;
    }

    /// <summary>
    /// No byteOffset is written, so an accessor starts at the first byte of its view. The bounds
    /// appear only when both are given.
    /// </summary>
    private static void Accessor(Utf8JsonWriter w, int view, int componentType, int count, string type, Vector3? min = null, Vector3? max = null)
    {
        w.WriteStartObject();
        w.WriteNumber("bufferView", view);
        w.WriteNumber("componentType", componentType);
        w.WriteNumber("count", count);
        w.WriteString("type", type);
        if (min is { } lo && max is { } hi)
        {
            WriteVector(w, "min", lo);
            WriteVector(w, "max", hi);
        }
        w.WriteEndObject();
    }

    private static void WriteVector(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WriteStartArray(name);
        // Bounds stay unrounded, unlike colours and curves, because a rounded box could leave out
        // the outermost vertices.
        w.WriteNumberValue(v.X);
        w.WriteNumberValue(v.Y);
        w.WriteNumberValue(v.Z);
        w.WriteEndArray();
    }

    /// <summary>
    /// Serves both the node extras and the material, so the two always carry the same rounded
    /// numbers; 128/255 comes out as 0.502.
    /// </summary>
    private static void WriteColor(Utf8JsonWriter w, string name, PieceColor c)
    {
        w.WriteStartArray(name);
        w.WriteNumberValue(Round(c.R));
        w.WriteNumberValue(Round(c.G));
        w.WriteNumberValue(Round(c.B));
        w.WriteNumberValue(Round(c.A));
        w.WriteEndArray();
    }

    // decimal text of a float carries noise digits; four places is plenty for curves and colours
    private static double Round(float v) => Math.Round((double)v, 4);

    /// <summary>
    /// Tightly packed, 12 bytes per vector: the third one starts at byte 24, with Y at 28 and Z at
    /// 32.
    /// </summary>
    private static byte[] Floats(List<Vector3> values)
    {
        var bytes = new byte[values.Count * 12];
        for (var i = 0; i < values.Count; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 12), values[i].X);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 12 + 4), values[i].Y);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 12 + 8), values[i].Z);
        }
        return bytes;
    }

    /// <summary>
    /// Tightly packed, 8 bytes per vector, which matches the VEC2 float accessor.
    /// </summary>
    private static byte[] Floats(List<Vector2> values)
    {
        var bytes = new byte[values.Count * 8];
        for (var i = 0; i < values.Count; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 8), values[i].X);
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 8 + 4), values[i].Y);
        }
        return bytes;
    }

    /// <summary>
    /// Four bytes per index, as the UNSIGNED_INT accessor declares, even for meshes small enough
    /// for 16 bits.
    /// </summary>
    private static byte[] UInts(List<uint> values)
    {
        var bytes = new byte[values.Count * 4];
        for (var i = 0; i < values.Count; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }
}
