/*
 * Checks which pieces of a body template get the skin as their cover, using small made-up
 * templates instead of the shipped ones. Each case goes the whole way from GLB bytes through
 * GltfTemplateReader to ModelPartInstance.Create, and then the Cover of every renderer is compared
 * with the names the case lists. A piece is covered when its layer is inside, its element is not
 * one that shows through, and the template has exactly one skin.
 */
using System.Numerics;
using Somara.Engine.Scene3D;
using Somara.Game.Models.Geometry;
using Somara.Game.Models.Gltf;

namespace Somara.Game.Tests.Models;

/// <summary>
/// GeometryWorld swaps the static log sink, and xUnit does not run classes of one collection at the
/// same time.
/// </summary>
[Collection(GeometryCollection.NAME)]
public class SkinCoverTests
{
    /// <summary>
    /// Shared by the cases with an ordinary skin; the skin flag and the layer are separate entries,
    /// and one case below sets them against each other.
    /// </summary>
    private static readonly object Skin = new { element = "SKIN", skin = true, layer = "skin" };

    /// <summary>
    /// A case holds the reason printed on failure, the template, and the node names that must be
    /// covered. Names are those of nodes and not of elements, so HEART and HEART#1 are listed
    /// separately. The LIVER in the first case has no layer and must therefore stay uncovered.
    /// </summary>
    public static TheoryData<string, GlbFixture, string[]> Templates => new()
    {
        {
            "organs and bones under one skin; eyes and hair over it",
            new GlbFixture()
                .Piece("SKIN", Vector3.Zero, Vector3.One, Skin)
                .Piece("HEART", Vector3.Zero, new Vector3(0.1f), new { element = "HEART", layer = "inside" })
                .Piece("EYES", Vector3.Zero, new Vector3(0.1f), new { element = "EYES", layer = "surface" })
                .Piece("HAIR", Vector3.Zero, new Vector3(0.1f), new { element = "HAIR", layer = "outside" })
                .Piece("LIVER", Vector3.Zero, new Vector3(0.1f), new { element = "LIVER" })
                .Piece("HEART#1", Vector3.Zero, new Vector3(0.1f), new { element = "HEART", layer = "inside" }),
            new[] { "HEART", "HEART#1" }
        },
        {
            "no skin to cover with",
            new GlbFixture().Piece("HEART", Vector3.Zero, new Vector3(0.1f), new { element = "HEART", layer = "inside" }),
            Array.Empty<string>()
        },
        {
            "two skins: which one encloses the heart is unknown",
            new GlbFixture()
                .Piece("SKIN", Vector3.Zero, Vector3.One, Skin)
                .Piece("SKIN#1", Vector3.Zero, Vector3.One, Skin)
                .Piece("HEART", Vector3.Zero, new Vector3(0.1f), new { element = "HEART", layer = "inside" }),
            Array.Empty<string>()
        },
        {
            "a skin marked inside is still the skin",
            new GlbFixture()
                .Piece("SKIN", Vector3.Zero, Vector3.One, new { element = "SKIN", skin = true, layer = "inside" })
                .Piece("HEART", Vector3.Zero, new Vector3(0.1f), new { element = "HEART", layer = "inside" }),
            new[] { "HEART" }
        },
        {
            "bones that show through the alien's fingertips",
            new GlbFixture()
                .Piece("ALIEN_SKIN", Vector3.Zero, Vector3.One, new { element = "ALIEN_SKIN", skin = true, layer = "skin" })
                .Piece("ALIEN_HAND_BONES", Vector3.Zero, new Vector3(0.1f), new { element = "ALIEN_HAND_BONES", layer = "inside" })
                .Piece("ALIEN_BRAIN", Vector3.Zero, new Vector3(0.1f), new { element = "ALIEN_BRAIN", layer = "inside" }),
            new[] { "ALIEN_BRAIN" }
        },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void OnlyPiecesUnderTheOneSkinGetItAsCover(string because, GlbFixture fixture, string[] covered)
    {
        var template = GltfTemplateReader.Read("fixture", fixture.Build())!;
        var world = new World3D();

        // The covers are settled during Create, so no display or refresh is needed before they are
        // read.
        var instance = ModelPartInstance.Create(template, new Transform("model"), world, null);

        // Matches exact names, so in the case with two skins SKIN#1 is passed over and
        // SingleOrDefault does not throw. Without a skin the result is null, which suits a case
        // that covers nothing.
        var skin = instance.Renderers.SingleOrDefault(r => r.Transform.Name == "SKIN" || r.Transform.Name == "ALIEN_SKIN");
        foreach (var renderer in instance.Renderers)
        {
            // The skin is among the renderers checked and is not in any list, so it must not
            // become its own cover, even when its layer says inside.
            var expected = covered.Contains(renderer.Transform.Name) ? skin : null;
            Assert.True(ReferenceEquals(expected, renderer.Cover), $"{because}: {renderer.Transform.Name}");
        }
    }
}
