/*
 * Adapts a single preference store to the progress interface along two routes. Strings, ints, key
 * checks, deletes and saves go straight to the store. Bools, decimals and dates go through
 * DataManager, which holds their encoding, and the With helpers select this store around each such
 * call.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Store;

namespace Somara.Game.Core.Data;

/// <summary>
/// <see cref="IProgressStore"/> over one preference store, with the game's typed encodings
/// (<see cref="DataManager"/>), so progress written here reads back anywhere else in the game.
/// </summary>
public sealed class PreferenceProgressStore : IProgressStore
{
    private readonly IPreferenceStore store;

    public PreferenceProgressStore(IPreferenceStore store)
    {
        this.store = store;
    }

    /// <summary>
    /// DataManager's getters and setters take no store argument, so the delegate has to run inside
    /// the UseStore scope. The using block ends that scope even when the delegate throws.
    /// </summary>
    private T With<T>(Func<T> read)
    {
        using (DataManager.UseStore(store)) return read();
    }

    private void With(Action write)
    {
        using (DataManager.UseStore(store)) write();
    }

    public bool HasKey(string key) => store.HasKey(key);
    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);
    public void SetString(string key, string value) => store.SetString(key, value);
    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => store.SetInt(key, value);
    /// <summary>
    /// Read and write of a type must take the same route, or a value stored in one encoding would
    /// be read in another.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => With(() => DataManager.GetBool(key, defaultValue));
    public void SetBool(string key, bool value) => With(() => DataManager.SetBool(key, value));
    public decimal GetDecimal(string key, decimal defaultValue) => With(() => DataManager.GetDecimal(key, defaultValue));
    public void SetDecimal(string key, decimal value) => With(() => DataManager.SetDecimal(key, value));
    public DateTime GetDate(string key, DateTime defaultValue) => With(() => DataManager.GetDate(key, defaultValue));
    public void SetDate(string key, DateTime value) => With(() => DataManager.SetDate(key, value));
    public void DeleteKey(string key) => store.DeleteKey(key);
    public void Save() => store.Save();
}
