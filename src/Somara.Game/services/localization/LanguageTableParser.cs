using Somara.Engine.Platform;

namespace Somara.Game.Services.Localization;

/// <summary>Reads a tab-separated text table: key, tab, value; further pieces are ignored.</summary>
public static class LanguageTableParser
{
    public static Dictionary<string, string> Parse(string text, string sourceName = "")
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(text)) return table;

        // an editor may save the table with a byte order mark, which would stick to the first key
        var lines = text.TrimStart('\uFEFF').Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // a table saved with Windows line ends must not leave a stray carriage return in every value
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;

            var pieces = line.Split('\t');
            var key = pieces[0];
            if (key.Length == 0) continue;
            if (pieces.Length < 2)
            {
                Logger.LogError($"Language table {sourceName} line {i + 1}: no tab after key \"{key}\", line skipped");
                continue;
            }
            if (table.ContainsKey(key))
            {
                Logger.LogError("Duplicate key : " + key);
                continue;
            }
            table[key] = pieces[1];
        }
        return table;
    }
}
