namespace Somara.Desktop.Platform;

/// <summary>
/// Where the player's data lives: the given override, else $XDG_DATA_HOME/Somara, else ~/.local/share/Somara.
/// </summary>
public sealed class DataFolder
{
    public const string APP_FOLDER_NAME = "Somara";

    private DataFolder(string path) => Path = path;

    public string Path { get; }

    public string PrefsPath => System.IO.Path.Combine(Path, "prefs.db");
    public string LogPath => System.IO.Path.Combine(Path, "somara.log");
    public string PreviousLogPath => System.IO.Path.Combine(Path, "somara.prev.log");
    public string BundleCachePath => System.IO.Path.Combine(Path, "_AppCache");
    public string AnalyticsPath => System.IO.Path.Combine(Path, "analytics.jsonl");

    /// <summary>Resolves from the real environment; <paramref name="overridePath"/> is --data-dir.</summary>
    public static DataFolder Resolve(string? overridePath) =>
        Resolve(overridePath, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));

    public static DataFolder Resolve(string? overridePath, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return new DataFolder(System.IO.Path.GetFullPath(overridePath));

        // the XDG base directory rules call a relative XDG_DATA_HOME invalid: it is ignored
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
            return new DataFolder(System.IO.Path.Combine(System.IO.Path.GetFullPath(xdg), APP_FOLDER_NAME));

        if (string.IsNullOrWhiteSpace(home)) home = environment("HOME") ?? "";
        if (string.IsNullOrWhiteSpace(home))
            throw new InvalidOperationException("No home folder and no XDG_DATA_HOME: give a data folder with --data-dir");
        return new DataFolder(System.IO.Path.Combine(System.IO.Path.GetFullPath(home), ".local", "share", APP_FOLDER_NAME));
    }

    /// <summary>Creates the folder when missing; returns this for chaining.</summary>
    public DataFolder Ensure()
    {
        Directory.CreateDirectory(Path);
        return this;
    }

    public override string ToString() => Path;
}
