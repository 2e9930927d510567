namespace Somara.Engine.Platform;

/// <summary>Writes every line to two logs (the run's file and the lines a play script reads back).</summary>
public sealed class TeeLog : ILog
{
    private readonly ILog m_first;
    private readonly ILog m_second;

    public TeeLog(ILog first, ILog second)
    {
        m_first = first;
        m_second = second;
    }

    public void Log(string message)
    {
        m_first.Log(message);
        m_second.Log(message);
    }

    public void LogError(string message)
    {
        m_first.LogError(message);
        m_second.LogError(message);
    }
}
