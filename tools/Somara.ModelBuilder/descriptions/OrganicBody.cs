using Somara.ModelBuilder.Geometry;
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Everything of a living body under and including the skin, in the order the pieces are written.</summary>
public static class OrganicBody
{
    /// <summary>
    /// How deep under the skin's field inner parts stay: the skin's mesh lies a little inside its field, and a part
    /// closer than this would show through it.
    /// </summary>
    public const float SKIN_CLEARANCE = 0.005f;

    public static void KeepInside(BodyShape body, IEnumerable<Piece> pieces)
    {
        foreach (var piece in pieces.Where(p => p.Layer == PieceLayer.Inside))
            Containment.PullInside(piece.Mesh, body.Field, SKIN_CLEARANCE * body.Skeleton.S);
    }

    public static IReadOnlyList<Piece> Build(BodyShape body, ElementMap names, Palette colors, float eyeSize = 1f)
    {
        var sk = body.Skeleton;
        var list = new PieceList();
        BoneBuilder.Build(body, names, colors, list);
        OrganBuilder.Build(body, names, colors, list);
        VesselBuilder.Build(sk, names, colors, list);
        MuscleBuilder.Build(body, names, colors, list);
        FaceBuilder.Build(sk, body, names, colors, list, eyeSize);
        KeepInside(body, list.Pieces);
        list.Add(names[BodyRole.Skin], PieceLayer.Skin, colors.Skin, ShellBuilder.Skin(body, 0.0215f * sk.S));
        return list.Pieces;
    }
}
