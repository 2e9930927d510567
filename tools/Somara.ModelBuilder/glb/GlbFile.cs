/*
 * Parses a binary glTF file held in memory and gives access to its node geometry. Read checks the
 * header and the chunk lengths, then splits the bytes into a JSON document and a copy of the
 * binary chunk. The geometry getters follow the JSON from node to mesh, first primitive, accessor
 * and buffer view, and decode that stretch of the chunk anew on each call. The instance owns the
 * JSON document, so nodes and geometry must be read before Dispose.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Somara.ModelBuilder.Glb;

/// <summary>A read-back of a written template: its JSON and the vertex data of each node, for checks.</summary>
public sealed class GlbFile : IDisposable
{
    /// <summary>
    /// Contents of the binary chunk without its header; buffer view offsets count from its start.
    /// </summary>
    private readonly byte[] bin;

    public JsonDocument Json { get; }

    private GlbFile(JsonDocument json, byte[] bin)
    {
        Json = json;
        this.bin = bin;
    }

    public static GlbFile Read(byte[] bytes)
    {
        // 20 bytes are the 12-byte file header plus the first chunk's length and type, the least
        // the reads below need.
        if (bytes.Length < 20 || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != 0x46546C67)
            throw new InvalidDataException("not a glTF binary file");
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(8)) != bytes.Length)
            throw new InvalidDataException("the file's length does not match its header");
        var jsonLength = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(12));
        // The 28 bytes are the file header and two 8-byte chunk headers, so passing this check
        // also makes the read of the binary chunk's length safe. The long constant keeps the
        // comparison signed: a 24-byte file gives -4, and any JSON length is rejected.
        if (jsonLength > bytes.Length - 28L || BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(16)) != 0x4E4F534A)
            throw new InvalidDataException("the JSON chunk is missing or runs past the end of the file");
        // A JSON chunk of 100 bytes puts the next chunk header at 120 and its data at 128.
        var binStart = 20 + (int)jsonLength;
        var binLength = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(binStart));
        if (binLength > bytes.Length - binStart - 8L)
            throw new InvalidDataException("the binary chunk runs past the end of the file");
        JsonDocument json;
        try
        {
            json = JsonDocument.Parse(Encoding.UTF8.GetString(bytes, 20, (int)jsonLength));
        }
        catch (JsonException e)
        {
            // Callers thus see the same exception type for broken JSON as for a broken header.
            throw new InvalidDataException("the JSON chunk does not parse: " + e.Message, e);
        }
        return new GlbFile(json, bytes.AsSpan(binStart + 8, (int)binLength).ToArray());
    }

    public IEnumerable<JsonElement> Nodes => Json.RootElement.GetProperty("nodes").EnumerateArray();

    public int NodeCount => Json.RootElement.GetProperty("nodes").GetArrayLength();

    public Vector3[] Positions(int node) => ReadVec3(Attribute(node, "POSITION"));

    public Vector3[] Normals(int node) => ReadVec3(Attribute(node, "NORMAL"));

    /// <summary>
    /// Reads 4 bytes per index, so the accessor must hold 32-bit values; the component type is not
    /// checked.
    /// </summary>
    public uint[] Indices(int node)
    {
        var accessor = Accessor(Primitive(node).GetProperty("indices").GetInt32());
        var (offset, count) = View(accessor);
        var result = new uint[count];
        for (var i = 0; i < count; i++)
            result[i] = BinaryPrimitives.ReadUInt32LittleEndian(bin.AsSpan(offset + i * 4));
        return result;
    }

    /// <summary>
    /// Only the first primitive of the mesh is looked at. A node without a mesh makes GetProperty
    /// throw.
    /// </summary>
    private JsonElement Primitive(int node)
    {
        var mesh = Json.RootElement.GetProperty("nodes")[node].GetProperty("mesh").GetInt32();
        return Json.RootElement.GetProperty("meshes")[mesh].GetProperty("primitives")[0];
    }

    private JsonElement Attribute(int node, string name) =>
        Accessor(Primitive(node).GetProperty("attributes").GetProperty(name).GetInt32());

    private JsonElement Accessor(int index) => Json.RootElement.GetProperty("accessors")[index];

    /// <summary>
    /// The start comes from the buffer view and the count from the accessor, so the data must begin
    /// where the view begins.
    /// </summary>
    private (int Offset, int Count) View(JsonElement accessor)
    {
        var view = Json.RootElement.GetProperty("bufferViews")[accessor.GetProperty("bufferView").GetInt32()];
        return (view.GetProperty("byteOffset").GetInt32(), accessor.GetProperty("count").GetInt32());
    }

    private Vector3[] ReadVec3(JsonElement accessor)
    {
        var (offset, count) = View(accessor);
        var result = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            // Three 4-byte floats, packed without gaps: with offset 100, element 2 starts at 124.
            var at = offset + i * 12;
            result[i] = new Vector3(BinaryPrimitives.ReadSingleLittleEndian(bin.AsSpan(at)),
                BinaryPrimitives.ReadSingleLittleEndian(bin.AsSpan(at + 4)), BinaryPrimitives.ReadSingleLittleEndian(bin.AsSpan(at + 8)));
        }
        return result;
    }

    /// <summary>
    /// Arrays already returned stay usable, while elements taken from Nodes do not.
    /// </summary>
    public void Dispose() => Json.Dispose();
}
