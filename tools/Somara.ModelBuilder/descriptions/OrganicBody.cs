using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Everything of a living body under and including the skin, in the order the pieces are written.</summary>
public static class OrganicBody
{
    public static IReadOnlyList<Piece> Build(BodyShape body, ElementMap names, Palette colors, float eyeSize = 1f)
    {
        var sk = body.Skeleton;
        var list = new PieceList();
        BoneBuilder.Build(body, names, colors, list);
        OrganBuilder.Build(body, names, colors, list);
        VesselBuilder.Build(sk, names, colors, list);
        MuscleBuilder.Build(body, names, colors, list);
        FaceBuilder.Build(sk, body, names, colors, list, eyeSize);
        list.Add(names[BodyRole.Skin], PieceLayer.Skin, colors.Skin, ShellBuilder.Skin(body, 0.02f * sk.S));
        return list.Pieces;
    }
}
