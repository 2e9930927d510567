namespace Somara.Engine.Platform;

/// <summary>A share sheet that remembers what was shared and answers <see cref="Opens"/>.</summary>
public sealed class MemoryShareSheet : IShareSheet
{
    private readonly List<(string Title, string Text, string Address)> m_shared = new();

    public bool Opens { get; set; } = true;
    public IReadOnlyList<(string Title, string Text, string Address)> Shared => m_shared;

    public bool Share(string title, string text, string address)
    {
        m_shared.Add((title ?? "", text ?? "", address ?? ""));
        return Opens;
    }
}
