namespace Somara.Engine.Scene3D;

/// <summary>The screen area a camera draws into, in pixels (or canvas units), y down.</summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height)
{
    public float Aspect => Height > 0 ? Width / Height : 1f;
}
