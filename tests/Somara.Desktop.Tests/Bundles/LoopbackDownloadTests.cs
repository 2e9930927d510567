/*
 * Runs downloads over real HTTP from LoopbackBundleServer, with BundleFlowWorld playing the game.
 * The main test first caches one good bundle, then selects Cyborg through the flow while the
 * server answers well or badly, and checks model, popup, log and cache together. Its rule is that
 * a failed download changes nothing: the active model stays Male and the cache lists the same
 * files as before. The second test repeats a cached download after the server is gone.
 */
using MyPopup;
using Somara.Desktop.Bundles;
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Models.Bundles;

namespace Somara.Desktop.Tests.Bundles;

/// <summary>Bundle downloads over HTTP from a server on 127.0.0.1, through the model selection flow.</summary>
[Collection("Logger")]
public sealed class LoopbackDownloadTests
{
    private static readonly string TEMPLATE = Path.Combine(AppContext.BaseDirectory, "assets", "bundles", "cyborg", "cyborg_0.glb");

    private static byte[] GoodBundle()
    {
        // The template is a built asset, so its absence is reported with the script that makes it.
        Assert.True(File.Exists(TEMPLATE), $"{TEMPLATE} is missing; run tools/build-models.sh");
        return BundleArchiveWriter.Write("Cyborg", new[] { ("cyborg_0", File.ReadAllBytes(TEMPLATE)) });
    }

    public static TheoryData<string> Cases => new() { "whole", "truncated", "other content", "entry outside", "server error" };

    [Theory, MemberData(nameof(Cases))]
    public void ADownloadEndsWithTheModelOrTheFailurePopupAndLeavesTheCacheIntact(string kind)
    {
        var good = GoodBundle();
        // The manifest is in order, but the template's entry name climbs two folders up, out of
        // wherever the bundle is unpacked.
        var escaping = BundleArchiveWriter.WriteEntries(new[]
        {
            ("manifest.json", "{\"templateNames\":[\"cyborg_0\"]}"u8.ToArray()), ("../../cyborg_0.glb", File.ReadAllBytes(TEMPLATE)),
        });
        // A sound bundle with one template more, so its hash differs from that of the good one.
        var other = BundleArchiveWriter.Write("Cyborg", new[] { ("cyborg_0", File.ReadAllBytes(TEMPLATE)), ("cyborg_1", File.ReadAllBytes(TEMPLATE)) });
        // Each case pairs what is sent with the version that is expected. "entry outside" expects
        // its own hash, so the version check passes and the entry name alone is left to refuse;
        // "other content" is sound but expects the good bundle's hash.
        var (route, version) = kind switch
        {
            "whole" => (new LoopbackBundleServer.Route(good), good),
            "truncated" => (new LoopbackBundleServer.Route(good, SendOnly: good.Length / 2), good),
            "other content" => (new LoopbackBundleServer.Route(other), good),
            "entry outside" => (new LoopbackBundleServer.Route(escaping), escaping),
            _ => (new LoopbackBundleServer.Route("oops"u8.ToArray(), Status: 500), good),
        };
        using var server = new LoopbackBundleServer(new() { ["earlier.zip"] = new(good), ["cyborg.zip"] = route });
        using var w = new BundleFlowWorld();
        // a bundle already in the cache must survive whatever the next download brings
        Assert.True(Hash128.TryParse(BundlePacker.HashOf(good), out var goodVersion));
        var earlier = w.Services.Downloader.Download(server.Address("earlier.zip"), goodVersion);
        Assert.True(w.StepUntil(() => earlier.IsDone), "the first download did not end");
        Assert.True(earlier.Succeeded, earlier.Error);
        // The listing with only the earlier bundle in it; both outcomes below are measured against
        // it.
        var before = w.CacheFiles();

        w.DescribeCyborg(server.Address("cyborg.zip"), version);
        var fills = new List<float>();
        w.Flow.CheckIfNeedToDownloadOrLoadBundleOtherwiseSwitchModel(ModelType.Cyborg);
        // The condition also serves as a probe: it runs after each frame and notes the popup's bar
        // before asking whether the download is over.
        var ended = w.StepUntil(() =>
        {
            if (w.Loop.Scenes.FindObjectsOfType<PopupWithProgressbar>().FirstOrDefault() is { } p) fills.Add(p.progressbar.FillAmount);
            return !w.Flow.IsDownloading(ModelType.Cyborg);
        });
        // Another second of frames lets the flow and its popups finish reacting before the checks.
        w.Step(1);

        Assert.True(ended, "the download did not end");
        var cyborg = w.Geometry.GetModelInfo(ModelType.Cyborg)!;
        if (kind == "whole")
        {
            Assert.True(cyborg.isReady);
            Assert.Equal(ModelType.Cyborg, w.Game.currentActveModel);
            Assert.Null(w.MessageText);
            // At least one reading must lie strictly between empty and full, so a bar that jumps
            // from 0 to 1 fails.
            Assert.Contains(fills, f => f is > 0f and < 1f);
            // Both downloads carry the same bytes and version here and differ only in address, yet
            // one more file appears: the cache keeps them apart by address.
            Assert.Equal(before.Length + 1, w.CacheFiles().Length);
            Assert.True(w.Services.Downloader.IsCached(cyborg.url, cyborg.hash128Obj));
        }
        else
        {
            Assert.False(cyborg.isReady);
            Assert.Equal(ModelType.Male, w.Game.currentActveModel);
            Assert.StartsWith("The download failed.", w.MessageText);
            // Names are compared, staging included, so a left-over partial file fails as surely as
            // a lost bundle.
            Assert.Equal(before, w.CacheFiles());
            // Each failure has to be logged with its own cause; otherwise a case could pass by
            // failing for another reason, such as a refused connection.
            var reason = kind switch
            {
                "truncated" => "ended",
                "other content" => "does not match its version",
                "entry outside" => "points outside the bundle",
                _ => "answered 500",
            };
            Assert.Contains(w.Log.Lines, l => l.IsError && l.Message.Contains("cyborg.zip") && l.Message.Contains(reason));
        }
        Assert.True(w.Services.Downloader.IsCached(server.Address("earlier.zip"), goodVersion));
        Assert.All(w.CacheFiles(), f => Assert.DoesNotContain("..", f));
        Assert.False(File.Exists(Path.Combine(w.Data.Path, "cyborg_0.glb")));
    }

    [Fact]
    public void ACachedVersionIsReceivedWithoutTheNetwork()
    {
        var good = GoodBundle();
        using var w = new BundleFlowWorld();
        Assert.True(Hash128.TryParse(BundlePacker.HashOf(good), out var version));
        string address;
        // The block disposes the server before the second download, so nothing listens at that
        // address any more.
        using (var server = new LoopbackBundleServer(new() { ["cyborg.zip"] = new(good) }))
        {
            address = server.Address("cyborg.zip");
            var first = w.Services.Downloader.Download(address, version);
            Assert.True(w.StepUntil(() => first.IsDone) && first.Succeeded, first.Error);
        }

        // the server is gone; the cache answers at once
        var again = w.Services.Downloader.Download(address, version);

        // No frame is stepped in between: a cached bundle must be complete when Download returns.
        Assert.True(again.Succeeded);
        Assert.Equal(1f, again.Progress);
    }
}
