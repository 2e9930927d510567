namespace Somara.Engine.Platform;

/// <summary>An opener that records the addresses it would open; it refuses the same ones the real one does.</summary>
public sealed class MemoryUrlOpener : IUrlOpener
{
    private readonly List<string> m_opened = new();

    public IReadOnlyList<string> Opened => m_opened;

    public bool Open(string address)
    {
        if (!OpenableAddress.IsAllowed(address))
        {
            Logger.LogError($"Refused to open \"{address}\": only http, https and mailto addresses are opened.");
            return false;
        }
        m_opened.Add(address);
        return true;
    }
}
