namespace Somara.Game.Models.Geometry;

/// <summary>Shader names the desktop renderer draws body pieces with.</summary>
public static class BodyMaterials
{
    /// <summary>Alpha cut-off dissolve driven by "_Cutoff".</summary>
    public const string BODY_PART_SHADER = "BodyPartDissolve";
    /// <summary>Texture scrolled into place through the "_MainTex" offset.</summary>
    public const string SKIN_SHADER = "SkinScroll";
    /// <summary>Protection layers driven by "_Param".</summary>
    public const string PROTECTION_SHADER = "Protection";
}
