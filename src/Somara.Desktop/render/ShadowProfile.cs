namespace Somara.Desktop.Render;

/// <summary>
/// The look of a soft shadow: stacked, growing, fading copies of the shape. Every layer shares the
/// corner's centre, so one corner, baked once, stretches to any card size.
/// </summary>
internal static class ShadowProfile
{
    public const int LAYERS = 7;

    /// <summary>How far layer i (1 = innermost) grows past the shape.</summary>
    public static float Grow(float blur, int layer) => blur * (layer / (float)LAYERS) * 0.6f;

    /// <summary>Layer i's alpha (0–255) for a shadow colour of alpha <paramref name="alpha"/>.</summary>
    public static byte LayerAlpha(byte alpha, int layer)
    {
        var t = layer / (float)LAYERS;
        return (byte)Math.Clamp(alpha / (float)LAYERS * 1.6f * (1f - t * 0.85f), 0, 255);
    }

    /// <summary>
    /// The alpha of all layers over a point <paramref name="distance"/> pixels outside the shape's corner
    /// centre (negative: inside), for a corner of <paramref name="radius"/> and a blur of <paramref name="blur"/>
    /// pixels; edges are softened over a pixel as multisampling would.
    /// </summary>
    public static float Coverage(float distance, float radius, float blur, byte alpha)
    {
        var through = 1f;
        for (var i = 1; i <= LAYERS; i++)
        {
            var cover = Math.Clamp(radius + Grow(blur, i) - distance + 0.5f, 0f, 1f);
            through *= 1f - LayerAlpha(alpha, i) / 255f * cover;
        }
        return 1f - through;
    }
}
