using System.Numerics;
using Raylib_cs;
using Somara.Engine.Platform;

namespace Somara.Desktop.Window;

/// <summary>
/// The frame kept between frames in a render target of the window's size: only what changed is painted
/// into it, and every frame copies it to the window. On a software renderer a whole idle screen costs
/// many times the one copy.
/// </summary>
internal sealed class RetainedCanvas : IDisposable
{
    private RenderTexture2D m_target;
    private bool m_failed;

    public bool IsReady => m_target.Id != 0;

    /// <summary>
    /// A target of this size, made (again) when the size changed; true when its content is new and must
    /// be painted whole. False and not ready when no target can be made (drawing goes straight to the window).
    /// </summary>
    public bool Ensure(int width, int height)
    {
        if (width <= 0 || height <= 0) return false;
        if (IsReady && m_target.Texture.Width == width && m_target.Texture.Height == height) return false;
        if (m_failed) return false;
        Release();
        m_target = Raylib.LoadRenderTexture(width, height);
        if (m_target.Id == 0 || m_target.Texture.Id == 0)
        {
            m_failed = true;
            m_target = default;
            Logger.LogError("The frame cannot be kept between frames (no render target); every frame is drawn whole.");
            return false;
        }
        return true;
    }

    public void BeginPaint() => Raylib.BeginTextureMode(m_target);

    public void EndPaint() => Raylib.EndTextureMode();

    /// <summary>Copies the kept frame to the window; opaque, so without blending.</summary>
    public void Present()
    {
        var texture = m_target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // render targets are stored bottom row first
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Release()
    {
        if (m_target.Id != 0 && Raylib.IsWindowReady()) Raylib.UnloadRenderTexture(m_target);
        m_target = default;
    }

    public void Dispose() => Release();
}
