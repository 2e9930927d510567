namespace Somara.Engine.Ui;

/// <summary>Laid-out text: its lines, the font size actually used and the block's size.</summary>
public sealed record TextLayoutResult(IReadOnlyList<TextLine> Lines, float FontSize, float Width, float Height, bool Truncated)
{
    public static TextLayoutResult Empty { get; } = new(Array.Empty<TextLine>(), 0, 0, 0, false);

    public string PlainText => string.Join("\n", Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
}
