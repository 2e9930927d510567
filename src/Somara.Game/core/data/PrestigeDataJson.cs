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
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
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

    public static bool TryRead(string? text, out PrestigeData data)
    {
        data = new PrestigeData();
        if (string.IsNullOrWhiteSpace(text)) return false;
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException) { return false; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            var r = new JsonMemberReader(doc.RootElement, "prestige");
            data.prestigeTime = r.Float("prestigeTime", data.prestigeTime);
            data.prestigeValue = r.Float("prestigeValue", data.prestigeValue);
            data.previousPrestigeValue = r.Float("previousPrestigeValue", data.previousPrestigeValue);
            data.numberOfTimesPrestigeUsed = r.Int("numberOfTimesPrestigeUsed", data.numberOfTimesPrestigeUsed);
            data.adUsed = r.Bool("adUsed", data.adUsed);
            data.diamondsUsed = r.Bool("diamondsUsed", data.diamondsUsed);
            data.diamondUsedFirst = r.Bool("diamondUsedFirst", data.diamondUsedFirst);
            foreach (var problem in r.Problems) Logger.LogError(problem);
        }
        return true;
    }

    private static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;
}
