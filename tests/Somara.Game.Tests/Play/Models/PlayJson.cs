/*
 * Turns the printed JSON of play commands into lookups by path and lists of popup names, so tests
 * can check screens without walking JSON themselves.
 */
using System.Text.Json;

namespace Somara.Game.Tests.Play.Models;

/// <summary>Reads the one-line JSON answers of the play commands.</summary>
internal static class PlayJson
{
    public static JsonElement Parse(string output) => JsonDocument.Parse(output.Trim()).RootElement;

    /// <summary>The `ui` list as path → (text, interactable).</summary>
    public static Dictionary<string, (string? Text, bool Interactable)> Nodes(string output)
    {
        var nodes = new Dictionary<string, (string?, bool)>(StringComparer.Ordinal);
        foreach (var n in Parse(output).EnumerateArray())
        {
            // A missing or non-string text becomes null, which keeps it distinct from an empty
            // label; a repeated path keeps its last entry.
            var text = n.TryGetProperty("text", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
            nodes[n.GetProperty("path").GetString()!] = (text, n.GetProperty("interactable").GetBoolean());
        }
        return nodes;
    }

    public static string[] Popups(JsonElement state) =>
        state.GetProperty("popups").EnumerateArray().Select(p => p.GetString()!).ToArray();
}
