/*
 * Converts the prestige record to JSON text and back. Write and TryRead must use the same member
 * names, since a name found on one side only would silently read back as its default. The static
 * fields of the record are left out of both.
 */
using System.Text;
using System.Text.Json;
using Somara.Engine.Platform;

namespace Somara.Game.Core.Data;

/// <summary>The stored text of <see cref="PrestigeData"/>: members in declaration order under their field names.</summary>
public static class PrestigeDataJson
{
    public static string Write(PrestigeData data)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its pending bytes into the buffer, so this block must close
        // before the buffer is read.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            // JSON has no NaN or infinity and the writer throws on them, so each float falls back
            // to its field's default.
            w.WriteNumber("prestigeTime", Finite(data.prestigeTime, 0f));
            w.WriteNumber("prestigeValue", Finite(data.prestigeValue, 1f));
            w.WriteNumber("previousPrestigeValue", Finite(data.previousPrestigeValue, 1f));
            w.WriteNumber("numberOfTimesPrestigeUsed", data.numberOfTimesPrestigeUsed);
            w.WriteBoolean("adUsed", data.adUsed);
            w.WriteBoolean("diamondsUsed", data.diamondsUsed);
            w.WriteBoolean("diamondUsedFirst", data.diamondUsedFirst);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// On false, data is still a usable record with default values, not null.
    /// </summary>
    public static bool TryRead(string? text, out PrestigeData data)
    {
        // A lambda cannot capture an out parameter, so it fills this local, which refers to the
        // same object as data.
        var result = new PrestigeData();
        data = result;
        return JsonMemberReader.TryReadObject(text, "prestige", r =>
        {
            result.prestigeTime = r.Float("prestigeTime", result.prestigeTime);
            result.prestigeValue = r.Float("prestigeValue", result.prestigeValue);
            result.previousPrestigeValue = r.Float("previousPrestigeValue", result.previousPrestigeValue);
            result.numberOfTimesPrestigeUsed = r.Int("numberOfTimesPrestigeUsed", result.numberOfTimesPrestigeUsed);
            result.adUsed = r.Bool("adUsed", result.adUsed);
            result.diamondsUsed = r.Bool("diamondsUsed", result.diamondsUsed);
            result.diamondUsedFirst = r.Bool("diamondUsedFirst", result.diamondUsedFirst);
        });
    }

    private static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;
}
