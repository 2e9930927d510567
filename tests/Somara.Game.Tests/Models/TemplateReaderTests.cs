/*
 * Checks how GLB bytes become a template and how templates are kept in memory. GltfTemplateReader
 * takes a piece's element, skin flag, layer and growth curve from the node's extras, and falls
 * back to the node name or a default when an entry is missing or unusable. TemplateCache.Load sits
 * on top of it and reads a file again once it has changed on disk. The inputs are GlbFixture
 * files, so each test states exactly what the reader is given.
 */
using System.Numerics;
using Somara.Engine.Util;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Gltf;

namespace Somara.Game.Tests.Models;

[Collection(GeometryCollection.NAME)]
public class TemplateReaderTests
{
    [Fact]
    public void PiecesCarryTheirElementSkinFlagCurveColourAndPlace()
    {
        var bytes = new GlbFixture()
            .Piece("SKIN", new Vector3(0, 0.9f, 0), new Vector3(0.5f, 1.8f, 0.3f), new { element = "SKIN", skin = true })
            .Piece("HEART", new Vector3(0.05f, 1.3f, 0), new Vector3(0.1f), new { element = "HEART", curve = new[] { new[] { 0f, 0f }, new[] { 0.5f, 1f }, new[] { 1f, 1f } } },
                new[] { 0.8f, 0.1f, 0.1f, 1f })
            .Piece("HEART#1", new Vector3(0.05f, 1.2f, 0), new Vector3(0.1f), new { curve = "not a curve" })
            .Build();

        var template = GltfTemplateReader.Read("male_0", bytes)!;

        // Two pieces share HEART, yet the element list names it once, in order of first
        // appearance.
        Assert.Equal(new[] { ElementType.SKIN, ElementType.HEART }, template.Elements);
        Assert.Equal(new[] { "SKIN", "HEART", "HEART#1" }, template.Pieces.Select(p => p.NodeName));
        Assert.True(template.Pieces[0].Skin);
        Assert.False(template.Pieces[1].Skin);
        Assert.Equal(1f, template.Pieces[1].Curve.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, template.Pieces[2].Curve.Evaluate(0.5f), 5);
        Assert.Equal(new Color4(0.8f, 0.1f, 0.1f, 1f), template.Pieces[1].BaseColor);
        Assert.Equal(new Vector3(0.05f, 1.3f, 0), template.Pieces[1].Pose.Translation);
        Assert.Equal(12, template.Pieces[1].Mesh.TriangleCount);
    }

    /// <summary>
    /// Case and surrounding spaces do not matter. The row "0" is there because Enum.TryParse would
    /// accept a number as an enum value, so text must match a layer's name.
    /// </summary>
    [Theory]
    [InlineData("inside", PieceLayer.Inside)]
    [InlineData("Surface", PieceLayer.Surface)]
    [InlineData(" skin ", PieceLayer.Skin)]
    [InlineData("outside", PieceLayer.Outside)]
    // what a file does not say, or says wrongly, is never hidden
    [InlineData(null, PieceLayer.Outside)]
    [InlineData("", PieceLayer.Outside)]
    [InlineData("under", PieceLayer.Outside)]
    [InlineData("0", PieceLayer.Outside)]
    public void ALayerReadsAsItsNameAndAnythingElseAsOutside(string? text, PieceLayer layer) =>
        Assert.Equal(layer, GltfTemplateReader.LayerOf(text));

    /// <summary>
    /// A layer of the wrong JSON type, here the number 3, must not make the whole template fail;
    /// that piece falls back to Outside just like the one without extras.
    /// </summary>
    [Fact]
    public void APieceReadsItsLayerFromItsExtrasAndOneWithoutOrWithANumberIsOutside()
    {
        var bytes = new GlbFixture()
            .Piece("SKIN", Vector3.Zero, Vector3.One, new { element = "SKIN", skin = true, layer = "skin" })
            .Piece("HEART", Vector3.Zero, new Vector3(0.1f), new { element = "HEART", layer = "inside" })
            .Piece("LIVER", Vector3.Zero, new Vector3(0.1f), new { element = "LIVER", layer = 3 })
            .Piece("STOMACH", Vector3.Zero, new Vector3(0.1f))
            .Build();

        var template = GltfTemplateReader.Read("male_0", bytes)!;

        Assert.Equal(new[] { PieceLayer.Skin, PieceLayer.Inside, PieceLayer.Outside, PieceLayer.Outside },
            template.Pieces.Select(p => p.Layer));
    }

    /// <summary>
    /// A name that starts with the hash gives an empty element name and not an error.
    /// </summary>
    [Theory]
    [InlineData("HEART", "HEART")]
    [InlineData("HEART#12", "HEART")]
    [InlineData("#3", "")]
    public void ANodeNameNamesItsElementBeforeTheHash(string node, string element) =>
        Assert.Equal(element, GltfTemplateReader.ElementNameOf(node));

    [Fact]
    public void ATemplateFileIsReadOnceUntilItChanges()
    {
        // The random folder name gives a path that the static cache has not seen before.
        var folder = Path.Combine(Path.GetTempPath(), "somara-templates-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, "alien_0.glb");
            File.WriteAllBytes(path, new GlbFixture().Piece("ALIEN_SKIN", Vector3.Zero, Vector3.One).Build());
            var first = TemplateCache.Load(path);
            // Same instance, not merely equal content: an unchanged file is not parsed twice.
            Assert.Same(first, TemplateCache.Load(path));

            File.WriteAllBytes(path, new GlbFixture().Piece("ALIEN_SKIN", Vector3.Zero, Vector3.One).Piece("ALIEN_BRAIN", Vector3.Zero, Vector3.One).Build());
            // Two writes in quick succession could carry the same timestamp, so it is moved a
            // minute ahead to make the change certain to be noticed.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(1));
            Assert.Equal(2, TemplateCache.Load(path)!.Pieces.Count);

            // Three bytes cannot hold even the 12-byte header. Load must return null here, neither
            // throwing nor handing back the template it held before.
            File.WriteAllBytes(path, new byte[] { 1, 2, 3 });
            Assert.Null(TemplateCache.Load(path));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
