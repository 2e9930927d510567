using Raylib_cs;

namespace Somara.Desktop.Render;

/// <summary>
/// The one place the frame's scissor is set, so a pass that draws elsewhere (the body's own target) can
/// put it back as it was: GL keeps no record a caller can read.
/// </summary>
public static class Scissor
{
    /// <summary>The rectangle drawing is limited to (window pixels, top-left origin), or null for none.</summary>
    public static PixelRect? Current { get; private set; }

    public static void Set(PixelRect r)
    {
        Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        Current = r;
    }

    public static void Clear()
    {
        Raylib.EndScissorMode();
        Current = null;
    }

    /// <summary>Applies <see cref="Current"/> again after something else changed the scissor.</summary>
    public static void Restore()
    {
        if (Current is { } r) Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        else Raylib.EndScissorMode();
    }
}
