/*
 * Covers how GeometryManager picks download addresses and bundle descriptions, and when its
 * start-up routine takes them over. GetGARC fills the static RCURLs from the remote settings when
 * these are ready, and otherwise from a stored preference or the address built in for the
 * platform. ApplyBundleDescriptions combines those addresses with the descriptions in
 * Constants.assetBundleDataModel. Both holders are static, so the constructor clears the addresses
 * and Dispose resets addresses and data model, which keeps one test's values out of the next.
 */
using System.Collections;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Models.Geometry;

namespace Somara.Game.Tests.Models;

[Collection(GeometryCollection.NAME)]
public class BundleAddressTests : IDisposable
{
    private const string HASH = "00112233445566778899aabbccddeeff";
    /// <summary>
    /// The order matters: the remote test compares the values read through these keys with an array
    /// in the order cyborg, mermaid, yeti, zombie.
    /// </summary>
    private static readonly string[] KEYS = { "cyborg_url", "mermaid_url", "yeti_url", "zombie_url" };

    private readonly GeometryWorld w = new();

    public BundleAddressTests()
    {
        RCURLs.CYBORG_RC_URL = RCURLs.MERMAID_RC_URL = RCURLs.YETI_RC_URL = RCURLs.ZOMBIE_RC_URL = "";
        // Each platform has its own prefix, so an address taken from the other platform's fields
        // shows up in the result.
        w.Geometry.CYBORG_ANDROID_URL = "and/cyborg";
        w.Geometry.MERMAID_ANDROID_URL = "and/mermaid";
        w.Geometry.YETI_ANDROID_URL = "and/yeti";
        w.Geometry.ZOMBIE_ANDROID_URL = "and/zombie";
        w.Geometry.CYBORG_IOS_URL = "ios/cyborg";
        w.Geometry.MERMAID_IOS_URL = "ios/mermaid";
        w.Geometry.YETI_IOS_URL = "ios/yeti";
        w.Geometry.ZOMBIE_IOS_URL = "ios/zombie";
    }

    public void Dispose()
    {
        Constants.assetBundleDataModel = null;
        RCURLs.CYBORG_RC_URL = RCURLs.MERMAID_RC_URL = RCURLs.YETI_RC_URL = RCURLs.ZOMBIE_RC_URL = "";
        w.Dispose();
    }

    [Theory]
    [InlineData(ApplicationPlatformType.Android, "and/")]
    [InlineData(ApplicationPlatformType.iOS, "ios/")]
    public void WithoutRemoteSettingsTheBuiltInAddressOfThePlatformIsInForce(ApplicationPlatformType platform, string prefix)
    {
        w.Remote.IsReady = false;
        w.Geometry.platform = platform;
        // Only yeti has a stored address, and it wins over the built-in one on both platforms.
        w.Prefs.SetString("yeti_url", "stored/yeti");

        w.Geometry.GetGARC();

        Assert.Equal(prefix + "cyborg", RCURLs.CYBORG_RC_URL);
        Assert.Equal(prefix + "mermaid", RCURLs.MERMAID_RC_URL);
        Assert.Equal("stored/yeti", RCURLs.YETI_RC_URL);
        Assert.Equal(prefix + "zombie", RCURLs.ZOMBIE_RC_URL);
    }

    [Fact]
    public void RemoteAddressesAreStoredAsReceivedEvenWhenEmpty()
    {
        w.Remote.Set("cyborg_and_url", "remote/cyborg");
        w.Remote.Set("mermaid_and_url", "");
        w.Remote.Set("yeti_and_url", "remote/yeti");
        w.Remote.Set("zombie_and_url", "remote/zombie");
        // An older address is stored first, so that the test can tell overwriting from skipping:
        // whatever is received for mermaid replaces it.
        w.Prefs.SetString("mermaid_url", "stored/mermaid");

        w.Geometry.GetGARC();

        Assert.Equal(new[] { "remote/cyborg", "", "remote/yeti", "remote/zombie" }, KEYS.Select(k => w.Prefs.GetString(k, "?")));
        Assert.Equal("", RCURLs.MERMAID_RC_URL);
        Assert.Equal("remote/cyborg", RCURLs.CYBORG_RC_URL);
        Assert.True(w.Log.Contains("GA RC cyborg : remote/cyborg"));
        Assert.True(w.Log.Contains("GA RC mermaid : "));
    }

    /// <summary>
    /// Builds a description in which only model, address and platform vary; the hash, part names
    /// and size are fixed so that the assertions can look for them on the model info.
    /// </summary>
    private static AssetInfoForModel Description(ModelType model, string url, ApplicationPlatformType platform = ApplicationPlatformType.Android) => new()
    {
        modelType = (int)model,
        applicationPlatformType = platform,
        assetBundleName = model.ToString().ToLowerInvariant(),
        templateNames = new List<string> { "part_0", "part_1" },
        assetBundleUrl = url,
        assetBundleHash = HASH,
        sizeInMB = 12,
    };

