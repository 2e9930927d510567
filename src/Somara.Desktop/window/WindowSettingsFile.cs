/*
 * Keeps the window's size and position between runs in a small text file. WindowHost loads it
 * before the window opens and saves it while closing. Load passes the text to Parse and Save takes
 * its text from Format, both static and free of disk access; I/O and access errors are logged, so
 * the window still opens and closes.
 */
using System.Globalization;
using System.Text;
using Somara.Engine.Platform;

namespace Somara.Desktop.Window;

/// <summary>
/// window.txt in the data folder: "key=value" lines for width, height, x and y. Anything unreadable is
/// logged and the default size used; the file is rewritten whole on close.
/// </summary>
public sealed class WindowSettingsFile
{
    public const string FILE_NAME = "window.txt";

    public WindowSettingsFile(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FILE_NAME);
    }

    public string Path { get; }

    public WindowPlacement Load()
    {
        // No file is the normal first run, so nothing is logged.
        if (!File.Exists(Path)) return WindowPlacement.Default;
        string text;
        try { text = File.ReadAllText(Path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError($"{FILE_NAME} could not be read ({e.Message}); the window opens at its default size.");
            return WindowPlacement.Default;
        }
        var placement = Parse(text, out var problem);
        if (problem != null) Logger.LogError($"{FILE_NAME}: {problem}; the window opens at its default size.");
        return placement;
    }

    /// <summary>Reads the text; on any problem the default size (and no position) with the reason.</summary>
    public static WindowPlacement Parse(string text, out string? problem)
    {
        problem = null;
        // Keys match in any case, a repeated key takes its last value, and unknown keys are
        // ignored as long as their value is a whole number.
        var values = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        var lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            // Trimming also removes the '\r' that Windows line endings leave after the split.
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var eq = line.IndexOf('=');
            // Covers both no '=' at all (-1) and an empty key such as "=540" (0).
            if (eq <= 0)
            {
                problem = $"line {lineNo} is not 'key=value'";
                return WindowPlacement.Default;
            }
            var key = line[..eq].Trim();
            if (!int.TryParse(line[(eq + 1)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            {
                problem = $"'{key}' on line {lineNo} is not a whole number";
                return WindowPlacement.Default;
            }
            values[key] = v;
        }
        if (!values.TryGetValue("width", out var w) || !values.TryGetValue("height", out var h))
        {
            problem = "width or height is missing";
            return WindowPlacement.Default;
        }
        // Coordinates may be negative, as on a monitor left of the main one. With only one of them
        // present the position is incomplete, and WindowHost ignores it.
        var placement = new WindowPlacement(w, h,
            values.TryGetValue("x", out var x) ? x : null,
            values.TryGetValue("y", out var y) ? y : null);
        if (!placement.HasSaneSize)
        {
            problem = $"the size {w}×{h} is outside {WindowPlacement.MIN_SIZE}..{WindowPlacement.MAX_SIZE}";
            return WindowPlacement.Default;
        }
        return placement;
    }

    public static string Format(WindowPlacement p)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture, $"width={p.Width}\nheight={p.Height}\n");
        // The position is written whole or not at all.
        if (p.X is { } x && p.Y is { } y) sb.Append(CultureInfo.InvariantCulture, $"x={x}\ny={y}\n");
        return sb.ToString();
    }

    /// <summary>Writes through a temporary file so a crash never leaves half a file.</summary>
    public void Save(WindowPlacement placement)
    {
        // An unusable size leaves the existing file as it was.
        if (!placement.HasSaneSize) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            // In the same folder as the target, so the move is a rename and not a copy between
            // drives.
            var tmp = Path + ".tmp";
            File.WriteAllText(tmp, Format(placement));
            File.Move(tmp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError($"{FILE_NAME} could not be written ({e.Message}); the window size is not remembered.");
        }
    }
}
