/*
 * Builds a GLB file in memory from a list of named boxes, so tests can feed the template reader
 * without files made by a modelling tool. Piece queues a box and returns the fixture for chaining;
 * Build turns the queue into vertex and index bytes plus the JSON that describes them, and Pack
 * wraps both into the binary container. The JSON refers to its parts by list position, so the
 * order in which Build adds to its lists matters.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Somara.Game.Tests.Models;

/// <summary>Writes small glTF binaries: one box-shaped piece per node, with the extras the body templates carry.</summary>
public sealed class GlbFixture
{
    private readonly List<(string name, object? extras, Vector3 at, Vector3 size, float[] color)> nodes = new();

    /// <summary>
    /// Nothing is checked here: names may repeat, and a null extras leaves the node without an
    /// extras entry. The anonymous object given as extras is serialised with its member names
    /// unchanged, so they must match the keys the reader looks for.
    /// </summary>
    public GlbFixture Piece(string name, Vector3 at, Vector3 size, object? extras = null, float[]? color = null)
    {
        nodes.Add((name, extras, at, size, color ?? new[] { 1f, 0.5f, 0.25f, 1f }));
        return this;
    }

    public byte[] Build()
    {
        var bin = new MemoryStream();
        var writer = new BinaryWriter(bin);
        var accessors = new List<object>();
        var views = new List<object>();
        var meshes = new List<object>();
        var materials = new List<object>();
        var gltfNodes = new List<object>();
        foreach (var (name, extras, at, size, color) in nodes)
        {
            // Corners are placed around the box's own centre; the position goes into the node's
            // translation instead, so the min and max below stay in local space.
            var h = size * 0.5f;
            var positions = new List<Vector3>();
            // Bits 0, 1 and 2 of the corner number choose the positive side on X, Y and Z: corner
            // 5 (binary 101) is +X, -Y, +Z. The index table below relies on this numbering.
            for (var i = 0; i < 8; i++)
                positions.Add(new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z));
            // Two triangles for each of the six faces, wound counter-clockwise seen from outside,
            // which glTF takes as the front. Reordering a triple would turn that triangle inward.
            ushort[] indices =
            {
                0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 0, 1, 4, 1, 5, 4,
                2, 6, 3, 3, 6, 7, 0, 4, 2, 2, 4, 6, 1, 3, 5, 3, 7, 5,
            };
            // The stream's length doubles as the offset of whatever is written next, so it must be
            // read before the write. A piece takes 96 bytes of positions and 72 of indices, so the
            // second one starts at 168.
            var posOffset = (int)bin.Length;
            foreach (var p in positions) { writer.Write(p.X); writer.Write(p.Y); writer.Write(p.Z); }
            var idxOffset = (int)bin.Length;
            // The loop that follows keeps the next piece's floats on a four-byte boundary, as glTF
            // demands; 36 two-byte indices make 72 bytes and need no filler.
            foreach (var i in indices) writer.Write(i);
            while (bin.Length % 4 != 0) writer.Write((byte)0);

            // Both views are added before the accessors, which find them by counting back from the
            // end: for piece k, counted from zero, positions are view 2k and indices view 2k + 1.
            // The accessors are numbered the same way.
            views.Add(new { buffer = 0, byteOffset = posOffset, byteLength = positions.Count * 12, target = 34962 });
            views.Add(new { buffer = 0, byteOffset = idxOffset, byteLength = indices.Length * 2, target = 34963 });
            accessors.Add(new
            {
                bufferView = views.Count - 2, componentType = 5126, count = positions.Count, type = "VEC3",
                min = new[] { -h.X, -h.Y, -h.Z }, max = new[] { h.X, h.Y, h.Z },
            });
            accessors.Add(new { bufferView = views.Count - 1, componentType = 5123, count = indices.Length, type = "SCALAR" });
            materials.Add(new { pbrMetallicRoughness = new { baseColorFactor = color } });
            meshes.Add(new { primitives = new[] { new { attributes = new { POSITION = accessors.Count - 2 }, indices = accessors.Count - 1, material = materials.Count - 1 } } });
            var node = new Dictionary<string, object> { ["name"] = name, ["mesh"] = meshes.Count - 1, ["translation"] = new[] { at.X, at.Y, at.Z } };
            if (extras != null) node["extras"] = extras;
            gltfNodes.Add(node);
        }

        var json = JsonSerializer.Serialize(new
        {
            asset = new { version = "2.0" },
            scene = 0,
            scenes = new[] { new { nodes = Enumerable.Range(0, gltfNodes.Count).ToArray() } },
            nodes = gltfNodes,
            meshes,
            materials,
            accessors,
            bufferViews = views,
            buffers = new[] { new { byteLength = (int)bin.Length } },
        });
        return Pack(Encoding.UTF8.GetBytes(json), bin.ToArray());
    }

    /// <summary>
    /// Lays out a 12-byte header and then the chunks, where each chunk has 8 bytes of length and
    /// type before its data. The header's third field is the size of the whole file: one piece has
    /// 168 binary bytes, so the total is 12 + 8 + JSON + 8 + 168. With no pieces the binary chunk
    /// is left out.
    /// </summary>
    private static byte[] Pack(byte[] json, byte[] bin)
    {
        var jsonPadded = Pad(json, (byte)' ');
        var binPadded = Pad(bin, 0);
        var output = new MemoryStream();
        var w = new BinaryWriter(output);
        w.Write(0x46546C67u);
        w.Write(2u);
        w.Write((uint)(12 + 8 + jsonPadded.Length + (binPadded.Length > 0 ? 8 + binPadded.Length : 0)));
        w.Write((uint)jsonPadded.Length);
        w.Write(0x4E4F534Au);
        w.Write(jsonPadded);
        if (binPadded.Length > 0)
        {
            w.Write((uint)binPadded.Length);
            w.Write(0x004E4942u);
            w.Write(binPadded);
        }
        return output.ToArray();
    }

    /// <summary>
    /// Rounds the length up to a multiple of four: 5 becomes 8, while 8 and 0 stay as they are.
    /// JSON is filled with spaces so that it still parses, binary data with zeros.
    /// </summary>
    private static byte[] Pad(byte[] data, byte fill)
    {
        var padded = new byte[(data.Length + 3) / 4 * 4];
        Array.Copy(data, padded, data.Length);
        for (var i = data.Length; i < padded.Length; i++) padded[i] = fill;
        return padded;
    }
}
