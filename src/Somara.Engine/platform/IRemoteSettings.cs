namespace Somara.Engine.Platform;

/// <summary>Settings fetched from outside the game (the extra model addresses). Read-only text values.</summary>
public interface IRemoteSettings
{
    bool IsReady { get; }
    /// <summary>The value of <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not ready.</summary>
    string GetString(string key, string defaultValue);
}
