/*
 * Groups the base colours that the builders read by tissue. It is an immutable record, so a model
 * tints its own copy through a with expression, as MermaidModel does for skin, hair, iris and
 * lips, and the shared Human instance stays unchanged.
 */
using Somara.ModelBuilder.Model;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>Suggested base colours; a model may tint its own.</summary>
public sealed record Palette(
    PieceColor Bone, PieceColor Muscle, PieceColor Skin, PieceColor Hair, PieceColor Heart, PieceColor Lung,
    PieceColor Liver, PieceColor Stomach, PieceColor Intestine, PieceColor Colon, PieceColor Kidney, PieceColor Brain,
    PieceColor Nerve, PieceColor Cord, PieceColor EyeWhite, PieceColor Iris, PieceColor Lips, PieceColor Artery,
    PieceColor Vein, PieceColor Gland)
{
    /// <summary>
    /// Created once and shared. The arguments are named because all twenty parameters have the same
    /// type: two swapped positional colours would still compile.
    /// </summary>
    public static Palette Human { get; } = new(
        Bone: PieceColor.FromHex("E8DCC4"), Muscle: PieceColor.FromHex("B5413A"), Skin: PieceColor.FromHex("E0AC8F"),
        Hair: PieceColor.FromHex("3B2A1E"), Heart: PieceColor.FromHex("A3202A"), Lung: PieceColor.FromHex("D97A86"),
        Liver: PieceColor.FromHex("7A2A22"), Stomach: PieceColor.FromHex("D48A7A"), Intestine: PieceColor.FromHex("E2A08C"),
        Colon: PieceColor.FromHex("C98070"), Kidney: PieceColor.FromHex("8B2E2E"), Brain: PieceColor.FromHex("E8A3A8"),
        Nerve: PieceColor.FromHex("F4E27A"), Cord: PieceColor.FromHex("F0D9A0"), EyeWhite: PieceColor.FromHex("F5F5F0"),
        Iris: PieceColor.FromHex("3A6EA5"), Lips: PieceColor.FromHex("B5575A"), Artery: PieceColor.FromHex("C1121F"),
        Vein: PieceColor.FromHex("3A5BC7"), Gland: PieceColor.FromHex("E8C170"));
}
