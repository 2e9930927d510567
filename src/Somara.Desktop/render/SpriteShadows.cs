using System.Numerics;
using Raylib_cs;

namespace Somara.Desktop.Render;

/// <summary>
/// Soft shadows cast by sprites, baked into a render texture per sprite, pixel size, blur and colour, so a
/// button's shadow is one quad instead of seven full-size copies of its sprite. Only shadows that held
/// still for a frame are baked (a pulsing button keeps the layered draw), and few per frame.
/// </summary>
internal sealed class SpriteShadows : IDisposable
{
    private const int EVICT_AFTER_FRAMES = 300;
    private const int MAX_BAKES_PER_FRAME = 4;
    private const int MAX_TEXTURES = 96;
    private const int MAX_PIXELS = 1024;
    private const int GL_ONE = 1;
    private const int GL_SRC_ALPHA = 0x0302;
    private const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
    private const int GL_FUNC_ADD = 0x8006;

    private readonly Dictionary<Key, Entry> m_baked = new();
    private HashSet<Key> m_wanted = new();
    private HashSet<Key> m_wantedBefore = new();
    private int m_bakesThisFrame;
    private long m_frame;

    public int LoadedCount => m_baked.Count;

    private readonly record struct Key(uint Texture, int Width, int Height, int Blur, Color Color);

    private static Key KeyOf(Texture2D texture, Rectangle r, float blur, Color color, float pixelScale) =>
        new(texture.Id, (int)MathF.Round(r.Width * pixelScale), (int)MathF.Round(r.Height * pixelScale),
            (int)MathF.Round(MathF.Max(0, blur) * pixelScale), color);

    /// <summary>
    /// Before anything of the frame is drawn (baking resets the transform and the scissor): bakes the
    /// shadow for this item if it was asked for last frame as well.
    /// </summary>
    public void Prepare(Texture2D texture, Rectangle r, float blur, Color color, float pixelScale)
    {
        if (color.A == 0 || !(pixelScale > 0)) return;
        var key = KeyOf(texture, r, blur, color, pixelScale);
        if (key.Width <= 0 || key.Height <= 0 || key.Blur < 1) return;
        m_wanted.Add(key);
        if (m_baked.TryGetValue(key, out var entry))
        {
            entry.LastUsedFrame = m_frame;
            return;
        }
        if (!m_wantedBefore.Contains(key) || m_bakesThisFrame >= MAX_BAKES_PER_FRAME || m_baked.Count >= MAX_TEXTURES) return;
        var margin = Margin(key.Blur);
        if (key.Width + 2 * margin > MAX_PIXELS || key.Height + 2 * margin > MAX_PIXELS) return;
        m_bakesThisFrame++;
        var baked = Bake(texture, key, margin);
        if (baked != null) m_baked[key] = baked;
    }

    /// <summary>Draws a baked shadow in the current transform; false when there is none yet.</summary>
    public bool Draw(Texture2D texture, Rectangle r, Vector2 offset, float blur, Color color, float pixelScale)
    {
        if (!(pixelScale > 0)) return false;
        if (!m_baked.TryGetValue(KeyOf(texture, r, blur, color, pixelScale), out var entry)) return false;
        var baked = entry.Texture;
        var margin = entry.Margin / pixelScale;
        var dest = new Rectangle(r.X + offset.X - margin, r.Y + offset.Y - margin, r.Width + 2 * margin, r.Height + 2 * margin);
        // read back from a render texture, so upside down
        Raylib.DrawTexturePro(baked, new Rectangle(0, 0, baked.Width, -baked.Height), dest, Vector2.Zero, 0, Color.White);
        return true;
    }

    private static int Margin(int blurPx) => (int)MathF.Ceiling(ShadowProfile.Grow(blurPx, ShadowProfile.LAYERS)) + 1;

    private static Entry? Bake(Texture2D texture, Key key, int margin)
    {
        var target = Raylib.LoadRenderTexture(key.Width + 2 * margin, key.Height + 2 * margin);
        if (target.Id == 0 || target.Texture.Id == 0) return null;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // the layers stack as they would on screen; the alpha keeps the stack's own coverage
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        for (var i = ShadowProfile.LAYERS; i >= 1; i--)
        {
            var grow = ShadowProfile.Grow(key.Blur, i);
            var dest = new Rectangle(margin - grow, margin - grow, key.Width + grow * 2, key.Height + grow * 2);
            Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, key.Color with { A = ShadowProfile.LayerAlpha(key.Color.A, i) });
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var texture2 = Straighten(target);
        Raylib.UnloadRenderTexture(target);
        return texture2.Id == 0 ? null : new Entry(texture2, margin);
    }

    /// <summary>
    /// The bake holds premultiplied colour; drawn as it is it would need its own blend mode, and every
    /// switch of it flushes the batch. Baked shadows are rare, so the colour is divided back once here.
    /// </summary>
    private static unsafe Texture2D Straighten(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        if (image.Data == null) return default;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var p = (byte*)image.Data;
            for (var i = 0; i < image.Width * image.Height * 4; i += 4)
            {
                var a = p[i + 3];
                if (a == 0) continue;
                p[i] = (byte)Math.Min(255, p[i] * 255 / a);
                p[i + 1] = (byte)Math.Min(255, p[i + 1] * 255 / a);
                p[i + 2] = (byte)Math.Min(255, p[i + 2] * 255 / a);
            }
            var texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id != 0) Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Once per frame, after drawing: ages the wishes and unloads shadows nobody drew lately.</summary>
    public void EndFrame()
    {
        (m_wantedBefore, m_wanted) = (m_wanted, m_wantedBefore);
        m_wanted.Clear();
        m_bakesThisFrame = 0;
        m_frame++;
        if (m_frame % 60 != 0) return;
        foreach (var (key, entry) in m_baked.Where(kv => m_frame - kv.Value.LastUsedFrame > EVICT_AFTER_FRAMES).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
            m_baked.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in m_baked.Values) Raylib.UnloadTexture(entry.Texture);
        m_baked.Clear();
    }

    private sealed class Entry(Texture2D texture, int margin)
    {
        public Texture2D Texture { get; } = texture;
        public int Margin { get; } = margin;
        public long LastUsedFrame { get; set; }
    }
}
