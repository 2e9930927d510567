/*
 * Parses six-digit hex colours into channels divided by 255, so #FF8000 becomes 1, 0.502, 0 with
 * alpha left at 1.
 */
namespace Somara.ModelBuilder.Model;

public readonly record struct PieceColor(float R, float G, float B, float A = 1f)
{
    public static PieceColor FromHex(string hex)
    {
        var value = Convert.ToInt32(hex.TrimStart('#'), 16);
        return new PieceColor(((value >> 16) & 255) / 255f, ((value >> 8) & 255) / 255f, (value & 255) / 255f);
    }

    public PieceColor WithAlpha(float alpha) => this with { A = alpha };
}
