using System.Text;
using Somara.Engine.Platform;

namespace Somara.Desktop.Render;

/// <summary>
/// The game's type faces in fallback order: the Latin face first, then the Chinese face, chosen glyph by
/// glyph. Bold text falls back to the regular face before the Chinese one.
/// </summary>
public sealed class FontLibrary
{
    public const string REGULAR_FILE = "DejaVuSans.ttf";
    public const string BOLD_FILE = "DejaVuSans-Bold.ttf";
    public const string FALLBACK_FILE = "DroidSansFallbackFull.ttf";

    private readonly FontFaceMetrics[] m_regularChain;
    private readonly FontFaceMetrics[] m_boldChain;

    public FontLibrary(string fontsFolder)
    {
        var regular = Load(fontsFolder, REGULAR_FILE);
        var bold = Load(fontsFolder, BOLD_FILE);
        var fallback = Load(fontsFolder, FALLBACK_FILE);
        m_regularChain = new[] { regular, fallback }.OfType<FontFaceMetrics>().ToArray();
        m_boldChain = new[] { bold, regular, fallback }.OfType<FontFaceMetrics>().ToArray();
        BoldFace = bold;
        Faces = new[] { regular, bold, fallback }.OfType<FontFaceMetrics>().ToArray();
        if (Faces.Count == 0) Logger.LogError($"No font could be read from '{fontsFolder}'; text uses raylib's built-in font.");
    }

    /// <summary>Every face that loaded; empty means raylib's built-in font stands in.</summary>
    public IReadOnlyList<FontFaceMetrics> Faces { get; }

    public bool IsEmpty => Faces.Count == 0;

    /// <summary>The real bold cut, when it loaded.</summary>
    public FontFaceMetrics? BoldFace { get; }

    /// <summary>The face that draws the codepoint: the first in the chain that has it, else the chain's first.</summary>
    public FontFaceMetrics? FaceFor(int codepoint, bool bold)
    {
        var chain = bold ? m_boldChain : m_regularChain;
        if (chain.Length == 0) return null;
        foreach (var face in chain)
            if (face.HasGlyph(codepoint)) return face;
        return chain[0];
    }

    /// <summary>The face whose vertical metrics set line height and baseline.</summary>
    public FontFaceMetrics? Primary(bool bold)
    {
        var chain = bold ? m_boldChain : m_regularChain;
        return chain.Length == 0 ? null : chain[0];
    }

    public static IEnumerable<int> Codepoints(string text)
    {
        foreach (var rune in text.EnumerateRunes()) yield return rune.Value;
    }

    private static FontFaceMetrics? Load(string folder, string file)
    {
        var path = Path.Combine(folder, file);
        var face = FontFaceMetrics.TryLoad(path, out var error);
        if (face == null) Logger.LogError($"Font '{path}' could not be loaded ({error}); another face stands in.");
        return face;
    }
}
