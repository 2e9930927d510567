/*
 * Turns the JSON text of the flight paths into BezierPath objects. Load fetches the text and hands
 * it to Read, which checks the outer shape and passes each entry to ReadPath. An unreadable
 * document gives an empty list, while a bad entry costs only itself.
 */
using System.Numerics;
using System.Text.Json;
using Somara.Engine.Paths;
using Somara.Engine.Platform;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>Reads the authored flight paths; a broken path is logged and left out, never fatal.</summary>
public static class VirusPathCatalogue
{
    public const string ASSET_PATH = "assets/data/virus_paths.json";
    public const string RESOURCE_NAME = "data/virus_paths.json";

    public static List<BezierPath> Load(ITextResources resources)
    {
        if (!resources.TryRead(RESOURCE_NAME, out var text))
        {
            Logger.LogError("Flight paths not found : " + RESOURCE_NAME);
            return new List<BezierPath>();
        }
        return Read(text);
    }

    public static List<BezierPath> Read(string text)
    {
        var paths = new List<BezierPath>();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e)
        {
            Logger.LogError("Flight paths unreadable : " + e.Message);
            return paths;
        }
        // The elements are views into the document, so every entry must be read before it is
        // disposed.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("paths", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Logger.LogError("Flight paths: no \"paths\" list");
                return paths;
            }
            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                // The index also advances for skipped entries, so a logged number is the position
                // in the list: if entry 0 fails, the next one is still 1.
                var path = ReadPath(entry, index++);
                if (path != null) paths.Add(path);
            }
        }
        return paths;
    }

    private static BezierPath? ReadPath(JsonElement entry, int index)
    {
        // A missing "points" key, a value of the wrong JSON kind and a wrong count of numbers all
        // surface as exceptions, which the filter below turns into one skipped path.
        try
        {
            var points = new List<Vector3>();
            foreach (var p in entry.GetProperty("points").EnumerateArray())
            {
                var c = p.EnumerateArray().Select(v => v.GetSingle()).ToArray();
                if (c.Length is < 2 or > 3) throw new FormatException("a point needs two or three numbers");
                // A point [1, 2] becomes (1, 2, 0).
                points.Add(new Vector3(c[0], c[1], c.Length == 3 ? c[2] : 0f));
            }
            return BezierPath.FromPoints(points);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            Logger.LogError($"Flight path {index} skipped : {e.Message}");
            return null;
        }
    }
}
