using Microsoft.Data.Sqlite;
using Somara.Desktop.Platform;
using Somara.Engine.Platform;

namespace Somara.Desktop.Store;

/// <summary>Opens the player's store; when the file cannot be used at all the game still runs, unsaved.</summary>
public static class PreferenceStoreOpener
{
    public static IPreferenceStore Open(DataFolder folder, Func<DateTime>? now = null)
    {
        try
        {
            return new SqlitePreferenceStore(folder.PrefsPath, now);
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            Logger.LogError($"The preference store {folder.PrefsPath} cannot be opened ({ex.Message}); progress of this run will not be saved");
            return new MemoryPreferenceStore();
        }
    }
}
