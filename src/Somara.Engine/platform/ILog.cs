namespace Somara.Engine.Platform;

/// <summary>The two-level log: plain lines and error lines.</summary>
public interface ILog
{
    void Log(string message);
    void LogError(string message);
}
