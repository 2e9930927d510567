/*
 * Writes built templates to GLB bytes in memory and reads them back with GlbFile, so writer and
 * reader are tested against each other. The theories run once for each template of each model and
 * check node names, extras and vertex data. The last test damages a good file in several ways and
 * expects InvalidDataException with a message that tells the cause.
 */
using System.Buffers.Binary;
using System.Text.RegularExpressions;
using Somara.ModelBuilder.Glb;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Tests;

public class GlbTemplateTests
{
    /// <summary>
    /// LUNGS and LUNGS#2 match, with the number in group n; LUNGS#0, LUNGS#01 and lower case do
    /// not.
    /// </summary>
    private static readonly Regex nodeName = new(@"^(?<element>[A-Z_]+)(#(?<n>[1-9][0-9]*))?$");

    /// <summary>
    /// Rows hold a name and an index, and the test looks the template up again. Listing them builds
    /// the models, because the template counts come from the built results.
    /// </summary>
    public static TheoryData<string, int> Templates
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var model in BuiltModels.All)
                for (var i = 0; i < model.Templates.Count; i++)
                    data.Add(model.Name, i);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Node_names_parse_to_known_elements_and_match_their_extras(string model, int index)
    {
        using var file = GlbFile.Read(GlbWriter.Write(BuiltModels.Get(model).Templates[index]));
        var counts = new Dictionary<string, int>();
        foreach (var node in file.Nodes)
        {
            var name = node.GetProperty("name").GetString()!;
            var match = nodeName.Match(name);
            Assert.True(match.Success, $"{name} is not ELEMENT or ELEMENT#n");
            var element = match.Groups["element"].Value;
            Assert.True(ElementNames.IsKnown(element), $"{element} is not an element");
            var extras = node.GetProperty("extras");
            Assert.Equal(element, extras.GetProperty("element").GetString());

            // extra pieces are numbered 1, 2, … in node order
            counts.TryGetValue(element, out var seen);
            Assert.Equal(seen == 0 ? "" : seen.ToString(), match.Groups["n"].Value);
            counts[element] = seen + 1;

            var skin = extras.GetProperty("skin").GetBoolean();
            // Equality checks both directions: a skin must carry the flag and no other element
            // may.
            Assert.Equal(element.EndsWith("SKIN", StringComparison.Ordinal), skin);
            var curve = extras.GetProperty("curve").EnumerateArray().Select(p => (X: p[0].GetDouble(), Y: p[1].GetDouble())).ToList();
            Assert.Equal((0.0, 0.0), curve[0]);
            Assert.Equal((1.0, 1.0), curve[^1]);
            // Neighbouring points are compared: X must rise strictly, so no step has zero width,
            // while Y may stay level but not fall.
            Assert.All(curve.Zip(curve.Skip(1)), pair => Assert.True(pair.Second.X > pair.First.X && pair.Second.Y >= pair.First.Y));
            Assert.Equal(4, extras.GetProperty("color").GetArrayLength());
        }
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Vertex_data_reads_back_whole_with_indices_in_range(string model, int index)
    {
        var template = BuiltModels.Get(model).Templates[index];
        var bytes = GlbWriter.Write(template);
        // The GLB header opens with the magic glTF and version 2. The JSON chunk length at offset
        // 12 must be a multiple of 4, as the format aligns its chunks.
        Assert.Equal(0x46546C67u, BinaryPrimitives.ReadUInt32LittleEndian(bytes));
        Assert.Equal(2u, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(0, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12)) % 4);

        using var file = GlbFile.Read(bytes);
        Assert.Equal(template.Pieces.Count, file.NodeCount);
        for (var node = 0; node < file.NodeCount; node++)
        {
            var positions = file.Positions(node);
            var normals = file.Normals(node);
            var indices = file.Indices(node);
            // Node order equals piece order, and positions must return exactly, without rounding.
            Assert.Equal(template.Pieces[node].Mesh.Positions, positions);
            Assert.Equal(positions.Length, normals.Length);
            Assert.Equal(0, indices.Length % 3);
            Assert.All(indices, i => Assert.True(i < positions.Length));
            Assert.All(normals, n => Assert.True(float.IsFinite(n.Length()) && Math.Abs(n.Length() - 1) < 1e-3f));
        }
    }

    [Fact]
    public void A_file_that_is_not_a_template_is_refused_with_a_message()
    {
        var error = Assert.Throws<InvalidDataException>(() => GlbFile.Read(new byte[] { 1, 2, 3 }));
        Assert.Contains("not a glTF", error.Message);
        var good = GlbWriter.Write(BuiltModels.Get("Alien").Templates[0]);
        // Cut off after 100 bytes, the file still starts with a valid header, so the reader has to
        // notice the missing rest.
        Assert.Throws<InvalidDataException>(() => GlbFile.Read(good[..100]));

        // a header that claims a JSON chunk longer than the file
        var lying = (byte[])good.Clone();
        // The chunk starts after 20 bytes of headers, so a length equal to the whole file runs 20
        // bytes past its end.
        BinaryPrimitives.WriteUInt32LittleEndian(lying.AsSpan(12), (uint)good.Length);
        Assert.Contains("JSON chunk", Assert.Throws<InvalidDataException>(() => GlbFile.Read(lying)).Message);

        var garbled = (byte[])good.Clone();
        // Byte 20 is the first of the JSON text, and no JSON document can start with this
        // character.
        garbled[20] = (byte)'#';
        Assert.Contains("does not parse", Assert.Throws<InvalidDataException>(() => GlbFile.Read(garbled)).Message);
    }
}
