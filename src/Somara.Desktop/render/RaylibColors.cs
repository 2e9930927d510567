/*
 * Converts float colours to Raylib bytes: NaN becomes 0, channels clamp to 0–1, 0.5 gives 128.
 */
using Raylib_cs;
using Somara.Engine.Util;

namespace Somara.Desktop.Render;

internal static class RaylibColors
{
    public static Color ToRaylib(this Color4 c) => new(To8(c.R), To8(c.G), To8(c.B), To8(c.A));

    private static byte To8(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0 : v, 0f, 1f) * 255f);
}
