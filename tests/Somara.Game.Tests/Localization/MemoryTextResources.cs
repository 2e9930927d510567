/*
 * Serves localization texts from a case-sensitive dictionary: chained Add calls fill it, a
 * repeated name replaces its text, and TryRead returns false for an unknown name.
 */
using Somara.Engine.Platform;

namespace Somara.Game.Tests.Localization;

/// <summary>Text resources held in memory, by name.</summary>
internal sealed class MemoryTextResources : ITextResources
{
    private readonly Dictionary<string, string> m_texts = new(StringComparer.Ordinal);

    public MemoryTextResources Add(string name, string text)
    {
        m_texts[name] = text;
        return this;
    }

    public bool TryRead(string name, out string text) => m_texts.TryGetValue(name, out text!);
}
