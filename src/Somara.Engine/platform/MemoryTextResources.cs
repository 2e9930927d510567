/*
 * Finds texts by exact, case-sensitive name. A missing or null name gives false and an empty text
 * instead of an exception, and setting a name again replaces its text.
 */
namespace Somara.Engine.Platform;

/// <summary>Text resources held in memory, by name (tests).</summary>
public sealed class MemoryTextResources : ITextResources
{
    private readonly Dictionary<string, string> m_texts = new(StringComparer.Ordinal);

    public void Set(string name, string text) => m_texts[name] = text;

    public bool TryRead(string name, out string text)
    {
        if (name != null && m_texts.TryGetValue(name, out var found))
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }
}
