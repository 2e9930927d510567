namespace Somara.Desktop.Render;

/// <summary>A quad in canvas units and the texture coordinates at its corners.</summary>
internal readonly record struct SliceQuad(float X0, float Y0, float X1, float Y1, float U0, float V0, float U1, float V1)
{
    public bool IsEmpty => !(X1 > X0) || !(Y1 > Y0);
}
