using System.Numerics;
using Raylib_cs;
using Somara.Desktop.Window;
using Somara.Engine.Platform;
using Somara.Engine.Scene3D;
using EngineMaterial = Somara.Engine.Scene3D.Material;

namespace Somara.Desktop.Render3D;

/// <summary>
/// Draws the 3D world's visible renderers with the body shaders, inside the canvas area of the window.
/// Meshes go to the GPU once and stay until the renderer is disposed.
/// </summary>
public sealed class BodyRenderer : IDisposable
{
    public const string BODY_PART_SHADER = "BodyPartDissolve";
    public const string SKIN_SHADER = "SkinScroll";
    public const string PROTECTION_SHADER = "Protection";

    /// <summary>Noise patches across a piece's longest side.</summary>
    public const float DISSOLVE_PATCHES = 4f;

    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.6f));
    private static readonly Vector4 GlowColor = new(1f, 0.78f, 0.35f, 0.85f);

    private readonly Func<World3D> m_world;
    private readonly Func<Viewport> m_cameraViewport;
    private readonly Dictionary<MeshData, Mesh> m_meshes = new();
    private readonly List<MeshRenderer> m_transparent = new();
    private readonly List<MeshRenderer> m_cut = new();
    private readonly List<(float Size, MeshRenderer Renderer)> m_solid = new();
    private Shader m_shader;
    private Raylib_cs.Material m_material;
    private Shader m_solidShader;
    private Raylib_cs.Material m_solidMaterial;
    private int m_solidMvp, m_solidModel, m_solidColor;
    private bool m_loaded;
    private bool m_failed;
    private int m_locNoise;
    private int m_locMvp, m_locModel, m_locColor, m_locKind, m_locCutoff, m_locSkin, m_locParam, m_locHeight, m_locLight, m_locGlow;

    public BodyRenderer(Func<World3D> world, Func<Viewport> cameraViewport)
    {
        m_world = world;
        m_cameraViewport = cameraViewport;
    }

    /// <summary>The canvas area a world paints in this viewport, or null when nothing of it is drawn.</summary>
    public static Somara.Engine.Ui.CanvasRect? PaintedArea(World3D world, Viewport viewport) =>
        ScreenArea.Of(world, viewport) is { } a ? new Somara.Engine.Ui.CanvasRect(a.X, a.Y, a.Width, a.Height) : null;

    /// <summary>Draw calls in the last frame (for the bench figures).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>
    /// Skips renderers that cannot be seen (under their cover, or off the view); off only to check that doing
    /// so changes no pixel.
    /// </summary>
    public bool SkipUnseen { get; set; } = true;

    /// <summary>Draws through a layer of its own that smooths the outline (the window has no multisampling).</summary>
    public bool SmoothEdges { get; set; } = true;

    private readonly SmoothedLayer m_smoothing = new();

    /// <summary>The window pixels the world paints, or null when it paints none.</summary>
    private static Somara.Desktop.Render.PixelRect? PaintedPixels(World3D world, Viewport viewport, CanvasViewport canvas, int width, int height)
    {
        if (ScreenArea.Of(world, viewport) is not { } a || a.Width <= 0 || a.Height <= 0) return null;
        var topLeft = canvas.ToScreen(new Vector2(a.X, a.Y));
        var screen = new Somara.Engine.Ui.CanvasRect(topLeft.X, topLeft.Y, a.Width * canvas.Scale, a.Height * canvas.Scale);
        var px = Somara.Desktop.Render.PixelRect.Covering(screen, 1, width, height);
        return px.IsEmpty ? null : px;
    }

    private bool m_prepared;

    /// <summary>
    /// Before the frame is painted: draws the body into its own layer once, so each part of the frame that
    /// shows it only lays the layer on, however many parts are painted. Without it <see cref="Draw"/>
    /// renders in place.
    /// </summary>
    public void Prepare(CanvasViewport canvas) => m_prepared = Render(canvas, deferred: true);

    /// <summary>Draws the body onto the frame being painted (the prepared layer, when there is one).</summary>
    public void Draw(CanvasViewport canvas)
    {
        if (m_prepared) m_smoothing.Composite();
        else Render(canvas, deferred: false);
    }

    /// <summary>
    /// Renders the world; smoothed through the layer when it can be. <paramref name="deferred"/> renders only
    /// into the layer (nothing when there is no layer) and leaves laying it on to later. True when the layer
    /// holds this frame's body.
    /// </summary>
    private bool Render(CanvasViewport canvas, bool deferred)
    {
        if (!EnsureLoaded()) return false;
        var viewport = m_cameraViewport();
        var world = m_world();
        var camera = world.Camera;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(viewport);
        var viewProjection = view * projection;

        Rlgl.DrawRenderBatchActive();
        var topLeft = canvas.ToScreen(new Vector2(viewport.X, viewport.Y));
        var size = new Vector2(viewport.Width, viewport.Height) * canvas.Scale;
        // the render size, not rlgl's framebuffer record, which is not kept up to date
        int renderWidth = Raylib.GetRenderWidth(), renderHeight = Raylib.GetRenderHeight();
        var smoothed = SmoothEdges && PaintedPixels(world, viewport, canvas, renderWidth, renderHeight) is { } area
            && m_smoothing.Begin(area);
        if (deferred && !smoothed) return false;
        // in the layer's own target the view sits where its area starts
        int fbHeight = smoothed ? m_smoothing.TargetHeight : renderHeight;
        int originX = smoothed ? m_smoothing.Area.X : 0, originY = smoothed ? m_smoothing.Area.Y : 0;
        Rlgl.Viewport((int)topLeft.X - originX, fbHeight - ((int)(topLeft.Y + size.Y) - originY), (int)size.X, (int)size.Y);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();

        int calls = 0;
        m_transparent.Clear();
        m_cut.Clear();
        m_solid.Clear();
        foreach (var renderer in world.DrawnRenderers)
        {
            if (SkipUnseen && (IsHiddenByCover(renderer)
                || IsOutsideView(renderer.Mesh.Bounds, renderer.Transform.WorldMatrix * viewProjection))) continue;
            var material = renderer.Material;
            if (IsTransparent(material)) m_transparent.Add(renderer);
            else if (IsWhole(material)) m_solid.Add((WorldSize(renderer), renderer));
            else m_cut.Add(renderer);
        }
        // whole pieces first and the largest (the outer layers) first of them, so what they hide is
        // rejected by depth before it is shaded
        m_solid.Sort((a, b) => b.Size.CompareTo(a.Size));
        // a whole piece is closed: its far side is never seen
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        foreach (var (_, renderer) in m_solid)
            if (DrawSolid(renderer, viewProjection)) calls++;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var renderer in m_cut)
            if (DrawOne(renderer, viewProjection)) calls++;
        // see-through layers last, so what is inside them is already drawn
        Rlgl.DisableDepthMask();
        foreach (var renderer in m_transparent)
            if (DrawOne(renderer, viewProjection)) calls++;
        Rlgl.EnableDepthMask();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        // the UI drawn after the body mirrors sprites with negative scales: no culling there
        Rlgl.DisableBackfaceCulling();
        if (!smoothed) Rlgl.Viewport(0, 0, renderWidth, renderHeight);
        else if (deferred) m_smoothing.EndRender(renderWidth, renderHeight);
        else m_smoothing.End(renderWidth, renderHeight);
        LastDrawCalls = calls;
        return smoothed;
    }

    /// <summary>
    /// A renderer under a cover that is drawn, whole and opaque cannot be seen. A cover partly filled (the
    /// skin scrolling in) or see-through shows what is under it.
    /// </summary>
    public static bool IsHiddenByCover(MeshRenderer renderer) =>
        renderer.Cover is { } cover && cover.IsDrawn && cover.Mesh.Indices.Count >= 3
        && !IsTransparent(cover.Material) && IsWhole(cover.Material);

    /// <summary>
    /// A box (in a piece's own space) wholly beyond one side of the view draws no pixel: when zoomed in, the
    /// parts of the body off screen cost nothing. Only the four sides are tested; a corner at or behind the
    /// eye keeps the piece.
    /// </summary>
    public static bool IsOutsideView(Bounds3 bounds, Matrix4x4 modelViewProjection)
    {
        var outside = 0b1111;
        for (var i = 0; i < 8 && outside != 0; i++)
        {
            var corner = new Vector4((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z, 1f);
            var clip = Vector4.Transform(corner, modelViewProjection);
            if (clip.W <= 0f) return false;
            var sides = 0;
            if (clip.X < -clip.W) sides |= 1;
            if (clip.X > clip.W) sides |= 2;
            if (clip.Y < -clip.W) sides |= 4;
            if (clip.Y > clip.W) sides |= 8;
            outside &= sides;
        }
        return outside != 0;
    }

    private static bool IsTransparent(EngineMaterial material) =>
        material.ShaderName == PROTECTION_SHADER || material.GetColor(EngineMaterial.COLOR).A < 0.99f;

    /// <summary>
    /// The dissolve's noise frequency for a piece: a few patches across it whatever its size, so a small
    /// organ shows as much of its fill as a long muscle does.
    /// </summary>
    public static float NoiseScale(Bounds3 bounds)
    {
        var size = bounds.Max - bounds.Min;
        var extent = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return extent > 1e-4f ? Math.Clamp(DISSOLVE_PATCHES / extent, 6f, 48f) : 9f;
    }

    /// <summary>A dissolve at its full fill or a skin filled to the top: nothing of it is cut away.</summary>
    private static bool IsWhole(EngineMaterial material) => material.ShaderName switch
    {
        SKIN_SHADER => material.MainTextureOffset.Y <= 0f,
        PROTECTION_SHADER => false,
        _ => material.GetFloat(EngineMaterial.CUTOFF, -0.01f) <= 0f,
    };

    private static float WorldSize(MeshRenderer renderer)
    {
        var b = renderer.Mesh.Bounds;
        var size = Vector3.TransformNormal(b.Max - b.Min, renderer.Transform.WorldMatrix);
        return size.LengthSquared();
    }

    private bool DrawSolid(MeshRenderer renderer, Matrix4x4 viewProjection)
    {
        var mesh = GpuMesh(renderer.Mesh);
        if (mesh is not { } gpu) return false;
        var model = renderer.Transform.WorldMatrix;
        Raylib.SetShaderValueMatrix(m_solidShader, m_solidMvp, Matrix4x4.Transpose(model * viewProjection));
        Raylib.SetShaderValueMatrix(m_solidShader, m_solidModel, Matrix4x4.Transpose(model));
        var c = renderer.Material.GetColor(EngineMaterial.COLOR);
        Raylib.SetShaderValue(m_solidShader, m_solidColor, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        Raylib.DrawMesh(gpu, m_solidMaterial, Matrix4x4.Identity);
        return true;
    }

    private bool DrawOne(MeshRenderer renderer, Matrix4x4 viewProjection)
    {
        var mesh = GpuMesh(renderer.Mesh);
        if (mesh is not { } gpu) return false;
        var material = renderer.Material;
        var model = renderer.Transform.WorldMatrix;
        // System.Numerics multiplies row vectors; GLSL wants the transposed, column-vector form
        Raylib.SetShaderValueMatrix(m_shader, m_locMvp, Matrix4x4.Transpose(model * viewProjection));
        Raylib.SetShaderValueMatrix(m_shader, m_locModel, Matrix4x4.Transpose(model));
        var c = material.GetColor(EngineMaterial.COLOR);
        Raylib.SetShaderValue(m_shader, m_locColor, new Vector4(c.R, c.G, c.B, c.A), ShaderUniformDataType.Vec4);
        int kind = material.ShaderName switch
        {
            SKIN_SHADER => BodyShaders.KIND_SKIN,
            PROTECTION_SHADER => BodyShaders.KIND_PROTECTION,
            _ => BodyShaders.KIND_DISSOLVE,
        };
        Raylib.SetShaderValue(m_shader, m_locKind, kind, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(m_shader, m_locCutoff, material.GetFloat(EngineMaterial.CUTOFF, -0.01f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(m_shader, m_locSkin, material.MainTextureOffset.Y, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(m_shader, m_locParam, material.GetFloat(EngineMaterial.PARAM, 1f), ShaderUniformDataType.Float);
        var bounds = renderer.Mesh.Bounds;
        Raylib.SetShaderValue(m_shader, m_locHeight, new Vector2(bounds.Min.Y, bounds.Max.Y), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(m_shader, m_locNoise, NoiseScale(bounds), ShaderUniformDataType.Float);
        Raylib.DrawMesh(gpu, m_material, Matrix4x4.Identity);
        return true;
    }

    private bool EnsureLoaded()
    {
        if (m_loaded) return true;
        if (m_failed) return false;
        m_shader = Raylib.LoadShaderFromMemory(BodyShaders.VERTEX, BodyShaders.FRAGMENT);
        if (!Raylib.IsShaderValid(m_shader))
        {
            m_failed = true;
            Logger.LogError("The body shader did not compile; the body is not drawn.");
            return false;
        }
        m_locMvp = Raylib.GetShaderLocation(m_shader, "u_mvp");
        m_locModel = Raylib.GetShaderLocation(m_shader, "u_model");
        m_locColor = Raylib.GetShaderLocation(m_shader, "u_color");
        m_locKind = Raylib.GetShaderLocation(m_shader, "u_kind");
        m_locCutoff = Raylib.GetShaderLocation(m_shader, "u_cutoff");
        m_locSkin = Raylib.GetShaderLocation(m_shader, "u_skinOffset");
        m_locParam = Raylib.GetShaderLocation(m_shader, "u_param");
        m_locHeight = Raylib.GetShaderLocation(m_shader, "u_heightRange");
        m_locLight = Raylib.GetShaderLocation(m_shader, "u_light");
        m_locNoise = Raylib.GetShaderLocation(m_shader, "u_noiseScale");
        m_locGlow = Raylib.GetShaderLocation(m_shader, "u_glow");
        Raylib.SetShaderValue(m_shader, m_locLight, LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(m_shader, m_locGlow, GlowColor, ShaderUniformDataType.Vec4);
        m_material = Raylib.LoadMaterialDefault();
        m_material.Shader = m_shader;

        m_solidShader = Raylib.LoadShaderFromMemory(BodyShaders.VERTEX, BodyShaders.SOLID_FRAGMENT);
        if (!Raylib.IsShaderValid(m_solidShader))
        {
            // the cutting program draws whole pieces too, only slower
            Logger.LogError("The body's solid shader did not compile; whole pieces use the dissolve shader.");
            m_solidShader = m_shader;
        }
        m_solidMvp = Raylib.GetShaderLocation(m_solidShader, "u_mvp");
        m_solidModel = Raylib.GetShaderLocation(m_solidShader, "u_model");
        m_solidColor = Raylib.GetShaderLocation(m_solidShader, "u_color");
        Raylib.SetShaderValue(m_solidShader, Raylib.GetShaderLocation(m_solidShader, "u_light"), LightDirection, ShaderUniformDataType.Vec3);
        m_solidMaterial = Raylib.LoadMaterialDefault();
        m_solidMaterial.Shader = m_solidShader;
        m_loaded = true;
        return true;
    }

    private Mesh? GpuMesh(MeshData data)
    {
        if (m_meshes.TryGetValue(data, out var cached)) return cached;
        if (data.Indices.Count < 3) return null;
        var mesh = Upload(data);
        m_meshes[data] = mesh;
        return mesh;
    }

    private static Mesh Upload(MeshData data)
    {
        // raylib indexes with 16 bits; larger pieces are sent as plain triangles
        bool indexed = data.Positions.Count <= ushort.MaxValue;
        int vertexCount = indexed ? data.Positions.Count : data.Indices.Count;
        var mesh = new Mesh(vertexCount, data.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        bool hasNormals = data.Normals.Count == data.Positions.Count;
        if (indexed)
        {
            for (int i = 0; i < data.Positions.Count; i++)
            {
                positions[i] = data.Positions[i];
                normals[i] = hasNormals ? data.Normals[i] : Vector3.UnitY;
            }
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (int i = 0; i < data.Indices.Count; i++) indices[i] = (ushort)data.Indices[i];
        }
        else
        {
            for (int i = 0; i < data.Indices.Count; i++)
            {
                int v = data.Indices[i];
                positions[i] = data.Positions[v];
                normals[i] = hasNormals ? data.Normals[v] : Vector3.UnitY;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        // once the window is closed its GPU resources are gone with it
        if (!Raylib.IsWindowReady()) { m_smoothing.Dispose(); m_meshes.Clear(); m_loaded = false; return; }
        m_smoothing.Dispose();
        foreach (var mesh in m_meshes.Values) Raylib.UnloadMesh(mesh);
        m_meshes.Clear();
        if (m_loaded)
        {
            if (m_solidShader.Id != m_shader.Id) Raylib.UnloadShader(m_solidShader);
            Raylib.UnloadShader(m_shader);
        }
        m_loaded = false;
    }
}
