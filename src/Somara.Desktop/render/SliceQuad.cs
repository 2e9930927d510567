namespace Somara.Desktop.Render;

/// <summary>A quad in canvas units and the texture coordinates at its corners.</summary>
internal readonly record struct SliceQuad(float X0, float Y0, float X1, float Y1, float U0, float V0, float U1, float V1)
{
    public bool IsEmpty => !(X1 > X0) || !(Y1 > Y0);

    public float Area => IsEmpty ? 0 : (X1 - X0) * (Y1 - Y0);

    /// <summary>A piece of this quad showing the same texels there as the whole does.</summary>
    public SliceQuad Part(float x0, float y0, float x1, float y1) =>
        new(x0, y0, x1, y1, U(x0), V(y0), U(x1), V(y1));

    private float U(float x) => X1 > X0 ? U0 + (x - X0) / (X1 - X0) * (U1 - U0) : U0;

    private float V(float y) => Y1 > Y0 ? V0 + (y - Y0) / (Y1 - Y0) * (V1 - V0) : V0;
}
