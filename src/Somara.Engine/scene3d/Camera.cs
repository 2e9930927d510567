using System.Numerics;

namespace Somara.Engine.Scene3D;

/// <summary>A perspective camera looking from <see cref="Position"/> at <see cref="Target"/>.</summary>
public sealed class Camera
{
    public Vector3 Position { get; set; } = new(0, 1, 5);
    public Vector3 Target { get; set; } = Vector3.Zero;
    public Vector3 Up { get; set; } = Vector3.UnitY;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;

    /// <summary>Width over height; 0 takes the viewport's.</summary>
    public float Aspect { get; set; }

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Position, Target, SafeUp());

    public Matrix4x4 ProjectionMatrix(Viewport viewport)
    {
        var aspect = Aspect > 0 ? Aspect : viewport.Aspect;
        var fov = Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f;
        var near = MathF.Max(1e-4f, Near);
        var far = MathF.Max(near * 1.001f, Far);
        return Matrix4x4.CreatePerspectiveFieldOfView(fov, aspect, near, far);
    }

    /// <summary>
    /// The screen point of a world point: X, Y in the viewport's units (y down), Z the distance in front of
    /// the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world, Viewport viewport)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(viewport));
        if (MathF.Abs(clip.W) < 1e-12f) return new Vector3(float.NaN, float.NaN, 0);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector3(viewport.X + (ndc.X + 1f) * 0.5f * viewport.Width,
            viewport.Y + (1f - ndc.Y) * 0.5f * viewport.Height, clip.W);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen, Viewport viewport)
    {
        var ndcX = (screen.X - viewport.X) / viewport.Width * 2f - 1f;
        var ndcY = 1f - (screen.Y - viewport.Y) / viewport.Height * 2f;
        if (!Matrix4x4.Invert(ViewMatrix * ProjectionMatrix(viewport), out var inverse))
            return new Ray(Position, Target - Position);
        var near = Unproject(new Vector4(ndcX, ndcY, 0f, 1f), inverse);
        var far = Unproject(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        return new Ray(Position, far - near);
    }

    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        var v = Vector4.Transform(ndc, inverse);
        return new Vector3(v.X, v.Y, v.Z) / v.W;
    }

    // LookAt breaks when looking straight along Up; pick another up then.
    private Vector3 SafeUp()
    {
        var forward = Target - Position;
        if (forward.LengthSquared() < 1e-12f) return Up;
        var cross = Vector3.Cross(Vector3.Normalize(forward), Up);
        return cross.LengthSquared() < 1e-8f ? Vector3.UnitZ : Up;
    }
}
