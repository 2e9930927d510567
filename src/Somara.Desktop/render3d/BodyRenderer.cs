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

    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.6f));
    private static readonly Vector4 GlowColor = new(1f, 0.78f, 0.35f, 0.85f);

    private readonly Func<World3D> m_world;
    private readonly Func<Viewport> m_cameraViewport;
    private readonly Dictionary<MeshData, Mesh> m_meshes = new();
    private readonly List<MeshRenderer> m_transparent = new();
    private Shader m_shader;
    private Raylib_cs.Material m_material;
    private bool m_loaded;
    private bool m_failed;
    private int m_locMvp, m_locModel, m_locColor, m_locKind, m_locCutoff, m_locSkin, m_locParam, m_locHeight, m_locLight, m_locGlow;

    public BodyRenderer(Func<World3D> world, Func<Viewport> cameraViewport)
    {
        m_world = world;
        m_cameraViewport = cameraViewport;
    }

    /// <summary>Draw calls in the last frame (for the bench figures).</summary>
    public int LastDrawCalls { get; private set; }

    public void Draw(CanvasViewport canvas)
    {
        if (!EnsureLoaded()) return;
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
        int fbHeight = Raylib.GetRenderHeight();
        Rlgl.Viewport((int)topLeft.X, fbHeight - (int)(topLeft.Y + size.Y), (int)size.X, (int)size.Y);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();

        int calls = 0;
        m_transparent.Clear();
        foreach (var renderer in world.DrawnRenderers)
        {
            if (IsTransparent(renderer.Material)) { m_transparent.Add(renderer); continue; }
            if (DrawOne(renderer, viewProjection)) calls++;
        }
        // see-through layers last, so what is inside them is already drawn
        Rlgl.DisableDepthMask();
        foreach (var renderer in m_transparent)
            if (DrawOne(renderer, viewProjection)) calls++;
        Rlgl.EnableDepthMask();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), fbHeight);
        LastDrawCalls = calls;
    }

    private static bool IsTransparent(EngineMaterial material) =>
        material.ShaderName == PROTECTION_SHADER || material.GetColor(EngineMaterial.COLOR).A < 0.99f;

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
        m_locGlow = Raylib.GetShaderLocation(m_shader, "u_glow");
        Raylib.SetShaderValue(m_shader, m_locLight, LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(m_shader, m_locGlow, GlowColor, ShaderUniformDataType.Vec4);
        m_material = Raylib.LoadMaterialDefault();
        m_material.Shader = m_shader;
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
        if (!Raylib.IsWindowReady()) { m_meshes.Clear(); m_loaded = false; return; }
        foreach (var mesh in m_meshes.Values) Raylib.UnloadMesh(mesh);
        m_meshes.Clear();
        if (m_loaded) Raylib.UnloadShader(m_shader);
        m_loaded = false;
    }
}
