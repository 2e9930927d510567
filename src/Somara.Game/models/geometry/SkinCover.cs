using Somara.Engine.Scene3D;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Gltf;

namespace Somara.Game.Models.Geometry;

/// <summary>
/// Which pieces of a template lie under its skin, so the renderer can skip them while the skin is drawn
/// whole and opaque.
/// </summary>
public static class SkinCover
{
    /// <summary>
    /// Inside pieces whose tips show through the skin's triangles (the alien's thin fingers and toes): they
    /// are drawn whatever the skin does.
    /// </summary>
    public static readonly IReadOnlySet<ElementType> ShowsThroughSkin = new HashSet<ElementType>
    {
        ElementType.ALIEN_HAND_BONES,
        ElementType.ALIEN_LEG_BONES,
    };

    public static bool LiesUnderSkin(TemplatePiece piece) =>
        piece.Layer == PieceLayer.Inside && !piece.Skin && !ShowsThroughSkin.Contains(piece.Element);

    /// <summary>
    /// Gives every piece under the skin the skin's renderer as its cover. With no skin, or more than one to
    /// choose from, nothing is covered.
    /// </summary>
    public static void Assign(IReadOnlyList<(TemplatePiece Piece, MeshRenderer Renderer)> made)
    {
        var skins = made.Where(m => m.Piece.Skin).Select(m => m.Renderer).ToList();
        if (skins.Count != 1) return;
        foreach (var (piece, renderer) in made)
            if (LiesUnderSkin(piece)) renderer.Cover = skins[0];
    }
}
