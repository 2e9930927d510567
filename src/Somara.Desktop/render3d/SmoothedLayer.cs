using System.Numerics;
using Raylib_cs;
using Somara.Desktop.Render;
using Somara.Engine.Platform;

namespace Somara.Desktop.Render3D;

/// <summary>
/// Draws a 3D layer into a small target of its own and puts it on the frame with its edges smoothed:
/// the window has no multisampling (on a software renderer it doubles the frame), so the body's outline
/// would show stairs. The target covers only the layer's area and grows when the area does.
/// </summary>
internal sealed class SmoothedLayer : IDisposable
{
    // texels of transparent border, so smoothing never reads past what was cleared
    public const int BORDER = 4;
    private const int GROW_STEP = 64;
    private const int GL_ONE = 1, GL_SRC_ALPHA = 0x0302, GL_ONE_MINUS_SRC_ALPHA = 0x0303, GL_FUNC_ADD = 0x8006;

    private RenderTexture2D m_target;
    private Shader m_shader;
    private int m_locTexel;
    private bool m_loaded;
    private bool m_failed;
    private uint m_previousFramebuffer;
    private PixelRect m_area;

    /// <summary>Where on the frame the layer's area starts; the target's origin.</summary>
    public PixelRect Area => m_area;

    /// <summary>The target's height, for placing GL viewports in it.</summary>
    public int TargetHeight => m_target.Texture.Height;

    /// <summary>
    /// Switches drawing into the layer's target for <paramref name="area"/> (frame pixels), cleared to
    /// nothing. False when there is no target: draw straight onto the frame then.
    /// </summary>
    public bool Begin(PixelRect area)
    {
        if (area.IsEmpty || !EnsureLoaded()) return false;
        var width = area.Width + 2 * BORDER;
        var height = area.Height + 2 * BORDER;
        if (!EnsureTarget(width, height)) return false;
        m_area = new PixelRect(area.X - BORDER, area.Y - BORDER, width, height);
        Rlgl.DrawRenderBatchActive();
        m_previousFramebuffer = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(m_target.Id);
        // the frame's scissor belongs to the frame; the whole target is the layer's own
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, m_target.Texture.Width, m_target.Texture.Height);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        // colour blends as usual, coverage adds up: the target ends premultiplied, ready to lay over the frame
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    /// <summary>Back to the frame, and the layer drawn onto it with smoothed edges.</summary>
    public void End(int frameWidth, int frameHeight)
    {
        EndRender(frameWidth, frameHeight);
        Composite();
    }

    /// <summary>Back to the frame the layer was begun from; the layer waits for <see cref="Composite"/>.</summary>
    public void EndRender(int frameWidth, int frameHeight)
    {
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        if (m_previousFramebuffer != 0) Rlgl.EnableFramebuffer(m_previousFramebuffer);
        else Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, frameWidth, frameHeight);
        Scissor.Restore();
    }

    /// <summary>Lays the last rendered layer on the frame being drawn, within its scissor.</summary>
    public void Composite()
    {
        var texture = m_target.Texture;
        Raylib.SetShaderValue(m_shader, m_locTexel, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(m_shader);
        // the layer is drawn premultiplied: its colour already carries its coverage
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // targets are stored bottom row first: the area's rows are the bottom ones
        var source = new Rectangle(0, texture.Height - m_area.Height, m_area.Width, -m_area.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(m_area.X, m_area.Y, m_area.Width, m_area.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    private bool EnsureTarget(int width, int height)
    {
        if (m_target.Id != 0 && m_target.Texture.Width >= width && m_target.Texture.Height >= height) return true;
        var w = Math.Max(width, m_target.Texture.Width);
        var h = Math.Max(height, m_target.Texture.Height);
        w = (w + GROW_STEP - 1) / GROW_STEP * GROW_STEP;
        h = (h + GROW_STEP - 1) / GROW_STEP * GROW_STEP;
        if (m_target.Id != 0) Raylib.UnloadRenderTexture(m_target);
        m_target = Raylib.LoadRenderTexture(w, h);
        if (m_target.Id == 0 || m_target.Texture.Id == 0)
        {
            m_target = default;
            m_failed = true;
            Logger.LogError("The 3D layer's target could not be made; the body is drawn without smoothed edges.");
            return false;
        }
        Raylib.SetTextureFilter(m_target.Texture, TextureFilter.Bilinear);
        return true;
    }

    private bool EnsureLoaded()
    {
        if (m_loaded) return true;
        if (m_failed) return false;
        m_shader = Raylib.LoadShaderFromMemory(null, EDGE_SMOOTHING);
        if (!Raylib.IsShaderValid(m_shader))
        {
            m_failed = true;
            Logger.LogError("The edge smoothing shader did not compile; the body is drawn without smoothed edges.");
            return false;
        }
        m_locTexel = Raylib.GetShaderLocation(m_shader, "u_texel");
        m_loaded = true;
        return true;
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
        {
            if (m_target.Id != 0) Raylib.UnloadRenderTexture(m_target);
            if (m_loaded) Raylib.UnloadShader(m_shader);
        }
        m_target = default;
        m_loaded = false;
    }

    // Finds edges by the contrast of brightness and coverage around each pixel and blends across them,
    // along the edge's direction, by how far the pixel stands out from its neighbours.
    private const string EDGE_SMOOTHING = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 u_texel;
        out vec4 finalColor;

        float lum(vec4 c) { return dot(c.rgb, vec3(0.299, 0.587, 0.114)) + 0.5 * c.a; }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec4 centre = texture(texture0, uv);
            float m = lum(centre);
            float n = lum(texture(texture0, uv + vec2(0.0, u_texel.y)));
            float s = lum(texture(texture0, uv - vec2(0.0, u_texel.y)));
            float e = lum(texture(texture0, uv + vec2(u_texel.x, 0.0)));
            float w = lum(texture(texture0, uv - vec2(u_texel.x, 0.0)));
            float lo = min(m, min(min(n, s), min(e, w)));
            float hi = max(m, max(max(n, s), max(e, w)));
            float range = hi - lo;
            if (range < max(0.04, hi * 0.12)) { finalColor = centre; return; }

            float ne = lum(texture(texture0, uv + u_texel));
            float sw = lum(texture(texture0, uv - u_texel));
            float nw = lum(texture(texture0, uv + vec2(-u_texel.x, u_texel.y)));
            float se = lum(texture(texture0, uv + vec2(u_texel.x, -u_texel.y)));

            float across = abs(n + s - 2.0 * m) * 2.0 + abs(ne + se - 2.0 * e) + abs(nw + sw - 2.0 * w);
            float along = abs(e + w - 2.0 * m) * 2.0 + abs(ne + nw - 2.0 * n) + abs(se + sw - 2.0 * s);
            bool horizontal = across >= along;

            float a = horizontal ? n : e;
            float b = horizontal ? s : w;
            float stepSize = horizontal ? u_texel.y : u_texel.x;
            if (abs(b - m) > abs(a - m)) stepSize = -stepSize;

            float average = (2.0 * (n + s + e + w) + ne + nw + se + sw) / 12.0;
            float amount = clamp(abs(average - m) / range, 0.0, 1.0);
            amount = smoothstep(0.0, 1.0, amount);
            amount = amount * amount * 0.75;

            vec2 offset = horizontal ? vec2(0.0, stepSize * amount) : vec2(stepSize * amount, 0.0);
            finalColor = texture(texture0, uv + offset);
        }
        """;
}
