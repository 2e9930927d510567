/*
 * Gathers the desktop implementations of the game's services into one GameSetup. The caller
 * supplies the clock, the SDK settings and the bundle services, and keeps ownership of the latter;
 * preferences, texts, language and analytics are created here on each call. The config override
 * passes through unchecked and may be null.
 */
using Somara.Desktop.Bundles;
using Somara.Desktop.Platform;
using Somara.Desktop.Store;
using Somara.Engine.Platform;
using Somara.Game.Host;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;

namespace Somara.Desktop.Host;

/// <summary>Builds the game's services for one run on this machine.</summary>
public static class DesktopSetup
{
    /// <summary>
    /// Based on the program's own directory, so the folder the game is started from does not
    /// matter.
    /// </summary>
    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    public static GameSetup Create(GameOptions options, DataFolder folder, IClock clock, SdkSettings sdk, string? configOverride,
        DesktopBundleServices bundles)
    {
        var services = new PlatformServices
        {
            Bundles = bundles.Downloader,
            DiskSpace = bundles.DiskSpace,
            RemoteSettings = bundles.RemoteSettings,
            Preferences = PreferenceStoreOpener.Open(folder),
            Clock = clock,
            Texts = new FolderTextResources(AssetsFolder),
            Language = new EnvironmentLanguage(),
        };
        return new GameSetup
        {
            Services = services,
            Analytics = new JsonLinesAnalyticsSink(folder.AnalyticsPath),
            Sdk = sdk,
            Options = options,
            ConfigOverride = configOverride,
            DataFolder = folder.Path,
            AssetsFolder = AssetsFolder,
        };
    }
}
