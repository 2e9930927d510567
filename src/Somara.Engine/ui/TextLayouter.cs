/*
 * Turns styled runs into positioned lines in two passes. BreakLines splits each run into words and
 * spaces with Tokenize, measures them and starts new lines where the width runs out. Place then
 * stacks the lines, drops those that do not fit when the overflow mode asks for it, and shifts the
 * rest to the alignment. Nothing is kept between calls; line width is passed along by reference
 * while lines are built.
 */
using System.Text;

namespace Somara.Engine.Ui;

/// <summary>Breaks styled runs into lines inside a rectangle and aligns them.</summary>
public static class TextLayouter
{
    private const string ELLIPSIS = "…";

    /// <param name="baseFontSize">The size the runs' own sizes were written for; they scale with auto-size.</param>
    public static TextLayoutResult Layout(IReadOnlyList<TextRun> runs, TextLayoutSettings settings, ITextMeasurer measurer,
        float width, float height, float? baseFontSize = null)
    {
        // The negated comparison also catches a NaN size, which a plain "<= 0" test would let
        // through.
        if (runs.Count == 0 || !(settings.FontSize > 0)) return TextLayoutResult.Empty with { FontSize = settings.FontSize };
        var scale = baseFontSize is > 0 ? settings.FontSize / baseFontSize.Value : 1f;
        var lines = BreakLines(runs, settings, measurer, width, scale);
        return Place(lines, settings, measurer, width, height);
    }

    private sealed class Piece
    {
        public required string Text;
        public required float Size;
        public required bool Bold;
        public required Util.Color4? Color;
        public required float Width;
        public required bool IsSpace;
    }

    private static List<List<Piece>> BreakLines(IReadOnlyList<TextRun> runs, TextLayoutSettings s, ITextMeasurer m, float maxWidth, float scale)
    {
        // Starting with one empty line means there is a last line to add to from the first token
        // on.
        var lines = new List<List<Piece>> { new() };
        var lineWidth = 0f;
        // With no usable width, wrapping is off; otherwise words would be cut into single
        // characters.
        var wrap = s.Wrap && maxWidth > 0;

        void NewLine()
        {
            lines.Add(new List<Piece>());
            lineWidth = 0;
        }

        foreach (var run in runs)
        {
            if (run.IsLineBreak)
            {
                NewLine();
                continue;
            }
            // A run's own size follows the auto-size: at base size 20 and actual size 10 the scale
            // is 0.5, so a run of 30 becomes 15. A run without a size is divided and multiplied by
            // the scale and ends at the actual size, 10.
            var size = (run.Size ?? s.FontSize / scale) * scale;
            var bold = run.Bold || s.Bold;
            foreach (var token in Tokenize(run.Text))
            {
                // Tokens are not empty and do not mix spaces with other characters, so the first
                // character decides the kind.
                var isSpace = char.IsWhiteSpace(token[0]);
                var w = m.MeasureWidth(token, size, bold);
                var line = lines[^1];
                // Only a word can start a new line; spaces may hang over the edge and are trimmed
                // once a word wraps. At width 100, a word of 60, a space of 5 and a word of 40
                // need 105, so the last word moves down and the first line shrinks to 60.
                if (wrap && !isSpace && line.Count > 0 && lineWidth + w > maxWidth)
                {
                    TrimTrailingSpace(line, ref lineWidth);
                    NewLine();
                    line = lines[^1];
                }
                // Spaces at the start of a later line are dropped so that it begins flush. The
                // very first line keeps its leading spaces.
                if (isSpace && wrap && line.Count == 0 && lines.Count > 1) continue;

                if (wrap && !isSpace && w > maxWidth)
                {
                    // A word longer than the whole line is cut by characters.
                    var part = new StringBuilder();
                    foreach (var ch in token)
                    {
                        var next = part.ToString() + ch;
                        // The non-empty check puts at least one character on each line, even where
                        // none fits. With characters 30 wide and a width of 100, "abcdefgh"
                        // becomes "abc", "def" and "gh", and following text continues after "gh".
                        if (part.Length > 0 && lineWidth + m.MeasureWidth(next, size, bold) > maxWidth)
                        {
                            Add(lines[^1], part.ToString(), size, bold, run.Color, m, ref lineWidth, false);
                            NewLine();
                            part.Clear();
                        }
                        part.Append(ch);
                    }
                    if (part.Length > 0) Add(lines[^1], part.ToString(), size, bold, run.Color, m, ref lineWidth, false);
                    continue;
                }
                Add(line, token, size, bold, run.Color, m, ref lineWidth, isSpace, w);
            }
        }
        return lines;
    }

    private static void Add(List<Piece> line, string text, float size, bool bold, Util.Color4? color, ITextMeasurer m,
        ref float lineWidth, bool isSpace, float? width = null)
    {
        // Callers that have already measured the text pass its width to avoid measuring twice.
        var w = width ?? m.MeasureWidth(text, size, bold);
        line.Add(new Piece { Text = text, Size = size, Bold = bold, Color = color, Width = w, IsSpace = isSpace });
        lineWidth += w;
    }

    private static void TrimTrailingSpace(List<Piece> line, ref float lineWidth)
    {
        // The line width has to shrink with each removed piece to stay the sum of the pieces'
        // widths.
        while (line.Count > 0 && line[^1].IsSpace)
        {
            lineWidth -= line[^1].Width;
            line.RemoveAt(line.Count - 1);
        }
    }

