/*
 * Scans the text once, collecting plain characters in a buffer and turning them into a run
 * whenever the style or line changes. Open colours and sizes sit on stacks and bold is a depth
 * counter, so closing a tag restores the style around it. Parse finds candidate tags and Apply
 * decides whether each is understood, changing the style state only if it is. StripTags reuses
 * Parse, so both agree on what counts as a tag.
 */
using System.Globalization;
using System.Text;
using Somara.Engine.Util;

namespace Somara.Engine.Ui;

/// <summary>
/// Splits marked-up text into styled runs. Understood: &lt;color=#hex&gt; / &lt;color=name&gt; ... &lt;/color&gt;,
/// &lt;size=N&gt; ... &lt;/size&gt;, &lt;b&gt; ... &lt;/b&gt;, &lt;br&gt; and line breaks. Anything else that looks like a
/// tag (unknown names, bad values, a closing tag with nothing open, a '&lt;' without '&gt;') is shown as text,
/// so a typo in a translation stays visible instead of eating the line. Tags left open run to the end.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Lookup ignores case because Apply passes the value as written, not its lowercased copy.
    /// </summary>
    private static readonly Dictionary<string, Color4> s_namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color4.White,
        ["black"] = Color4.Black,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 0.92f, 0.016f),
        ["orange"] = new(1, 0.5f, 0),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
        ["cyan"] = new(0, 1, 1),
        ["magenta"] = new(1, 0, 1),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    public static IReadOnlyList<TextRun> Parse(string? text) => Parse(text, true);

    /// <param name="markup">False treats every character literally (player-typed text).</param>
    public static IReadOnlyList<TextRun> Parse(string? text, bool markup)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;

        var colors = new Stack<Color4>();
        var sizes = new Stack<float>();
        var boldDepth = 0;
        var buffer = new StringBuilder();

        // A run takes the styles in force at this moment, so this must run before any push, pop or
        // depth change. An empty buffer adds nothing: "<b></b>" leaves no run.
        void Flush()
        {
            if (buffer.Length == 0) return;
            runs.Add(new TextRun(buffer.ToString(), colors.Count > 0 ? colors.Peek() : null,
                sizes.Count > 0 ? sizes.Peek() : null, boldDepth > 0));
            buffer.Clear();
        }

        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            // Carriage returns are dropped even with markup off, so "\r\n" makes one line break
            // rather than two.
            if (ch == '\r') continue;
            if (ch == '\n')
            {
                Flush();
                runs.Add(TextRun.LineBreak);
                continue;
            }
            if (ch != '<' || !markup)
            {
                buffer.Append(ch);
                continue;
            }

            var close = text.IndexOf('>', i + 1);
            var nextOpen = text.IndexOf('<', i + 1);
            // A '<' met before the next '>' means this one opens no tag. In "a < b <b>x</b>" the
            // first '<' becomes text and the second is tried on its own.
            if (close < 0 || (nextOpen >= 0 && nextOpen < close))
            {
                buffer.Append(ch);
                continue;
            }

            var tag = text.Substring(i + 1, close - i - 1).Trim();
            if (!Apply(tag, colors, sizes, ref boldDepth, Flush, runs))
            {
                // Only the '<' is added; the loop then reads the rest of the rejected tag as
                // ordinary characters.
                buffer.Append(ch);
                continue;
            }
            // Moves to the '>', and the loop's own increment steps past it.
            i = close;
        }
        Flush();
        return runs;
    }

    /// <summary>The text with every understood tag removed (for length checks and plain read-outs).</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text))
            sb.Append(run.IsLineBreak ? "\n" : run.Text);
        return sb.ToString();
    }

    /// <summary>
    /// Returning false must leave styles, buffer and runs untouched, since the caller then shows
    /// the tag as text. Hence each case validates before it flushes.
    /// </summary>
    private static bool Apply(string tag, Stack<Color4> colors, Stack<float> sizes, ref int boldDepth, Action flush, List<TextRun> runs)
    {
        var lower = tag.ToLowerInvariant();
        switch (lower)
        {
            case "b":
                flush();
                boldDepth++;
                return true;
            case "/b":
                // Counting depth lets bold nest: in "<b><b>x</b>y</b>" the y is still bold after
                // the first closing tag.
                if (boldDepth == 0) return false;
                flush();
                boldDepth--;
                return true;
            case "/color":
                // Colours and sizes have separate stacks, so the two kinds may close in crossed
                // order; popping brings back the enclosing colour.
                if (colors.Count == 0) return false;
                flush();
                colors.Pop();
                return true;
            case "/size":
                if (sizes.Count == 0) return false;
                flush();
                sizes.Pop();
                return true;
            case "br":
            case "br/":
                flush();
                runs.Add(TextRun.LineBreak);
                return true;
        }

        if (lower.StartsWith("color="))
        {
            if (!TryParseColor(Unquote(tag[6..]), out var color)) return false;
            flush();
            colors.Push(color);
            return true;
        }
        if (lower.StartsWith("size="))
        {
            // The negated comparison rejects NaN along with zero and negative sizes. Invariant
            // culture makes "1.5" read the same on every machine.
            if (!float.TryParse(Unquote(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
                || !(size > 0) || float.IsInfinity(size)) return false;
            flush();
            sizes.Push(size);
            return true;
        }
        return false;
    }

    private static bool TryParseColor(string value, out Color4 color)
    {
        if (value.StartsWith('#')) return Color4.TryParseHex(value, out color);
        return s_namedColors.TryGetValue(value, out color);
    }

    private static string Unquote(string value)
    {
        var v = value.Trim();
        // Quotes come off only as a matching pair, so "red" in quotes yields red while a lone
        // quote stays and the value fails to parse.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
        return v;
    }
}
