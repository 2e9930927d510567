namespace Somara.Engine.Ui;

/// <summary>
/// Half an em per Latin character, a full em per wide (CJK) character: close enough for layout
/// decisions when there is no font.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float NARROW_ADVANCE = 0.5f;
    public const float WIDE_ADVANCE = 1.0f;
    public const float BOLD_FACTOR = 1.05f;
    public const float LINE_HEIGHT_FACTOR = 1.2f;

    public static ApproximateTextMeasurer Instance { get; } = new();

    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var ch in text) ems += IsWide(ch) ? WIDE_ADVANCE : NARROW_ADVANCE;
        return ems * fontSize * (bold ? BOLD_FACTOR : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * LINE_HEIGHT_FACTOR;

    /// <summary>CJK and other full-width characters: a full em wide, and a line may break on either side.</summary>
    internal static bool IsWide(char c) =>
        (c >= '\u1100' && c <= '\u115F') || (c >= '\u2E80' && c <= '\uA4CF') || (c >= '\uAC00' && c <= '\uD7A3') ||
        (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFE30' && c <= '\uFE4F') || (c >= '\uFF00' && c <= '\uFF60') ||
        (c >= '\uFFE0' && c <= '\uFFE6');
}
