namespace Somara.ModelBuilder.Model;

/// <summary>Maps an element's fill (0..1) to the share of a piece that shows; points rise in x.</summary>
public sealed record ResponseCurve(IReadOnlyList<(float X, float Y)> Points)
{
    public static ResponseCurve Linear { get; } = new(new[] { (0f, 0f), (1f, 1f) });

    /// <summary>
    /// Piece <paramref name="index"/> of <paramref name="count"/> grows in its own share of the fill, so an element
    /// made of several pieces builds up one piece after another.
    /// </summary>
    public static ResponseCurve Staged(int index, int count)
    {
        if (count <= 1)
            return Linear;
        var start = Round((float)index / count);
        var end = Round((float)(index + 1) / count);
        var points = new List<(float, float)> { (0f, 0f) };
        if (start > 0) points.Add((start, 0f));
        points.Add((end, 1f));
        if (end < 1) points.Add((1f, 1f));
        return new ResponseCurve(points);
    }

    public float Evaluate(float x)
    {
        if (x <= Points[0].X) return Points[0].Y;
        for (var i = 1; i < Points.Count; i++)
        {
            if (x <= Points[i].X)
            {
                var (x0, y0) = Points[i - 1];
                var (x1, y1) = Points[i];
                return x1 <= x0 ? y1 : y0 + (y1 - y0) * (x - x0) / (x1 - x0);
            }
        }
        return Points[^1].Y;
    }

    private static float Round(float v) => (float)Math.Round(v, 4);
}
