/*
 * Follows a model bundle from the tap on its card to the model on show, and through the ways this
 * can fail. Tests prepare the Cyborg entry in a SelectionWorld, choose its card, let the loop run
 * and then check the current model, the popups and the number of requests. Two tests go below the
 * popup flow, to the geometry's download routine and ModelBundleLoader. Another drives
 * AssetBundleUtility with a SlowDownloader, which a routine has to advance frame by frame.
 */
using MyPopup;
using Somara.Game.Core.Data;
using Somara.Game.Models.Bundles;
using Somara.Game.Tests.Models;
using Somara.Game.Ui.Models;

namespace Somara.Game.Tests.ModelSelection;

[Collection(GeometryCollection.NAME)]
public class DownloadFlowTests : IDisposable
{
    private const long MB = 1024 * 1024;
    private readonly SelectionWorld w = new();

    /// <summary>
    /// Cyborg starts unlocked for each test, so its card leads to a download or a switch.
    /// </summary>
    public DownloadFlowTests() => w.Unlock(ModelType.Cyborg);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Opens the selection popup and taps the card without waiting, so the caller can look at the
    /// state just after the tap or run the loop first.
    /// </summary>
    private void ChooseCyborg()
    {
        w.Flow.OnModelSelectionButtonClicked();
        w.Tap("CharacterSelectionPopup/Cyborg");
    }

    [Fact]
    public void AnUnlockedModelWithoutItsBundleIsDownloadedThenShown()
    {
        w.ProvideCyborgBundle();

        ChooseCyborg();
        Assert.Contains(nameof(PopupWithProgressbar), w.PopupNames);
        w.Wait(1.5);

        var cyborg = w.Geo.Geometry.GetModelInfo(ModelType.Cyborg)!;
        Assert.True(cyborg.isReady);
        Assert.Equal(new[] { "cyborg_0" }, cyborg.templates.Select(t => t.Name));
        Assert.Equal(ModelType.Cyborg, w.Game.currentActveModel);
        Assert.NotEmpty(cyborg.objInstance);
        Assert.Empty(w.PopupNames);
        Assert.True(w.Input.Enabled);
    }

    [Fact]
    public void AReadyModelSwitchesWithoutAnotherDownload()
    {
        w.ProvideCyborgBundle();
        ChooseCyborg();
        w.Wait(1.5);
        w.Flow.SwitchModelWithAnimation(ModelType.Male);
        w.Wait(1);
        // The count is taken after the first download and the switch back to Male, so any later
        // increase could only come from choosing Cyborg again.
        var requests = w.Downloader.RequestCount;

        ChooseCyborg();
        w.Wait(1);

        Assert.Equal(requests, w.Downloader.RequestCount);
        Assert.Equal(ModelType.Cyborg, w.Game.currentActveModel);
    }

    /// <summary>
    /// Each row pairs a reason, used as the failure message, with a step that breaks the world in
    /// that way. "no network" does nothing, so the downloader has no bundle for the address.
    /// </summary>
    public static IEnumerable<object[]> FailedBundles() => new[]
    {
        new object[] { "no network", (Action<SelectionWorld>)(_ => { }) },
        new object[] { "not a zip", (Action<SelectionWorld>)(x => x.ProvideCyborgBundle(new byte[] { 1, 2, 3, 4 })) },
        new object[] { "entry outside the bundle", (Action<SelectionWorld>)(x => x.ProvideCyborgBundle(
            BundleArchiveWriter.WriteEntries(new[] { ("manifest.json", "{\"templateNames\":[\"cyborg_0\"]}"u8.ToArray()), ("../cyborg_0.glb", SelectionWorld.CyborgTemplate()) }))) },
        new object[] { "other version", (Action<SelectionWorld>)(x =>
        {
            // The entry and the downloader are given the hash of the first bundle. Overwriting the
            // file afterwards leaves content that no longer matches that hash.
            var path = x.ProvideCyborgBundle();
            File.WriteAllBytes(path, BundleArchiveWriter.Write("Cyborg", new[] { ("cyborg_0", SelectionWorld.CyborgTemplate()), ("extra", new byte[1]) }));
        }) },
        new object[] { "template missing", (Action<SelectionWorld>)(x => x.ProvideCyborgBundle(
            BundleArchiveWriter.Write("Cyborg", new[] { ("other_0", SelectionWorld.CyborgTemplate()) }))) },
    };

    [Theory]
    [MemberData(nameof(FailedBundles))]
    public void AFailedDownloadKeepsTheCurrentModelAndSaysSo(string why, Action<SelectionWorld> prepare)
    {
        var info = w.Geo.Geometry.GetModelInfo(ModelType.Cyborg)!;
        // The address and size are set here because the "no network" row provides no bundle and
        // would otherwise leave the entry without them. The other rows set the same values again.
        info.url = SelectionWorld.CYBORG_ADDRESS;
        info.sizeOfTheBundle = 1;
        prepare(w);

        ChooseCyborg();
        w.Wait(1.5);

        Assert.False(info.isReady, why);
        Assert.Equal(ModelType.Male, w.Game.currentActveModel);
        // The old model must still have its objects, not just remain the current one, so a failed
        // download may not take it down first.
        Assert.NotEmpty(w.Geo.Geometry.GetModelInfo(ModelType.Male)!.objInstance);
        Assert.Equal(new[] { nameof(MyPopUP) }, w.PopupNames);
        Assert.StartsWith("The download failed.", w.MessageText);
        Assert.False(w.Flow.IsDownloading(ModelType.Cyborg));

        w.Tap("MyPopUP/target/okBtnRT");
        w.Wait(0.5);
        Assert.Empty(w.PopupNames);
    }

