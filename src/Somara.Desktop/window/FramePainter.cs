using Raylib_cs;
using Somara.Desktop.Render;
using Somara.Engine.Platform;
using Somara.Engine.Ui;

namespace Somara.Desktop.Window;

/// <summary>
/// Puts the UI and the 3D scene on the window each frame: into the kept frame, painting again only what
/// changed, then onto the window; straight onto the window where no frame can be kept.
/// </summary>
internal sealed class FramePainter : IDisposable
{
    private static readonly Color LetterboxColor = new(10, 10, 14, 255);
    // the software rasteriser rounds filtered sprites a few levels apart depending on how a pass was cut up
    private const int KEPT_TOLERANCE = 8;

    private readonly UiRenderer m_renderer;
    private readonly Action<CanvasViewport> m_drawScene;
    private readonly bool m_hasScene;
    private readonly Func<CanvasRect?>? m_sceneArea;
    private readonly Action<CanvasViewport>? m_prepareScene;
    private readonly RetainedCanvas m_kept = new();
    private readonly FrameDamage m_damage = new();
    private readonly List<CanvasRect> m_live = new();
    private CanvasViewport m_paintedViewport;

    /// <param name="drawScene">draws the 3D scene where the UI holds it (or behind everything)</param>
    /// <param name="hasScene">whether there is a 3D scene at all</param>
    /// <param name="sceneArea">the canvas area the scene paints this frame; without it the whole canvas</param>
    /// <param name="prepareScene">readies the scene before each paint, outside the kept frame's target</param>
    public FramePainter(UiRenderer renderer, Action<CanvasViewport> drawScene, bool hasScene,
        Func<CanvasRect?>? sceneArea, Action<CanvasViewport>? prepareScene)
    {
        m_renderer = renderer;
        m_drawScene = drawScene;
        m_hasScene = hasScene;
        m_sceneArea = sceneArea;
        m_prepareScene = prepareScene;
    }

    /// <summary>The frame's items on the window; between BeginDrawing and EndDrawing.</summary>
    public void Paint(IReadOnlyList<DrawItem> items, CanvasViewport viewport, int width, int height)
    {
        if (m_kept.Ensure(width, height) || viewport != m_paintedViewport) m_damage.Invalidate();
        if (width <= 0 || height <= 0)
        {
            // a minimised window shows nothing: what changes meanwhile is painted once it is back
            m_damage.Invalidate();
            return;
        }
        if (!m_kept.IsReady)
        {
            PrepareScene(viewport);
            PaintRegion(items, viewport, null);
            m_renderer.EndFrame();
            return;
        }
        var regions = m_damage.Compute(items, viewport, width, height, LiveAreas(items, viewport));
        m_paintedViewport = viewport;
        if (regions == null || regions.Count > 0)
        {
            PrepareScene(viewport);
            m_kept.BeginPaint();
            if (regions == null) PaintRegion(items, viewport, null);
            else foreach (var region in regions) PaintRegion(items, viewport, region);
            m_kept.EndPaint();
            m_renderer.EndFrame();
        }
        m_kept.Present();
    }

    /// <summary>
    /// Right after <see cref="Paint"/>: paints the same frame whole and counts the pixels where it differs
    /// from the kept one by more than rounding (tests). -1 when no frame is kept.
    /// </summary>
    public int DifferenceFromWhole(IReadOnlyList<DrawItem> items, CanvasViewport viewport)
    {
        if (!m_kept.IsReady) return -1;
        var kept = FrameProbe.ReadRgb();
        m_kept.BeginPaint();
        PaintRegion(items, viewport, null);
        m_kept.EndPaint();
        m_kept.Present();
        var whole = FrameProbe.ReadRgb();
        var differ = Math.Abs(kept.Length - whole.Length);
        for (var i = 0; i < Math.Min(kept.Length, whole.Length); i++)
            if (ChannelDistance(kept[i], whole[i]) > KEPT_TOLERANCE) differ++;
        return differ;
    }

    private static int ChannelDistance(int a, int b) => Math.Max(Math.Abs((a >> 16 & 255) - (b >> 16 & 255)),
        Math.Max(Math.Abs((a >> 8 & 255) - (b >> 8 & 255)), Math.Abs((a & 255) - (b & 255))));

    /// <summary>Paints the whole frame, or only the region of it (cleared first, nothing drawn past it).</summary>
    private void PaintRegion(IReadOnlyList<DrawItem> items, CanvasViewport viewport, PixelRect? region)
    {
        // mirrored sprites (a negative scale) must not be culled as back faces
        Rlgl.DisableBackfaceCulling();
        if (region is { } r) Scissor.Set(r);
        Raylib.ClearBackground(LetterboxColor);
        // without a scene view in the UI the scene is the backdrop of everything
        if (!HasSceneItem(items)) m_drawScene(viewport);
        if (region != null) Scissor.Clear();
        m_renderer.Draw(items, viewport, region);
    }

    private void PrepareScene(CanvasViewport viewport)
    {
        if (m_prepareScene == null) return;
        try
        {
            m_prepareScene(viewport);
        }
        catch (Exception e)
        {
            Logger.LogError($"The 3D view could not be readied: {e}");
        }
    }

    private static bool HasSceneItem(IReadOnlyList<DrawItem> items)
    {
        foreach (var item in items) if (item.Kind == DrawItemKind.Scene) return true;
        return false;
    }

    /// <summary>Areas that change without their items changing: the 3D scene and blinking carets.</summary>
    private IReadOnlyList<CanvasRect> LiveAreas(IReadOnlyList<DrawItem> items, CanvasViewport viewport)
    {
        m_live.Clear();
        var canvas = new CanvasRect(0, 0, viewport.CanvasSize.X, viewport.CanvasSize.Y);
        if (m_hasScene)
        {
            if (m_sceneArea == null) m_live.Add(canvas);
            else if (SceneArea(canvas) is { } scene) m_live.Add(scene);
        }
        foreach (var item in items)
            if (UiRenderer.ShowsCaret(item) && FrameDamage.PaintedArea(item, canvas) is { } caret)
                m_live.Add(caret);
        return m_live;
    }

    private CanvasRect? SceneArea(CanvasRect canvas)
    {
        try
        {
            return m_sceneArea!();
        }
        catch (Exception e)
        {
            Logger.LogError($"The 3D view's area could not be read: {e.Message}");
            return canvas;
        }
    }

    public void Dispose() => m_kept.Dispose();
}