    /// <summary>Words, runs of spaces, and each wide character on its own (CJK breaks between any two).</summary>
    private static IEnumerable<string> Tokenize(string text)
    {
        var sb = new StringBuilder();
        var inSpace = false;
        foreach (var ch in text)
        {
            var space = char.IsWhiteSpace(ch);
            var wide = ApproximateTextMeasurer.IsWide(ch);
            // Pending text is handed out when the kind changes or a wide character comes, so "ab
            // cd" gives "ab", two spaces and "cd".
            if (sb.Length > 0 && (space != inSpace || wide))
            {
                yield return sb.ToString();
                sb.Clear();
            }
            // inSpace may stay outdated here, because the pending text is empty and the next
            // character skips the comparison.
            if (wide)
            {
                yield return ch.ToString();
                continue;
            }
            sb.Append(ch);
            inSpace = space;
        }
        if (sb.Length > 0) yield return sb.ToString();
    }

    private static TextLayoutResult Place(List<List<Piece>> pieceLines, TextLayoutSettings s, ITextMeasurer m, float width, float height)
    {
        var lines = new List<TextLine>();
        var y = 0f;
        var maxWidth = 0f;
        var truncated = false;
        foreach (var pieces in pieceLines)
        {
            // A line is as tall as its largest piece needs; a blank line takes the general font
            // size.
            var lineHeight = m.LineHeight(pieces.Count == 0 ? s.FontSize : pieces.Max(p => p.Size)) * s.LineSpacing;
            // The first line is kept even if it is too tall, and the small tolerance absorbs
            // rounding. At height 50 with lines of 20, the third would end at 60, so two remain.
            if (s.Overflow != TextOverflow.Overflow && lines.Count > 0 && y + lineHeight > height + 0.01f)
            {
                truncated = true;
                break;
            }
            var runs = Merge(pieces);
            var w = runs.Sum(r => r.Width);
            lines.Add(new TextLine(runs, y, w, lineHeight));
            maxWidth = MathF.Max(maxWidth, w);
            y += lineHeight;
        }

        if (truncated && s.Overflow == TextOverflow.Ellipsis && lines.Count > 0)
            lines[^1] = AddEllipsis(lines[^1], m, width);

        var blockHeight = y;
        // Only kept lines count. A block taller than the rectangle gets a negative offset when
        // centred: 80 in 50 gives -15, so it sticks out equally above and below.
        var offsetY = Vertical(s.Alignment) switch
        {
            0 => 0f,
            1 => (height - blockHeight) * 0.5f,
            _ => height - blockHeight,
        };
        var placed = new List<TextLine>(lines.Count);
        foreach (var line in lines)
        {
            var offsetX = Horizontal(s.Alignment) switch
            {
                0 => 0f,
                1 => (width - line.Width) * 0.5f,
                _ => width - line.Width,
            };
            var x = offsetX;
            var runs = new List<PlacedRun>(line.Runs.Count);
            foreach (var r in line.Runs)
            {
                runs.Add(r with { X = x, Y = line.Y + offsetY });
                x += r.Width;
            }
            placed.Add(line with { Runs = runs, Y = line.Y + offsetY });
        }
        return new TextLayoutResult(placed, s.FontSize, maxWidth, blockHeight, truncated);
    }

    private static List<PlacedRun> Merge(List<Piece> pieces)
    {
        var runs = new List<PlacedRun>();
        foreach (var p in pieces)
        {
            // Neighbours of the same style become one run again. Widths are added rather than
            // measured anew, and the zero positions are filled in by Place.
            if (runs.Count > 0 && runs[^1] is var last && last.FontSize == p.Size && last.Bold == p.Bold && last.Color == p.Color)
                runs[^1] = last with { Text = last.Text + p.Text, Width = last.Width + p.Width };
            else
                runs.Add(new PlacedRun(p.Text, 0, 0, p.Width, p.Size, p.Bold, p.Color));
        }
        return runs;
    }

    private static TextLine AddEllipsis(TextLine line, ITextMeasurer m, float width)
    {
        var runs = line.Runs.ToList();
        // A blank last line has no run to take a style from, so it gets no ellipsis.
        if (runs.Count == 0) return line;
        var last = runs[^1];
        var text = last.Text;
        var others = runs.Take(runs.Count - 1).Sum(r => r.Width);
        // Only the last run is shortened; earlier runs keep their text and width. With a single
        // run, characters and ellipsis each 10 wide and a width of 100, nine characters remain. If
        // none fit, the ellipsis stands alone.
        while (text.Length > 0 && others + m.MeasureWidth(text.TrimEnd() + ELLIPSIS, last.FontSize, last.Bold) > width)
            text = text[..^1];
        text = text.TrimEnd() + ELLIPSIS;
        runs[^1] = last with { Text = text, Width = m.MeasureWidth(text, last.FontSize, last.Bold) };
        return line with { Runs = runs, Width = others + runs[^1].Width };
    }

    /// <summary>
    /// Alignment values are read as a grid of three columns per row, so the enum's order matters:
    /// value 5 gives column 2, the right edge, and row 1, the vertical middle.
    /// </summary>
    private static int Horizontal(TextAlignment a) => (int)a % 3;
    private static int Vertical(TextAlignment a) => (int)a / 3;
}
