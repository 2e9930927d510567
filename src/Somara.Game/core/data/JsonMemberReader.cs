using System.Text.Json;

namespace Somara.Game.Core.Data;

/// <summary>
/// Reads the members of one stored JSON object one by one. A member that is missing keeps the caller's
/// value; a member of the wrong kind keeps it too and is noted, so one bad value never costs the rest.
/// </summary>
internal sealed class JsonMemberReader
{
    private readonly JsonElement m_object;
    private readonly string m_recordName;

    public List<string> Problems { get; } = new();

    /// <summary>
    /// Reads a stored record: false when the text is not a JSON object; otherwise <paramref name="read"/> takes
    /// its members, and the members that could not be read are logged (they keep their defaults).
    /// </summary>
    public static bool TryReadObject(string? text, string recordName, Action<JsonMemberReader> read)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException) { return false; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            var reader = new JsonMemberReader(doc.RootElement, recordName);
            read(reader);
            foreach (var problem in reader.Problems) Somara.Engine.Platform.Logger.LogError(problem);
        }
        return true;
    }

    public JsonMemberReader(JsonElement obj, string recordName)
    {
        m_object = obj;
        m_recordName = recordName;
    }

    public float Float(string name, float current)
    {
        if (!m_object.TryGetProperty(name, out var v)) return current;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d)
            && Math.Abs(d) <= float.MaxValue)
            return (float)d;
        Note(name, v);
        return current;
    }

    public int Int(string name, int current)
    {
        if (!m_object.TryGetProperty(name, out var v)) return current;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
        Note(name, v);
        return current;
    }

    public bool Bool(string name, bool current)
    {
        if (!m_object.TryGetProperty(name, out var v)) return current;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Note(name, v);
        return current;
    }

    /// <summary>An enumeration stored as its integer; a value the enumeration does not name keeps the current one.</summary>
    public T Enum<T>(string name, T current) where T : struct, System.Enum
    {
        if (!m_object.TryGetProperty(name, out var v)) return current;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i))
        {
            var value = (T)(object)i;
            if (System.Enum.IsDefined(value)) return value;
        }
        Note(name, v);
        return current;
    }

    public bool TryArray(string name, out JsonElement array)
    {
        array = default;
        if (!m_object.TryGetProperty(name, out var v)) return false;
        if (v.ValueKind == JsonValueKind.Array) { array = v; return true; }
        Note(name, v);
        return false;
    }

    public void Note(string name, JsonElement v) =>
        Problems.Add($"{m_recordName}.{name} has an unreadable value {Shorten(v.GetRawText())}; kept the default");

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
