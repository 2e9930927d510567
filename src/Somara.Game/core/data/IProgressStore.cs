namespace Somara.Game.Core.Data;

/// <summary>The typed store calls the progress, upgrade and grant rules make, so tests can run them in memory.</summary>
public interface IProgressStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    bool GetBool(string key, bool defaultValue);
    void SetBool(string key, bool value);
    decimal GetDecimal(string key, decimal defaultValue);
    void SetDecimal(string key, decimal value);
    DateTime GetDate(string key, DateTime defaultValue);
    void SetDate(string key, DateTime value);
    void DeleteKey(string key);
    void Save();
}
