/*
 * Checks the finished meshes of the models: soundness, skin facing outward, organs in the right
 * region, clothes outside the body and a skin texture that follows height. The meshes come from
 * BuiltModels, which builds them once, so tests must not change them. GeometryChecks does the
 * general mesh checks, while organ places are judged here from bounding boxes measured against the
 * skin. The body stands along y and faces +z.
 */
using System.Numerics;
using Somara.ModelBuilder.Descriptions;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Tests;

public class GeometryTests
{
    [Theory]
    [MemberData(nameof(BuiltModels.Names), MemberType = typeof(BuiltModels))]
    public void Every_piece_is_sound_and_on_its_side_of_a_closed_skin(string name)
    {
        // finite data, unit normals, indices in range, inner parts under the skin, and no hole in the skin
        Assert.Empty(GeometryChecks.Check(BuiltModels.Get(name)));
    }

    [Theory]
    [MemberData(nameof(BuiltModels.Names), MemberType = typeof(BuiltModels))]
    public void The_skin_faces_outward(string name)
    {
        // A model without a skin gives an empty list and passes, since Assert.All accepts an empty
        // collection.
        var skin = BuiltModels.Get(name).Templates[0].Pieces.Where(p => p.Skin).ToList();
        Assert.All(skin, p => Assert.True(GeometryChecks.OutwardShare(p.Mesh) > 0.98f));
    }

    /// <summary>
    /// Public because the public theory method below takes it as a parameter.
    /// </summary>
    public enum Place { Torso, Head, LeftOfCentre, RightOfCentre, Back, BothSides }

    /// <summary>
    /// A row tests one aspect of a place, so an organ may need several: HEART must lie in the torso
    /// and also left of centre.
    /// </summary>
    [Theory]
    [InlineData("Male", "HEART", Place.Torso)]
    [InlineData("Male", "HEART", Place.LeftOfCentre)]
    [InlineData("Male", "LIVER", Place.RightOfCentre)]
    [InlineData("Male", "STOMACH", Place.LeftOfCentre)]
    [InlineData("Male", "LUNGS", Place.BothSides)]
    [InlineData("Male", "KIDNEYS", Place.Back)]
    [InlineData("Male", "KIDNEYS", Place.BothSides)]
    [InlineData("Male", "SMALL_INTESTINE", Place.Torso)]
    [InlineData("Male", "LARGE_INTESTINE", Place.Torso)]
    [InlineData("Male", "BRAIN", Place.Head)]
    [InlineData("Male", "EYES", Place.Head)]
    [InlineData("Male", "EARS", Place.BothSides)]
    [InlineData("Female", "FEMALE_HEART", Place.LeftOfCentre)]
    [InlineData("Female", "FEMALE_LIVER", Place.RightOfCentre)]
    [InlineData("Female", "FEMALE_BRAIN", Place.Head)]
    [InlineData("Alien", "ALIEN_HEARTS", Place.BothSides)]
    [InlineData("Alien", "ALIEN_INTESTINE", Place.Torso)]
    [InlineData("Alien", "ALIEN_BRAIN", Place.Head)]
    [InlineData("Alien", "ALIEN_KIDNEY", Place.Back)]
    public void Organs_sit_where_a_player_looks_for_them(string model, string element, Place place)
    {
        var built = BuiltModels.Get(model);
        // Pieces on the outside layer are left out, so they cannot shift the measured place of the
        // organ.
        var pieces = built.Templates[0].Pieces.Where(p => p.Element == element && p.Layer != PieceLayer.Outside).ToList();
        Assert.NotEmpty(pieces);
        // Single throws unless the template has exactly one skin, so a model without one cannot be
        // given a row here.
        var skin = built.Templates[0].Pieces.Single(p => p.Skin).Mesh.Bounds();
        // The centre of the bounding box, not of the mass, taken for each piece apart so that
        // paired organs can be told left from right.
        var centres = pieces.Select(p => (p.Mesh.Bounds().Min + p.Mesh.Bounds().Max) / 2).ToList();
        // The smallest box around all pieces of the organ, found by taking minimum and maximum per
        // axis.
        var (min, max) = (pieces.Select(p => p.Mesh.Bounds().Min).Aggregate(Vector3.Min), pieces.Select(p => p.Mesh.Bounds().Max).Aggregate(Vector3.Max));
        // Heights are fractions of the skin's own height, so models of different size share the
        // limits. For a skin from 0 to 1.8, the torso runs from 0.9 to 1.476 and the head starts
        // at 1.512.
        var height = skin.Max.Y - skin.Min.Y;
        switch (place)
        {
            case Place.Torso:
                // between the hips and the shoulders
                Assert.InRange(min.Y, skin.Min.Y + height * 0.5f, skin.Max.Y);
                Assert.InRange(max.Y, skin.Min.Y, skin.Min.Y + height * 0.82f);
                break;
            case Place.Head:
                Assert.InRange(min.Y, skin.Min.Y + height * 0.84f, skin.Max.Y);
                break;
            case Place.LeftOfCentre:
                // the body faces +z, so its left side is +x
                Assert.All(centres, c => Assert.True(c.X > 0, $"{element} centre at x {c.X}"));
                break;
            case Place.RightOfCentre:
                Assert.All(centres, c => Assert.True(c.X < 0, $"{element} centre at x {c.X}"));
                break;
            case Place.Back:
                Assert.All(centres, c => Assert.True(c.Z < 0, $"{element} centre at z {c.Z}"));
                break;
            case Place.BothSides:
                // Needs separate pieces left and right; a single mesh spanning both sides has its
                // centre near 0 and fails. The 0.01 margin keeps a central piece from counting as
                // either side.
                Assert.Contains(centres, c => c.X > 0.01f);
                Assert.Contains(centres, c => c.X < -0.01f);
                break;
        }
    }

    [Fact]
    public void Clothes_hair_and_suit_cover_the_skin_rather_than_hide_inside_it()
    {
        var male = BuiltModels.Get("Male");
        // Templates 1 and 2 contribute all their pieces, template 0 just its hair.
        foreach (var piece in male.Templates.Skip(1).Take(2).SelectMany(t => t.Pieces).Concat(male.Templates[0].Pieces.Where(p => p.Element == "HAIR")))
        {
            // the caps where a garment is cut off (waist, cuffs, collar) lie inside, and hollow hair has its inner
            // face just under the skin; everything else stands on the skin
            var outside = piece.Mesh.Positions.Count(p => male.SkinField(p) > -0.005f);
            Assert.True(outside > piece.Mesh.VertexCount * 0.75, $"{piece.Element}: only {outside} of {piece.Mesh.VertexCount} vertices on the skin");
        }
    }

    [Fact]
    public void The_skin_texture_runs_from_the_feet_to_the_top_of_the_head()
    {
        var skin = BuiltModels.Get("Male").Templates[0].Pieces.Single(p => p.Skin).Mesh;
        Assert.All(skin.Uvs, uv => Assert.InRange(uv.Y, 0f, 1f));
        // Pairs the height of a vertex with its texture V, then picks by height; Item2 is the V
        // found there.
        var lowest = skin.Positions.Select((p, i) => (p.Y, skin.Uvs[i].Y)).MinBy(x => x.Item1);
        var highest = skin.Positions.Select((p, i) => (p.Y, skin.Uvs[i].Y)).MaxBy(x => x.Item1);
        // The range check alone would pass if V were constant, so both ends must come close to 0
        // and 1.
        Assert.True(lowest.Item2 < 0.05f && highest.Item2 > 0.95f);
    }
}