    [Fact]
    public void DescriptionsOfTheRunningVersionComeFirstThenTheGeneralOnes()
    {
        // Cyborg is found under the running version, Yeti has only an iOS entry and Zombie has
        // none, so the last two must end up reported as not found.
        var data = new AssetBundleDataModel();
        data.generalConfig.assetInfoForModels.AddRange(new[]
        {
            Description(ModelType.Mermaid, "general/mermaid"),
            Description(ModelType.Yeti, "general/yeti", ApplicationPlatformType.iOS),
            Description(ModelType.Alien, "general/alien"),
        });
        var version = new AssetInfoForModelWrapper();
        version.assetInfoForModels.Add(Description(ModelType.Cyborg, "version/cyborg"));
        version.assetInfoForModels.Add(Description(ModelType.Mermaid, "version/mermaid", ApplicationPlatformType.iOS));
        data.configExplicitMappedWithVersion["7.0"] = version;
        Constants.assetBundleDataModel = data;
        w.Geometry.applicationVersion = () => "7.0";
        // These addresses win over those inside the descriptions, so Cyborg ends with rc/cyborg
        // and not version/cyborg.
        RCURLs.CYBORG_RC_URL = "rc/cyborg";
        RCURLs.MERMAID_RC_URL = "rc/mermaid";

        w.Geometry.ApplyBundleDescriptions();

        var cyborg = w.Geometry.GetModelInfo(ModelType.Cyborg)!;
        Assert.Equal("rc/cyborg", cyborg.url);
        Assert.Equal(HASH, cyborg.hash128Obj.ToString());
        Assert.Equal(new[] { "part_0", "part_1" }, cyborg.templateNames);
        Assert.Equal(12, cyborg.sizeOfTheBundle);
        Assert.Equal("cyborg", cyborg.assetBundleName);
        // the Android general description, since the version's Mermaid entry is for iOS
        Assert.Equal("mermaid", w.Geometry.GetModelInfo(ModelType.Mermaid)!.assetBundleName);
        Assert.Equal("rc/mermaid", w.Geometry.GetModelInfo(ModelType.Mermaid)!.url);
        Assert.Equal("", w.Geometry.GetModelInfo(ModelType.Yeti)!.hash128);
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message == "Config not found for Yeti");
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message == "Config not found for Zombie");
        // A description alone does not make a downloadable model ready; after this call only the
        // models that ship in the project are.
        Assert.All(w.Geometry.modelInfos, m => Assert.Equal(m.assetBundleType == AssetBundleType.InProject, m.isReady));
    }

    [Fact]
    public void ABundleVersionThatIsNotAHashIsReported()
    {
        var modelInfo = w.Geometry.GetModelInfo(ModelType.Zombie)!;
        // The with expression copies the description and changes the hash alone. Text that cannot
        // be parsed leaves a zero hash and is quoted in an error line.
        w.Geometry.SetRemoteDataToModelInfo(Description(ModelType.Zombie, "x") with { assetBundleHash = "not-a-hash" }, modelInfo);

        Assert.True(modelInfo.hash128Obj.IsZero);
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message.Contains("not-a-hash"));
    }

    [Fact]
    public void TheStartUpRoutineFinishesAfterThreeSecondsOnceTheBundleCacheIsReady()
    {
        var loop = new FrameLoop();
        var cacheReady = false;
        var banners = 0;
        w.Geometry.isBundleCacheReady = () => cacheReady;
        w.Geometry.showBanner = () => banners++;
        w.Remote.Set("zombie_and_url", "remote/zombie");
        // Readiness is cleared first, so the routine itself has to set it again for Male.
        w.Geometry.modelInfos.ForEach(m => m.isReady = false);

        loop.Routines.Start(w.Geometry.StartRoutine());
        // 1.45 seconds is just short of the moment at which the remote addresses are taken over,
        // and the next 0.1 seconds carry the loop past it.
        loop.RunFor(1.45, 60);
        Assert.Equal("", RCURLs.ZOMBIE_RC_URL);
        loop.RunFor(0.1, 60);
        Assert.Equal("remote/zombie", RCURLs.ZOMBIE_RC_URL);

        // The loop is now 3.05 seconds in: the waiting time is over, so Male is usable, but
        // initialisation is held back until the cache is ready.
        loop.RunFor(1.5, 60);
        Assert.True(w.Geometry.GetModelInfo(ModelType.Male)!.isReady);
        Assert.False(w.Geometry.IsInitialized);

        // Three more frames are enough once the cache reports ready, and the banner is shown a
        // single time.
        cacheReady = true;
        loop.RunFor(0.05, 60);
        Assert.True(w.Geometry.IsInitialized);
        Assert.Equal(1, banners);
        Assert.True(w.Log.Contains("GeometryManager"));
    }
}
