/*
 * Walks UI nodes and writes each active one as an object in a JSON array: the descendants of the
 * canvas when no path is given, otherwise the node found at the path and its descendants.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Somara.Engine.Input;
using Somara.Engine.Ui;

namespace Somara.Game.Scripting;

/// <summary>The active UI nodes (under a path) as one JSON line: path, text, interactable.</summary>
public static class UiTreeJson
{
    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(UiRoot ui, string? path)
    {
        IEnumerable<UiNode> nodes;
        if (string.IsNullOrEmpty(path))
        {
            nodes = ui.Canvas.Descendants();
        }
        else
        {
            var lookup = ui.Find(path);
            // A path that finds nothing gives an empty array, not an error; a found node comes
            // before its descendants.
            nodes = lookup.Found ? new[] { lookup.Node! }.Concat(lookup.Node!.Descendants()) : Array.Empty<UiNode>();
        }

        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, s_options))
        {
            w.WriteStartArray();
            foreach (var node in nodes)
            {
                if (!node.ActiveInHierarchy) continue;
                w.WriteStartObject();
                w.WriteString("path", node.Path);
                var text = node.GetComponent<RichText>();
                if (text != null) w.WriteString("text", text.PlainText); else w.WriteNull("text");
                // Needs a Button on the node as well as the dispatcher's consent, so a node
                // without a Button reports false.
                w.WriteBoolean("interactable", node.GetComponent<Button>() != null && InputDispatcher.IsInteractable(node));
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
