/*
 * Covers bundles that come from file addresses and the settings that decide where bundles come
 * from. Most tests build a BundleFlowWorld, ship a bundle into its temporary program folder, start
 * a download and step frames until it is done, then look at the cache or at the model chosen for
 * start-up. The remote settings tests write a file into the data folder before the services start
 * and check which address wins. RCURLs is static and outlives the world, so those tests clear it
 * themselves.
 */
using Somara.Desktop.Bundles;
using Somara.Desktop.Tests.Store;
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Models.Bundles;

namespace Somara.Desktop.Tests.Bundles;

/// <summary>File addresses, the start-up model choice against the cache, remote settings and the free space.</summary>
[Collection("Logger")]
public sealed class LocalBundleTests
{
    /// <summary>
    /// The entry is plain text, not a model. That is enough here because these tests compare
    /// archive bytes and versions and never load the template.
    /// </summary>
    private static readonly byte[] BUNDLE = BundleArchiveWriter.Write("Cyborg", new[] { ("cyborg_0", "not really a template"u8.ToArray()) });

    private static Hash128 VersionOf(byte[] bytes)
    {
        Assert.True(Hash128.TryParse(BundlePacker.HashOf(bytes), out var version));
        return version;
    }

    /// <summary>
    /// Puts the file where the relative address file:assets/bundles/ leads, counted from the
    /// world's program folder, and returns its full path.
    /// </summary>
    private static string Ship(BundleFlowWorld w, string name, byte[] bytes)
    {
        var folder = Path.Combine(w.Program.Path, "assets", "bundles");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name), bytes);
        return Path.Combine(folder, name);
    }

    /// <summary>
    /// The names in braces are placeholders, because the temporary folders exist only once a test
    /// has made its world.
    /// </summary>
    public static TheoryData<string, bool> FileAddresses => new()
    {
        { "file:assets/bundles/cyborg.zip", true },
        { "FILE:assets/bundles/cyborg.zip", true },
        { "file:assets/bundles/missing.zip", false },
        { "file:../{outside}/cyborg.zip", false },
        { "file:assets/../../{outside}/cyborg.zip", false },
        { "file://{outsidePath}/cyborg.zip", false },
        { "file:", false },
        { "ftp://127.0.0.1/cyborg.zip", false },
        { "cyborg.zip", false },
        { "", false },
    };

    [Theory, MemberData(nameof(FileAddresses))]
    public void ShippedBundlesAreCopiedFromTheProgramFolder(string address, bool succeeds)
    {
        using var w = new BundleFlowWorld();
        Ship(w, "cyborg.zip", BUNDLE);
        // the same bundle outside the program folder (in the data folder, its sibling) must not be reachable
        File.WriteAllBytes(Path.Combine(w.Data.Path, "cyborg.zip"), BUNDLE);
        // {outside} becomes the data folder's own name, so file:../{outside}/cyborg.zip climbs out
        // of the program folder and down into its sibling. The file is really there, so a failure
        // comes from the refusal and not from a missing file.
        address = address.Replace("{outside}", Path.GetFileName(w.Data.Path)).Replace("{outsidePath}", w.Data.Path);

        var download = w.Services.Downloader.Download(address, VersionOf(BUNDLE));
        Assert.True(w.StepUntil(() => download.IsDone));

        Assert.Equal(succeeds, download.Succeeded);
        // CacheFiles counts staging files too, so a refused address must leave nothing
        // half-written.
        Assert.Equal(succeeds ? 1 : 0, w.CacheFiles().Length);
        if (succeeds) Assert.Equal(BUNDLE, File.ReadAllBytes(download.BundlePath!));
        else Assert.False(string.IsNullOrEmpty(download.Error));
    }

    [Fact]
    public void AnAbsoluteFileAddressWorksToo()
    {
        using var w = new BundleFlowWorld();
        var path = Ship(w, "cyborg.zip", BUNDLE);

        // An absolute address is accepted here because it leads into the program folder; the cases
        // above refuse one that leads elsewhere.
        var download = w.Services.Downloader.Download(new Uri(path).AbsoluteUri, VersionOf(BUNDLE));

        Assert.True(w.StepUntil(() => download.IsDone) && download.Succeeded, download.Error);
    }

    [Fact]
    public void ACachedFileThatNoLongerMatchesItsVersionIsFetchedAgain()
    {
        using var w = new BundleFlowWorld();
        Ship(w, "cyborg.zip", BUNDLE);
        var first = w.Services.Downloader.Download("file:assets/bundles/cyborg.zip", VersionOf(BUNDLE));
        Assert.True(w.StepUntil(() => first.IsDone) && first.Succeeded);
        // The file stays in its place but its bytes no longer hash to the version, so a check for
        // existence alone would still call it cached.
        File.WriteAllBytes(first.BundlePath!, new byte[] { 1, 2, 3 });

        Assert.False(w.Services.Downloader.IsCached("file:assets/bundles/cyborg.zip", VersionOf(BUNDLE)));
        var again = w.Services.Downloader.Download("file:assets/bundles/cyborg.zip", VersionOf(BUNDLE));
        Assert.True(w.StepUntil(() => again.IsDone) && again.Succeeded);
        Assert.Equal(BUNDLE, File.ReadAllBytes(again.BundlePath!));
    }

    [Fact]
    public void TheFirstStartShowsMale()
    {
        using var w = new BundleFlowWorld();
        w.Services.ConfigureGeometry(w.Geometry);

        Assert.Equal(ModelType.Male, w.Geometry.LoadModelNameAsLastUsed());
    }

    [Fact]
    public void ALastModelWhoseBundleIsNoLongerCachedFallsBackToMale()
    {
        using var w = new BundleFlowWorld();
        w.Services.ConfigureGeometry(w.Geometry);
        Ship(w, "cyborg.zip", BUNDLE);
        // Address and version must be the same as in the download below, as they are what ties the
        // Cyborg entry to the cached file.
        w.DescribeCyborg("file:assets/bundles/cyborg.zip", BUNDLE);
        var download = w.Services.Downloader.Download("file:assets/bundles/cyborg.zip", VersionOf(BUNDLE));
        Assert.True(w.StepUntil(() => download.IsDone) && download.Succeeded);
        w.Geometry.SaveModelNameAsLastUsed(ModelType.Cyborg);
        // Proves that the saved choice holds while the bundle is cached. Without it the final
        // check could pass because Cyborg was never accepted.
        Assert.Equal(ModelType.Cyborg, w.Geometry.LoadModelNameAsLastUsed());

        // Only the cache goes; the saved preference still names Cyborg, so Male must come from a
        // fresh look at the cache.
        Directory.Delete(w.CacheFolder, recursive: true);

        Assert.Equal(ModelType.Male, w.Geometry.LoadModelNameAsLastUsed());
    }

    [Fact]
    public void AnEmptyRemoteAddressReplacesTheStoredOne()
    {
        using var w = new BundleFlowWorld(data => File.WriteAllText(Path.Combine(data, RemoteSettingsFile.FILE_NAME),
            "{\"cyborg_and_url\": \"\", \"yeti_and_url\": \"https://example.invalid/yeti.zip\", \"zombie_and_url\": 7}"));
        // An address stored earlier, which the remote value has to replace.
        w.Prefs.SetString("cyborg_url", "file:assets/bundles/cyborg.zip");

        w.Geometry.GetGARC();

        Assert.True(w.Services.RemoteSettings.IsReady);
        // The default "absent" would come back if the key had been removed, so this tells a stored
        // value from a missing one.
        Assert.Equal("", w.Prefs.GetString("cyborg_url", "absent"));
        Assert.Equal("", RCURLs.CYBORG_RC_URL);
        Assert.Equal("https://example.invalid/yeti.zip", RCURLs.YETI_RC_URL);
        // The number 7 is not text: that entry is logged as an error while the other entries still
        // take effect.
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message.Contains("zombie_and_url"));
        // These addresses are static and the world's Dispose does not touch them, so they are
        // cleared for the next test.
        RCURLs.CYBORG_RC_URL = RCURLs.MERMAID_RC_URL = RCURLs.YETI_RC_URL = RCURLs.ZOMBIE_RC_URL = "";
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[\"a list\"]")]
    public void WithoutAReadableRemoteFileTheStoredAndBuiltInAddressesStay(string? content)
    {
        // The three cases are no file at all, broken JSON, and valid JSON that is a list and not
        // an object.
        using var w = new BundleFlowWorld(data =>
        {
            if (content != null) File.WriteAllText(Path.Combine(data, RemoteSettingsFile.FILE_NAME), content);
        });
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "config", AssetBundleDataModel.KEY + ".json"));
        Assert.True(TuningJson.TryParse<AssetBundleDataModel>(text, out var description, out _));
        // The description is needed in this static only while ConfigureGeometry runs, and is taken
        // away again so that other tests do not see it.
        Constants.assetBundleDataModel = description;
        w.Services.ConfigureGeometry(w.Geometry);
        Constants.assetBundleDataModel = null;
        // Only Yeti gets a stored address. The checks below then show the order: the stored
        // address wins for Yeti, and Cyborg falls back to the one in the shipped config.
        w.Prefs.SetString("yeti_url", "https://example.invalid/stored-yeti.zip");

        w.Geometry.GetGARC();

        Assert.False(w.Services.RemoteSettings.IsReady);
        Assert.Equal("https://example.invalid/stored-yeti.zip", RCURLs.YETI_RC_URL);
        Assert.Equal("file:assets/bundles/cyborg.zip", RCURLs.CYBORG_RC_URL);
        RCURLs.CYBORG_RC_URL = RCURLs.MERMAID_RC_URL = RCURLs.YETI_RC_URL = RCURLs.ZOMBIE_RC_URL = "";
    }

    [Fact]
    public void FreeSpaceIsThatOfTheDataFolderDrive()
    {
        using var folder = new TempFolder();

        var free = new DriveDiskSpace(folder.Path).FreeBytes();

        Assert.NotNull(free);
        // Free space changes while the test runs, so only its bounds are checked: at least one
        // byte and at most the size of the drive.
        Assert.InRange(free!.Value, 1, new DriveInfo(Path.GetPathRoot(folder.Path)!).TotalSize);
    }
}
