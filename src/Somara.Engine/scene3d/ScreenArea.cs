using System.Numerics;

namespace Somara.Engine.Scene3D;

/// <summary>Where on screen a world's drawn renderers can show: lets a renderer repaint only that part.</summary>
public static class ScreenArea
{
    /// <summary>
    /// The part of the viewport (its units, y down) that holds every drawn renderer's box, or null when
    /// nothing is drawn. The whole viewport when a box reaches behind the camera.
    /// </summary>
    public static Viewport? Of(World3D world, Viewport viewport)
    {
        var any = false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in world.DrawnRenderers)
        {
            any = true;
            var b = renderer.Mesh.Bounds;
            var m = renderer.Transform.WorldMatrix;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (!any) return null;
        var camera = world.Camera;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(viewport);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            if (!(clip.W > 1e-4f)) return viewport;
            var x = viewport.X + (clip.X / clip.W + 1f) * 0.5f * viewport.Width;
            var y = viewport.Y + (1f - clip.Y / clip.W) * 0.5f * viewport.Height;
            x0 = MathF.Min(x0, x); x1 = MathF.Max(x1, x);
            y0 = MathF.Min(y0, y); y1 = MathF.Max(y1, y);
        }
        x0 = MathF.Max(x0, viewport.X); y0 = MathF.Max(y0, viewport.Y);
        x1 = MathF.Min(x1, viewport.X + viewport.Width); y1 = MathF.Min(y1, viewport.Y + viewport.Height);
        if (!(x1 > x0) || !(y1 > y0)) return new Viewport(x0, y0, 0, 0);
        return new Viewport(x0, y0, x1 - x0, y1 - y0);
    }
}
