using Somara.Engine.Util;

namespace Somara.Engine.Ui;

/// <summary>
/// A stretch of text with one style. Null colour or size means the text component's own.
/// A line-break run carries no text.
/// </summary>
public readonly record struct TextRun(string Text, Color4? Color, float? Size, bool Bold, bool IsLineBreak = false)
{
    public static TextRun LineBreak => new(string.Empty, null, null, false, true);
}
