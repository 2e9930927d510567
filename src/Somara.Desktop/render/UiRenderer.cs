/*
 * Draws a frame's list of UI items in list order through raylib. Prepare comes first, because it
 * requests glyphs and bakes sprite shadows in render targets of their own; Draw then culls each
 * item, sets a scissor where needed, pushes the item's transform and hands it to the image or text
 * path. EndFrame afterwards lets the caches age. Layout stays in canvas units throughout, and a
 * pixel scale derived from the transform picks the resolution of glyphs, shadows and rounded
 * shapes. The scissor in force is tracked in a field, so items can share it without flushing the
 * batch.
 */
using System.Numerics;
using Raylib_cs;
using Somara.Desktop.Window;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Image = Somara.Engine.Ui.Image;

namespace Somara.Desktop.Render;

/// <summary>
/// Draws the UI draw list: each item in its node's own transform (scale and rotation included), clipped
/// with the scissor where a clip mask applies.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// Shift of the second pass as a fraction of the font size: at size 40 it is 1.4 units.
    /// </summary>
    private const float FAKE_BOLD_SHIFT = 0.035f;
    private static readonly Color4 SelectionColor = new(0.35f, 0.6f, 1f, 0.45f);
    private readonly FontLibrary m_fonts;
    private readonly FontTextMeasurer m_measurer;
    private readonly GlyphAtlases m_atlases = new();
    private readonly ShadowTextures m_shadows = new();
    private readonly RoundedTextures m_rounded = new();
    private readonly SpriteShadows m_spriteShadows = new();
    private readonly SpriteRegistry m_sprites;
    /// <summary>
    /// Reused for each item's transform to avoid an allocation per item; rlgl multiplies it in at
    /// once, so overwriting it for the next item is fine.
    /// </summary>
    private readonly float[] m_matrix = new float[16];
    /// <summary>
    /// Scratch for DrawText: the largest font size on each line, keyed by the runs' Y. It is
    /// cleared for each text item.
    /// </summary>
    private readonly Dictionary<float, float> m_lineSizes = new();
    /// <summary>
    /// The clip now in force, in canvas units and before rounding to pixels; null when no scissor
    /// is set. Each change of the scissor has to update it, since Draw decides from it whether a
    /// change can be skipped.
    /// </summary>
    private CanvasRect? m_scissor;
    /// <summary>
    /// The region passed to the current Draw, in screen pixels; ApplyClip cuts every item's scissor
    /// to it.
    /// </summary>
    private PixelRect? m_region;

    public UiRenderer(FontLibrary fonts, FontTextMeasurer measurer, SpriteRegistry sprites)
    {
        m_fonts = fonts;
        m_measurer = measurer;
        m_sprites = sprites;
    }

    public GlyphAtlases Atlases => m_atlases;

    /// <summary>Seconds since start, for the caret's blink.</summary>
    public double Time { get; set; }

    /// <summary>Draws the 3D scene where the UI holds a scene view (between a screen's background and its controls).</summary>
    public Action<CanvasViewport>? Scene { get; set; }

    /// <summary>
    /// Gets the frame's glyphs and sprite shadows ready; before <see cref="Draw"/> and outside any
    /// render target, since baking draws into targets of its own.
    /// </summary>
    public void Prepare(IReadOnlyList<DrawItem> items, CanvasViewport viewport)
    {
        RequestGlyphs(items);
        PrepareSpriteShadows(items, viewport);
    }

    /// <summary>
    /// Draws the items; with a <paramref name="region"/> only what meets it, and nothing outside it (the
    /// rest of a kept frame stays as it was).
    /// </summary>
    public void Draw(IReadOnlyList<DrawItem> items, CanvasViewport viewport, PixelRect? region = null)
    {
        m_scissor = null;
        m_region = region;
        // nothing draws into the letterbox bars (screens sliding in from off the canvas, say)
        var canvas = new CanvasRect(0, 0, viewport.CanvasSize.X, viewport.CanvasSize.Y);
        if (region is { } px)
        {
            // From here on the canvas stands for the visible part only, so the culling below also
            // drops items outside the region.
            canvas = canvas.Intersect(ToCanvas(px, viewport));
            SetScissor(px);
            m_scissor = canvas;
        }
        if (canvas.Width <= 0 || canvas.Height <= 0) return;
        foreach (var item in items)
        {
            if (item.Kind == DrawItemKind.Scene)
            {
                // the scene paints its own viewport: only the region limits it
                if (m_scissor != null) Scissor.Clear();
                m_scissor = null;
                if (region is { } r)
                {
                    SetScissor(r);
                    m_scissor = canvas;
                }
                // The scene draws between the items before and after it in the list, with the
                // field matching the scissor it was given, so the next item's check starts from
                // the true state.
                Scene?.Invoke(viewport);
                continue;
            }
            // A fully transparent image may still cast a shadow or show an outline, so it is
            // skipped only when it has neither.
            if (item.Color.A <= 0 && item.Kind == DrawItemKind.Image && item.Image?.ShadowColor == null && item.Image?.OutlineColor == null) continue;
            // An item without a clip of its own is still held to the canvas, which keeps it out of
            // the letterbox bars.
            var itemClip = item.Clip is { } clip ? clip.Intersect(canvas) : canvas;
            if (itemClip.Width <= 0 || itemClip.Height <= 0) continue;
            var bounds = DrawItemBounds.Of(item);
            if (!DrawItemBounds.Meets(bounds, itemClip)) continue;
            // every scissor change flushes the batch: an item wholly inside its clip draws under any
            // scissor that holds it, or none
            var keep = DrawItemBounds.Holds(itemClip, bounds) && (m_scissor is not { } current || DrawItemBounds.Holds(current, bounds));
            // For example, a button wholly inside its list's clip draws under the scissor left by
            // the previous item if that holds it too. If the button sticks out of either one, its
            // own clip is set first.
            if (!keep && !ApplyClip(itemClip, viewport)) continue;
            var pixelScale = PushTransform(item.LocalToCanvas, viewport);
            try
            {
                if (item.Kind == DrawItemKind.Image) DrawImage(item, pixelScale);
                else DrawText(item, pixelScale);
            }
            finally
            {
                // Each push needs its pop even when drawing throws, or the transform would leak
                // into the following items.
                Rlgl.PopMatrix();
            }
        }
        if (m_scissor != null) Scissor.Clear();
        m_scissor = null;
        m_region = null;
    }

    /// <summary>Once per frame that drew: lets caches of glyphs and shadows drop what went unused.</summary>
    public void EndFrame()
    {
        m_atlases.EndFrame();
        m_shadows.EndFrame();
        m_rounded.EndFrame();
        m_spriteShadows.EndFrame();
    }

    /// <summary>True when the item's text shows a blinking caret, which changes without the item changing.</summary>
    public static bool ShowsCaret(DrawItem item) => item.Kind == DrawItemKind.Text && FindInput(item.Node) is { IsFocused: true };

    /// <summary>
    /// Maps two opposite corners, which is enough because the viewport only scales and shifts.
    /// </summary>
    private static CanvasRect ToCanvas(PixelRect px, CanvasViewport viewport)
    {
        var tl = viewport.ToCanvas(new Vector2(px.X, px.Y));
        var br = viewport.ToCanvas(new Vector2(px.Right, px.Bottom));
        return CanvasRect.FromMinMax(tl, br);
    }

    private static void SetScissor(PixelRect px) => Scissor.Set(px);

    /// <summary>Bakes sprite shadows while no transform or scissor is set.</summary>
    private void PrepareSpriteShadows(IReadOnlyList<DrawItem> items, CanvasViewport viewport)
    {
        // Uses the whole canvas, not a redraw region, since Prepare isn't told of one.
        var canvas = new CanvasRect(0, 0, viewport.CanvasSize.X, viewport.CanvasSize.Y);
        foreach (var item in items)
        {
            if (item.Kind != DrawItemKind.Image || item.Image is not { ShadowColor: { } shadow } image) continue;
            // The lookup may load a picture from disk the first time a name is seen. Images
            // without a sprite get their shadow from ShadowTextures or ShapeDrawer when drawn.
            if (item.Sprite is not { Length: > 0 } name || !m_sprites.TryGet(name, out var texture)) continue;
            var clip = item.Clip is { } c ? c.Intersect(canvas) : canvas;
            if (clip.Width <= 0 || clip.Height <= 0 || !DrawItemBounds.Meets(DrawItemBounds.Of(item), clip)) continue;
            // Rectangle, colour and pixel scale must be worked out just as in DrawImage: the baked
            // shadow is found by a key made from them, and any difference would miss it.
            var rect = SpriteRect(item, texture);
            var sc = shadow.WithAlpha(shadow.A * item.Alpha).ToRaylib();
            m_spriteShadows.Prepare(texture, rect, image.ShadowBlur, sc, PixelScale(item.LocalToCanvas, viewport));
        }
    }

    /// <summary>
    /// The rectangle the sprite really covers: the layout rectangle, or the largest centred one
    /// with the texture's proportions when the aspect is kept.
    /// </summary>
    private static Rectangle SpriteRect(DrawItem item, Texture2D texture)
    {
        var r = item.LayoutRect;
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        return item.Image!.PreserveAspect ? FitAspect(rect, texture.Width / (float)texture.Height) : rect;
    }

    /// <summary>
    /// Screen pixels per local unit, from the square root of the transform's area factor. Rotation
    /// and mirroring don't change it, and uneven scales average out: 4 by 1 gives 2, which at a
    /// viewport scale of 1.5 makes 3.
    /// </summary>
    private static float PixelScale(Matrix3x2 local, CanvasViewport viewport) =>
        viewport.Scale * MathF.Sqrt(MathF.Abs(local.M11 * local.M22 - local.M12 * local.M21));

    // ---- transform and clip ----

    private unsafe float PushTransform(Matrix3x2 local, CanvasViewport viewport)
    {
        var s = viewport.Scale;
        var m = m_matrix;
        // column-major, as rlgl expects: screen = viewport(localToCanvas(p))
        m[0] = local.M11 * s; m[1] = local.M12 * s; m[2] = 0; m[3] = 0;
        m[4] = local.M21 * s; m[5] = local.M22 * s; m[6] = 0; m[7] = 0;
        m[8] = 0; m[9] = 0; m[10] = 1; m[11] = 0;
        // The translation is scaled with the viewport before its offset is added. With M11 1, M31
        // 5, scale 2 and offset 10, a local x of 3 lands at (3 + 5) * 2 + 10 = 26.
        m[12] = local.M31 * s + viewport.Offset.X; m[13] = local.M32 * s + viewport.Offset.Y; m[14] = 0; m[15] = 1;
        Rlgl.PushMatrix();
        fixed (float* p = m) Rlgl.MultMatrixf(p);
        return PixelScale(local, viewport);
    }

    /// <summary>Sets the scissor for the item; false when nothing of it can show.</summary>
    private bool ApplyClip(CanvasRect clip, CanvasViewport viewport)
    {
        if (clip.Width <= 0 || clip.Height <= 0) return false;
        // Neighbouring items often share a clip; an equal one is already set.
        if (clip == m_scissor) return true;
        if (m_scissor != null) Scissor.Clear();
        // Keeps the clip as asked for, not the rounded pixels, so that the equality test above and
        // the check in Draw compare canvas units with canvas units.
        m_scissor = clip;
        var c = clip;
        var tl = viewport.ToScreen(c.Position);
        var br = viewport.ToScreen(new Vector2(c.Right, c.Bottom));
        // Rounds outward so that partly covered edge pixels are kept: a clip from 10.4 to 20.2
        // starts at 10 and is 21 - 10 = 11 pixels wide.
        var x = (int)MathF.Floor(tl.X);
        var y = (int)MathF.Floor(tl.Y);
        var px = new PixelRect(x, y, Math.Max(0, (int)MathF.Ceiling(br.X) - x), Math.Max(0, (int)MathF.Ceiling(br.Y) - y));
        // a kept frame outside the region must stay untouched, rounding or not
        if (m_region is { } region) px = px.Intersect(region);
        SetScissor(px);
        return true;
    }

    // ---- images ----

    private void DrawImage(DrawItem item, float pixelScale)
    {
        // Paints back to front: shadow, then fill, then outline. Each has its own alpha, so a
        // shadow or outline can show without a fill.
        var image = item.Image!;
        var r = item.LayoutRect;
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        var color = item.Color.ToRaylib();

        Texture2D texture = default;
        // A sprite that can't be found leaves this false, and the image falls back to a plain
        // rounded shape with its corner radius.
        var hasTexture = item.Sprite is { Length: > 0 } name && m_sprites.TryGet(name, out texture);
        if (hasTexture) rect = SpriteRect(item, texture);

        if (image.ShadowColor is { } shadow)
        {
            var sc = shadow.WithAlpha(shadow.A * item.Alpha).ToRaylib();
            // a sprite casts its own outline (round buttons cast round shadows)
            if (hasTexture)
            {
                // Nothing is baked until a shadow has been asked for in two frames running, and
                // sizes that keep changing never match a bake; the layered draw covers those
                // cases.
                if (!m_spriteShadows.Draw(texture, rect, image.ShadowOffset, image.ShadowBlur, sc, pixelScale))
                    ShapeDrawer.SpriteShadow(rect, texture, image.ShadowOffset, image.ShadowBlur, sc);
            }
            else if (!DrawBakedShadow(rect, image, sc, pixelScale, color.A == 255 && image.FillMethod == ImageFillMethod.None))
                ShapeDrawer.Shadow(rect, image.CornerRadius, image.ShadowOffset, image.ShadowBlur, sc, pixelScale, m_rounded);
        }

        if (color.A > 0)
        {
            if (hasTexture) DrawSprite(rect, texture, image, color);
            else DrawSolid(rect, image, color, pixelScale);
        }

        if (image.OutlineColor is { } outline)
        {
            var oc = outline.WithAlpha(outline.A * item.Alpha).ToRaylib();
            ShapeDrawer.Outline(rect, image.CornerRadius, image.OutlineWidth, oc, pixelScale, m_rounded);
        }
    }

    /// <summary>An opaque caster hides much of its shadow, which is then not drawn.</summary>
    private bool DrawBakedShadow(Rectangle rect, Image image, Color color, float pixelScale, bool opaqueCaster)
    {
        // True tells the caller the shadow is dealt with. Here there is nothing to see, so the
        // layered fallback must not run either.
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0) return true;
        // A shadow with hardly any blur is left to ShapeDrawer.
        if (image.ShadowBlur < 1) return false;
        var offset = new Rectangle(rect.X + image.ShadowOffset.X, rect.Y + image.ShadowOffset.Y, rect.Width, rect.Height);
        // The caster's rectangle goes along only when the fill is opaque and complete; behind a
        // translucent or partly filled image the middle of the shadow would show, so it has to be
        // drawn.
        return m_shadows.Draw(offset, image.CornerRadius, image.ShadowBlur, color, pixelScale, opaqueCaster ? rect : null);
    }

    private void DrawSolid(Rectangle rect, Image image, Color color, float pixelScale)
    {
        switch (image.FillMethod)
        {
            case ImageFillMethod.Horizontal or ImageFillMethod.Vertical:
                // Only the filled part is drawn, as a rounded shape of its own, so the corner
                // radius also applies to the moving edge.
                var (dest, _) = ShapeDrawer.LinearFill(rect, image.FillMethod, image.FillOrigin, image.FillAmount);
                ShapeDrawer.Rounded(dest, image.CornerRadius, color, pixelScale, m_rounded);
                break;
            case ImageFillMethod.Radial:
                // Counts as a circle when the radius reaches half the shorter side, with half a
                // unit to spare for rounding: a 40 by 40 image needs a radius of at least 19.5.
                var round = image.CornerRadius >= MathF.Min(rect.Width, rect.Height) * 0.5f - 0.5f;
                // a round sweep takes its rim from a baked smooth disc instead of the fan's steps
                if (round && m_rounded.Sweep(rect, image.FillAmount, image.FillOrigin, image.FillClockwise, color, pixelScale)) break;
                // Reached by shapes that aren't round and by round ones the baked disc declined;
                // without a texture the source rectangle is only a unit placeholder.
                ShapeDrawer.Radial(rect, null, new Rectangle(0, 0, 1, 1), image.FillAmount, image.FillOrigin,
                    image.FillClockwise, round, color);
                break;
            default:
                ShapeDrawer.Rounded(rect, image.CornerRadius, color, pixelScale, m_rounded);
                break;
        }
    }

    private static void DrawSprite(Rectangle rect, Texture2D texture, Image image, Color color)
    {
        var full = new Rectangle(0, 0, texture.Width, texture.Height);
        switch (image.FillMethod)
        {
            case ImageFillMethod.Horizontal or ImageFillMethod.Vertical:
                var (dest, uv) = ShapeDrawer.LinearFill(rect, image.FillMethod, image.FillOrigin, image.FillAmount);
                if (dest.Width <= 0 || dest.Height <= 0) return;
                // LinearFill gives the source as fractions of the texture, while raylib wants
                // texels: a width of 0.25 on a 256 texel sprite becomes 64. Cutting source and
                // target together reveals the sprite instead of squeezing it.
                var src = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
                Raylib.DrawTexturePro(texture, src, dest, Vector2.Zero, 0, color);
                break;
            case ImageFillMethod.Radial:
                ShapeDrawer.Radial(rect, texture, full, image.FillAmount, image.FillOrigin, image.FillClockwise, false, color);
                break;
            default:
                Raylib.DrawTexturePro(texture, full, rect, Vector2.Zero, 0, color);
                break;
        }
    }

    private static Rectangle FitAspect(Rectangle r, float aspect)
    {
        // The negated test also rejects NaN, and a height of zero would break the division below.
        if (!(aspect > 0) || r.Height <= 0) return r;
        if (r.Width / r.Height > aspect)
        {
            // Too wide: the height stays and the sides are trimmed equally. A 200 by 100 rectangle
            // with aspect 1 becomes 100 wide, moved right by 50.
            var w = r.Height * aspect;
            return new Rectangle(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        // Too tall: the width stays. A 100 by 200 rectangle with aspect 2 becomes 50 high, moved
        // down by 75.
        var h = r.Width / aspect;
        return new Rectangle(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    // ---- text ----

    private void RequestGlyphs(IReadOnlyList<DrawItem> items)
    {
        // Without fonts DrawRun uses raylib's built-in font, which needs no atlas.
        if (m_fonts.IsEmpty) return;
        foreach (var item in items)
        {
            if (item.Kind != DrawItemKind.Text) continue;
            foreach (var run in item.TextRuns)
                // runes directly: the iterator would allocate for every run, every frame
                foreach (var rune in run.Text.EnumerateRunes())
                    m_atlases.Request(m_fonts.FaceFor(rune.Value, run.Bold)!, rune.Value);
        }
    }

    private void DrawText(DrawItem item, float pixelScale)
    {
        var origin = item.LayoutRect.Position;
        var lineSizes = m_lineSizes;
        lineSizes.Clear();
        // Runs with the same Y form one line, and the largest size among them sets the baseline
        // for all. Sizes 20 and 30 side by side both sit on the baseline for 30 instead of lining
        // up at the top.
        foreach (var run in item.TextRuns)
            lineSizes[run.Y] = MathF.Max(lineSizes.GetValueOrDefault(run.Y), run.FontSize);

        foreach (var run in item.TextRuns)
        {
            if (run.Text.Length == 0) continue;
            var color = (run.Color ?? item.Color).ToRaylib();
            if (color.A == 0) continue;
            var baseline = origin.Y + run.Y + m_measurer.BaselineOffset(lineSizes[run.Y]);
            DrawRun(run.Text, origin.X + run.X, baseline, run.FontSize, run.Bold, color, pixelScale);
        }

        // Called even when there are no runs, so an empty focused field still shows its caret.
        DrawCaret(item, origin);
    }

    private void DrawRun(string text, float x, float baseline, float size, bool bold, Color color, float pixelScale)
    {
        if (m_fonts.IsEmpty)
        {
            // raylib's built-in font: no fallback, but every text still shows
            var font = Raylib.GetFontDefault();
            Raylib.DrawTextEx(font, text, new Vector2(x, baseline - size * 0.8f), size, size / 10f, color);
            return;
        }
        // Goes by code point, not by char, so a surrogate pair is one glyph. The face is chosen
        // per code point with the same call as in RequestGlyphs, which lets one run mix faces.
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            var face = m_fonts.FaceFor(cp, bold)!;
            var advance = face.Advance(cp) * size;
            // Spaces and control characters draw nothing and only move the pen.
            if (cp > 32)
            {
                // The atlas is picked by the glyph height in real pixels, so scaled text stays
                // sharp. With 1.2 pixel heights per em, size 20 gives 24 units, and a pixel scale
                // of 1.5 asks for 36.
                var layoutHeight = size * face.PixelHeightPerEm;
                var atlas = m_atlases.Get(face, (int)MathF.Round(layoutHeight * pixelScale));
                if (atlas != null && atlas.TryGlyph(cp, out var rec, out var glyph))
                {
                    // Canvas units per atlas pixel. It divides by the size the atlas really has,
                    // which keeps the layout size right even if that isn't the one asked for.
                    var k = layoutHeight / atlas.PixelSize;
                    var top = baseline - face.Ascent / (float)face.UnitsPerEm * size;
                    var pad = atlas.Padding;
                    // Target and source both grow by the padding on every side, so the glyph stays
                    // in place while its soft edge isn't cut off.
                    var dest = new Rectangle(x + (glyph.OffsetX - pad) * k, top + (glyph.OffsetY - pad) * k,
                        (rec.Width + 2 * pad) * k, (rec.Height + 2 * pad) * k);
                    var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                    Raylib.DrawTexturePro(atlas.Texture, src, dest, Vector2.Zero, 0, color);
                    // a face without a bold cut (the Chinese one) is thickened by a second, shifted pass
                    if (bold && face != m_fonts.BoldFace)
                        Raylib.DrawTexturePro(atlas.Texture, src, dest with { X = dest.X + size * FAKE_BOLD_SHIFT }, Vector2.Zero, 0, color);
                }
            }
            // The pen moves on even when no glyph was drawn, so a missing one leaves a gap and the
            // rest of the text keeps its place. The fake bold shift adds no width.
            x += advance;
        }
    }

    private void DrawCaret(DrawItem item, Vector2 origin)
    {
        var input = FindInput(item.Node);
        if (input is not { IsFocused: true }) return;
        var text = item.Node.GetComponent<RichText>()!;
        var size = text.FontSize;
        var lineHeight = m_measurer.LineHeight(size);
        float startX, y;
        // The first run gives the start and size actually laid out. An empty field has no runs, so
        // the position comes from the alignment, with the line centred vertically: at width 200,
        // centred text puts the caret at 100.
        if (item.TextRuns.Count > 0)
        {
            startX = item.TextRuns[0].X;
            y = item.TextRuns[0].Y;
            size = item.TextRuns[0].FontSize;
            lineHeight = m_measurer.LineHeight(size);
        }
        else
        {
            var r = item.LayoutRect;
            startX = text.Alignment is TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft ? 0
                : text.Alignment is TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight ? r.Width : r.Width / 2;
            y = (r.Height - lineHeight) / 2;
        }
        // Measures the text before the index as a single line from startX. The clamp keeps an
        // index beyond the text, such as one left over after it got shorter, from throwing.
        float X(int index) => startX + m_measurer.MeasureWidth(input.Text[..Math.Clamp(index, 0, input.Text.Length)], size, text.Bold);

        if (input.HasSelection)
        {
            var x0 = X(input.SelectionStart);
            var x1 = X(input.SelectionEnd);
            // Drawn after the text, so the selection has to be translucent for the glyphs to show
            // through.
            Raylib.DrawRectangleRec(new Rectangle(origin.X + x0, origin.Y + y, x1 - x0, lineHeight),
                SelectionColor.WithAlpha(SelectionColor.A * item.Alpha).ToRaylib());
        }
        // blinks at 1 Hz, solid half the time
        if (Time % 1.0 < 0.55)
        {
            var cx = X(input.CaretPosition);
            // Grows with the font but never gets thinner than 2 units: size 50 gives 3, and sizes
            // under about 33 stay at 2.
            var width = MathF.Max(2f, size * 0.06f);
            Raylib.DrawRectangleRec(new Rectangle(origin.X + cx - width / 2, origin.Y + y, width, lineHeight), item.Color.ToRaylib());
        }
    }

    /// <summary>
    /// Climbs from the text's node to the root for an input that names this very text as its own.
    /// Other texts inside the same field, a label for instance, don't match and get no caret.
    /// </summary>
    private static TextInput? FindInput(UiNode node)
    {
        var text = node.GetComponent<RichText>();
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<TextInput>() is { } input && input.TextComponent == text) return input;
        return null;
    }

    /// <summary>
    /// Frees only the caches created here; fonts, measurer and sprites were handed in and are left
    /// alone.
    /// </summary>
    public void Dispose()
    {
        m_atlases.Dispose();
        m_shadows.Dispose();
        m_rounded.Dispose();
        m_spriteShadows.Dispose();
    }
}
