/*
 * Supplies the GLSL source that BodyRenderer.EnsureLoaded compiles into two programs: VERTEX with
 * FRAGMENT for pieces that may be cut or see-through, and VERTEX with SOLID_FRAGMENT for whole
 * ones. Uniforms are looked up by name there, so a rename in the GLSL must be repeated in that
 * method. Both fragment programs repeat the same light formula, and it has to stay equal, or a
 * piece changes shade at the moment it becomes whole and switches program.
 */
namespace Somara.Desktop.Render3D;

/// <summary>
/// The body's GLSL programs, compiled at run time. One program serves the three material kinds:
/// a noise-driven dissolve with a glowing edge ("_Cutoff"), a skin that fills from the feet up as its
/// texture offset scrolls ("_MainTex"), and a protection layer whose strength is "_Param".
/// </summary>
internal static class BodyShaders
{
    /// <summary>
    /// DrawOne sends this as u_kind, also for shader names it does not recognise. FRAGMENT compares
    /// with the literals 0 and 1, so a new number here needs the same change in the GLSL.
    /// </summary>
    public const int KIND_DISSOLVE = 0;
    /// <summary>
    /// The skin is cut above 1 - u_skinOffset of the mesh's height: for a mesh from y 0 to 2 and
    /// offset 0.25, everything above y 1.5 is discarded.
    /// </summary>
    public const int KIND_SKIN = 1;
    /// <summary>
    /// Handled by the last else in FRAGMENT, which scales alpha by the clamped u_param: colour
    /// alpha 0.5 with parameter 0.4 gives 0.2.
    /// </summary>
    public const int KIND_PROTECTION = 2;

    /// <summary>
    /// Passes the untransformed position on as v_local, so the noise pattern and the fill height
    /// stay fixed to the piece while it moves. u_mvp already contains the model matrix, which is
    /// why the meshes are drawn with an identity transform.
    /// </summary>
    public const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 u_mvp;
        uniform mat4 u_model;
        out vec3 v_local;
        out vec3 v_normal;
        void main()
        {
            v_local = vertexPosition;
            v_normal = normalize(mat3(u_model) * vertexNormal);
            gl_Position = u_mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// In the dissolve, the noise weights 0.65 and 0.35 add up to 1, which keeps the sum in the
    /// 0..1 range that even() expects. A raw 0.499 is the fifth decile and maps to 0.5, so a cutoff
    /// of 0.5 removes about half the piece. A cutoff of 0 or less discards nothing and adds no
    /// glow, matching the test in BodyRenderer.IsWhole.
    /// </summary>
    public const string FRAGMENT = """
        #version 330
        in vec3 v_local;
        in vec3 v_normal;
        uniform vec4 u_color;
        uniform int u_kind;
        uniform float u_cutoff;
        uniform float u_skinOffset;
        uniform float u_param;
        uniform vec2 u_heightRange;
        uniform float u_noiseScale;
        uniform vec3 u_light;
        uniform vec4 u_glow;
        out vec4 finalColor;

        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + vec3(0.1, 0.2, 0.3));
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float noise(vec3 x)
        {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i + vec3(0,0,0)), hash(i + vec3(1,0,0)), f.x),
                           mix(hash(i + vec3(0,1,0)), hash(i + vec3(1,1,0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0,0,1)), hash(i + vec3(1,0,1)), f.x),
                           mix(hash(i + vec3(0,1,1)), hash(i + vec3(1,1,1)), f.x), f.y), f.z);
        }

        // deciles of the two-octave noise below: mapping through them spreads it evenly over 0..1, so the
        // share of a piece shown follows its fill instead of jumping in around one half
        const float DECILES[11] = float[11](0.0, 0.319, 0.379, 0.425, 0.464, 0.499, 0.535, 0.573, 0.618, 0.677, 1.0);

        float even(float v)
        {
            for (int i = 0; i < 10; i++)
            {
                if (v < DECILES[i + 1])
                    return (float(i) + (v - DECILES[i]) / (DECILES[i + 1] - DECILES[i])) * 0.1;
            }
            return 1.0;
        }

        void main()
        {
            vec3 n = normalize(v_normal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, normalize(u_light)), 0.0);
            float rim = pow(1.0 - abs(n.z), 2.0) * 0.25;
            vec3 lit = u_color.rgb * (0.38 + 0.62 * diffuse) + rim * u_color.rgb;
            float alpha = u_color.a;

            if (u_kind == 0)
            {
                float value = even(noise(v_local * u_noiseScale) * 0.65 + noise(v_local * (u_noiseScale * 2.55)) * 0.35);
                if (value < u_cutoff) discard;
                float edge = 1.0 - smoothstep(0.0, 0.05, value - u_cutoff);
                if (u_cutoff > 0.0) lit = mix(lit, u_glow.rgb, edge * u_glow.a);
            }
            else if (u_kind == 1)
            {
                float span = max(u_heightRange.y - u_heightRange.x, 1e-4);
                float height = (v_local.y - u_heightRange.x) / span;
                float filled = 1.0 - u_skinOffset;
                if (height > filled) discard;
                float edge = 1.0 - smoothstep(0.0, 0.02, filled - height);
                if (filled < 1.0) lit = mix(lit, u_glow.rgb, edge * u_glow.a);
            }
            else
            {
                alpha *= clamp(u_param, 0.0, 1.0);
                if (alpha <= 0.01) discard;
            }
            finalColor = vec4(lit, alpha);
        }
        """;

    /// <summary>
    /// A piece shown whole: the same light with no cut, so the GPU can reject hidden fragments before
    /// shading them (a program that may discard cannot).
    /// </summary>
    public const string SOLID_FRAGMENT = """
        #version 330
        in vec3 v_local;
        in vec3 v_normal;
        uniform vec4 u_color;
        uniform vec3 u_light;
        out vec4 finalColor;

        void main()
        {
            vec3 n = normalize(v_normal);
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, normalize(u_light)), 0.0);
            float rim = pow(1.0 - abs(n.z), 2.0) * 0.25;
            finalColor = vec4(u_color.rgb * (0.38 + 0.62 * diffuse) + rim * u_color.rgb, u_color.a);
        }
        """;
}
