/*
 * Turns a text resource into a list of trimmed lines in file order. A missing name or file is
 * logged and gives an empty list, as a file of blank lines does without the log.
 */
using Somara.Engine.Platform;

namespace Somara.Game.Services.Localization;

/// <summary>Reads a facts list: one fact a line, empty lines dropped.</summary>
public static class FactsReader
{
    public static List<string> Read(ITextResources resources, string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || !resources.TryRead(fileName, out var text))
        {
            Logger.LogError("Facts file not found : " + fileName);
            return new List<string>();
        }
        return Parse(text);
    }

    public static List<string> Parse(string text)
    {
        var facts = new List<string>();
        if (string.IsNullOrEmpty(text)) return facts;
        foreach (var raw in text.TrimStart('\uFEFF').Split('\n'))
        {
            // Trim also takes off the carriage return of Windows line ends.
            var line = raw.Trim();
            if (line.Length > 0) facts.Add(line);
        }
        return facts;
    }
}