    /// <summary>
    /// Free space counts in whole megabytes and must exceed the size. With a 30 MB bundle, one byte
    /// short of 31 MB still counts as 30 and is refused, while 31 MB is enough.
    /// </summary>
    [Theory]
    [InlineData(30, 30 * MB, false)]
    [InlineData(30, 30 * MB + MB - 1, false)]
    [InlineData(30, 31 * MB, true)]
    public void TheBundleMustBeSmallerThanTheFreeSpace(int sizeInMB, long freeBytes, bool downloads)
    {
        w.ProvideCyborgBundle();
        w.Geo.Geometry.GetModelInfo(ModelType.Cyborg)!.sizeOfTheBundle = sizeInMB;
        w.Disk.Free = freeBytes;

        ChooseCyborg();
        w.Wait(1.5);

        Assert.Equal(downloads ? 1 : 0, w.Downloader.RequestCount);
        Assert.Equal(downloads ? ModelType.Cyborg : ModelType.Male, w.Game.currentActveModel);
        if (!downloads) Assert.Equal("Not enough free storage to download this model.", w.MessageText);
    }

    [Fact]
    public void AnUnknownFreeSpaceStartsNoDownload()
    {
        w.ProvideCyborgBundle();
        // Null stands for free space that could not be determined, and it is treated like too
        // little space.
        w.Disk.Free = null;

        ChooseCyborg();
        w.Wait(0.5);

        Assert.Equal(0, w.Downloader.RequestCount);
        Assert.Equal("Not enough free storage to download this model.", w.MessageText);
    }

    [Fact]
    public void ProgressIsReportedAtMostEveryFourFrames()
    {
        var slow = new SlowDownloader(frames: 40);
        // No clean-up is needed here, because the world's Dispose puts back the downloader that
        // was in use before the world was built.
        AssetBundleUtility.Downloader = slow;
        var reports = new List<long>();
        var done = new List<bool>();

        w.Loop.Routines.Start(AssetBundleUtility.downloadAssetBundle("slow://x", default,
            _ => reports.Add(w.Loop.Time.FrameCount), (ok, _) => done.Add(ok)));
        // The download needs a second routine to advance it. Waiting 1.5 seconds gives 90 frames,
        // well over the 40 it takes to end.
        w.Loop.Routines.Start(Tick(slow));
        w.Wait(1.5);

        Assert.Equal(new[] { false }, done); // it ends in a failure
        // One report in four frames gives about 10 for a download of 40 frames; the upper bound
        // leaves room for one more.
        Assert.InRange(reports.Count, 5, 11);
        // Zipping the list with itself shifted by one pairs each report's frame with the next, so
        // the gap between neighbours is checked.
        Assert.All(reports.Zip(reports.Skip(1)), p => Assert.True(p.Second - p.First >= AssetBundleUtility.PROGRESS_FRAMES));
    }

    [Fact]
    public void WithoutAProgressCallbackTheDownloadStillEnds()
    {
        var done = new List<bool>();
        w.ProvideCyborgBundle();
        var info = w.Geo.Geometry.GetModelInfo(ModelType.Cyborg)!;

        w.Loop.Routines.Start(w.Geo.Geometry.DownloadAssetBundle(ModelType.Cyborg, null, (ok, _) => done.Add(ok)));
        w.Wait(0.2);

        Assert.Equal(new[] { true }, done);
        Assert.False(info.isReady); // received only when the caller takes it
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStartUpLoaderReceivesACachedBundleWithoutAPopup(bool cached)
    {
        // Without a cached bundle the entry gets only an address that the downloader cannot serve,
        // so the load ends with false and the model still needs its download.
        if (cached) w.ProvideCyborgBundle();
        else w.Geo.Geometry.GetModelInfo(ModelType.Cyborg)!.url = SelectionWorld.CYBORG_ADDRESS;
        var loader = new ModelBundleLoader(w.Geo.Geometry, w.Loop);
        var done = new List<bool>();

        loader.Download(ModelType.Cyborg, done.Add);
        w.Wait(0.2);

        Assert.Equal(new[] { cached }, done);
        Assert.Equal(cached, w.Geo.Geometry.GetModelInfo(ModelType.Cyborg)!.isReady);
        Assert.Equal(!cached, loader.NeedsDownload(ModelType.Cyborg));
        Assert.Empty(w.PopupNames);
    }

    /// <summary>
    /// Never ends by itself; it advances the download once in each frame that the loop runs.
    /// </summary>
    private static System.Collections.IEnumerator Tick(SlowDownloader d)
    {
        while (true)
        {
            d.Frame();
            yield return null;
        }
    }

    /// <summary>A download that takes a number of frames and then fails.</summary>
    private sealed class SlowDownloader : Somara.Engine.Platform.IBundleDownloader
    {
        private readonly int frames;
        private int elapsed;
        private Somara.Engine.Platform.BundleDownload? current;

        public SlowDownloader(int frames) => this.frames = frames;

        public bool IsCacheReady => true;

        /// <summary>
        /// Only the latest download is kept, and Frame advances that one.
        /// </summary>
        public Somara.Engine.Platform.BundleDownload Download(string address, Somara.Engine.Platform.Hash128 version) =>
            current = new Somara.Engine.Platform.BundleDownload(address, version);

        public void Frame()
        {
            // Makes Frame harmless before a download has started and after it has ended, since
            // Tick goes on calling it.
            if (current == null || current.IsDone) return;
            elapsed++;
            // The cast avoids integer division: frame 10 of 40 reports 0.25. The last frame
            // reports 1 and then fails.
            current.ReportProgress(elapsed / (float)frames);
            if (elapsed >= frames) current.Fail("slow test download ends");
        }
    }
}
