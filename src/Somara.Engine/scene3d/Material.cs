/*
 * Holds a shader name, a texture name, and float and colour values by property name. MeshRenderer
 * clones the material it is given, so changes to one renderer's copy do not reach another.
 * SetFloat, SetColor and the texture offset raise Version, which lets a reader tell whether those
 * values changed since it last looked.
 */
using System.Numerics;
using Somara.Engine.Util;

namespace Somara.Engine.Scene3D;

/// <summary>A shader by name with its property values. Each renderer owns its own copy.</summary>
public sealed class Material
{
    public const string CUTOFF = "_Cutoff";
    public const string PARAM = "_Param";
    public const string MAIN_TEX = "_MainTex";
    public const string COLOR = "_Color";

    private readonly Dictionary<string, float> m_floats = new();
    private readonly Dictionary<string, Color4> m_colors = new();
    private Vector2 m_mainTextureOffset;

    public Material(string shaderName)
    {
        ShaderName = shaderName ?? throw new ArgumentNullException(nameof(shaderName));
    }

    public string ShaderName { get; set; }

    /// <summary>Texture name for <see cref="MAIN_TEX"/>, resolved by the renderer.</summary>
    public string? MainTexture { get; set; }

    /// <summary>Bumped on every change so the renderer uploads values only when needed.</summary>
    public int Version { get; private set; }

    public Vector2 MainTextureOffset
    {
        get => m_mainTextureOffset;
        // Counts up even when the new value equals the old one.
        set { m_mainTextureOffset = value; Version++; }
    }

    public IReadOnlyDictionary<string, float> Floats => m_floats;
    public IReadOnlyDictionary<string, Color4> Colors => m_colors;

    public void SetFloat(string name, float value)
    {
        m_floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => m_floats.TryGetValue(name, out var v) ? v : fallback;
    /// <summary>
    /// Tells an unset property from one whose value happens to equal the fallback of GetFloat.
    /// </summary>
    public bool HasFloat(string name) => m_floats.ContainsKey(name);

    public void SetColor(string name, Color4 value)
    {
        m_colors[name] = value;
        Version++;
    }

    /// <summary>
    /// An unset colour reads as white, and the lookup does not add an entry.
    /// </summary>
    public Color4 GetColor(string name) => m_colors.TryGetValue(name, out var c) ? c : Color4.White;

    public Material Clone()
    {
        // Fills the fields directly instead of through the setters, so the copy starts at Version
        // 0. Equal versions on two materials therefore do not mean equal values.
        var copy = new Material(ShaderName) { MainTexture = MainTexture, m_mainTextureOffset = m_mainTextureOffset };
        foreach (var (k, v) in m_floats) copy.m_floats[k] = v;
        foreach (var (k, v) in m_colors) copy.m_colors[k] = v;
        return copy;
    }
}
