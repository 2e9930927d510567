/*
 * Measures text width, line height and baseline for layout by scaling the em-based metrics of the
 * FontLibrary faces to the font size, with approximations where no face is available.
 */
using Somara.Engine.Ui;

namespace Somara.Desktop.Render;

/// <summary>Real font metrics for layout, from the font files' own tables (no GPU needed).</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary m_fonts;

    public FontTextMeasurer(FontLibrary fonts)
    {
        m_fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));
    }

    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        if (m_fonts.IsEmpty) return ApproximateTextMeasurer.Instance.MeasureWidth(text, fontSize, bold);
        var ems = 0f;
        // Each codepoint is measured in the face that FontLibrary picks for it, so one string can
        // mix faces; advances are simply added, without kerning.
        foreach (var cp in FontLibrary.Codepoints(text))
            ems += m_fonts.FaceFor(cp, bold)!.Advance(cp);
        return ems * fontSize;
    }

    public float LineHeight(float fontSize)
    {
        var face = m_fonts.Primary(false);
        if (face == null) return ApproximateTextMeasurer.Instance.LineHeight(fontSize);
        // Descent is negative, so subtracting it adds height: 800, -200 and gap 100 at 1000 units
        // per em give 22 for size 20.
        return (face.Ascent - face.Descent + face.LineGap) / (float)face.UnitsPerEm * fontSize;
    }

    /// <summary>Distance from a line's top to its baseline.</summary>
    public float BaselineOffset(float fontSize)
    {
        var face = m_fonts.Primary(false);
        if (face == null) return fontSize * 0.8f;
        var gap = face.LineGap / (float)face.UnitsPerEm * fontSize;
        // Half the line gap goes above the text: the same numbers give 1 + 16 = 17.
        return gap * 0.5f + face.Ascent / (float)face.UnitsPerEm * fontSize;
    }
}
