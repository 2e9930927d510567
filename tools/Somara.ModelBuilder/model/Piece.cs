using Somara.ModelBuilder.Geometry;

namespace Somara.ModelBuilder.Model;

/// <summary>One mesh of one element, as the game binds it.</summary>
public sealed record Piece(string Element, Mesh Mesh, PieceColor Color, PieceLayer Layer, ResponseCurve Curve)
{
    /// <summary>Skins fill by a texture scroll instead of the dissolve.</summary>
    public bool Skin => Layer == PieceLayer.Skin;
}
