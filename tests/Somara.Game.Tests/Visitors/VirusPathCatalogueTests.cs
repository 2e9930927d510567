/*
 * Checks the flight paths that flying objects follow: the shipped file, broken files, and what
 * happens when no path is free. Path points are converted to canvas coordinates before they are
 * judged, so the limits here are in canvas units.
 */
using Somara.Engine.Paths;
using Somara.Engine.Platform;
using Somara.Game.Tests.Localization;
using Somara.Game.Ui.Gameplay.Visitors;

namespace Somara.Game.Tests.Visitors;

[Collection(Economy.EconomyWorldCollection.NAME)]
public sealed class VirusPathCatalogueTests
{
    [Fact]
    public void TheShippedPathsCrossTheBodyView()
    {
        var paths = VirusPathCatalogue.Load(new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets")));
        Assert.True(paths.Count >= 6, $"{paths.Count} paths");
        foreach (var path in paths)
        {
            var start = VirusPathFollower.ToCanvas(path.Start);
            var end = VirusPathFollower.ToCanvas(path.End);
            // they come in from one side and leave by the other, over the body (above the panels)
            Assert.True(Math.Sign(start.X - 540) == -Math.Sign(end.X - 540), $"{start} → {end}");
            // Samples the curve at about fifty evenly spaced distances, because the ends alone
            // would not show a bulge out of the band from 170 to 1010.
            for (var d = 0f; d <= path.Length; d += path.Length / 50f)
            {
                var p = VirusPathFollower.ToCanvas(path.PointAtDistance(d));
                Assert.InRange(p.Y, 170f, 1010f);
            }
        }
    }

    /// <summary>
    /// A path needs at least four points with full coordinates. In the third row the three-point
    /// path is skipped and the four-point one kept, so one remains; the message counts from zero.
    /// </summary>
    [Theory]
    [InlineData("not json", 0, "unreadable")]
    [InlineData("{\"routes\": []}", 0, "no \"paths\" list")]
    [InlineData("{\"paths\": [{\"points\": [[0,0],[1,1],[2,2]]}, {\"points\": [[0,0],[1,1],[2,2],[3,3]]}]}", 1, "Flight path 0 skipped")]
    [InlineData("{\"paths\": [{\"points\": [[0,0],[1],[2,2],[3,3]]}]}", 0, "Flight path 0 skipped")]
    [InlineData("{\"paths\": [{\"name\": \"no points\"}]}", 0, "Flight path 0 skipped")]
    public void ABrokenPathFileIsLoggedAndLeavesOnlyTheGoodPaths(string text, int good, string logged)
    {
        using var log = new LogCapture();
        Assert.Equal(good, VirusPathCatalogue.Read(text).Count);
        Assert.Contains(log.Errors, e => e.Contains(logged));
    }

    [Fact]
    public void WithEveryPathBusyNoObjectIsSentAndNothingHangs()
    {
        var path = BezierPath.FromPoints(new[] { new System.Numerics.Vector3(-3, 1, 0), new(-1, 2, 0), new(1, 2, 0), new(3, 1, 0) });
        using var w = new Bonus.DevicesWorld(paths: new[] { path });
        // The order matters: the virus takes the only path, so the share bubble finds none, is not
        // created, and logs an error.
        w.Visitors.InstantiateVirus();
        w.Visitors.InstantiateShare();
        Assert.NotNull(w.Visitors.virusInstance);
        Assert.Null(w.Visitors.flyingShareInstance);
        Assert.Contains(w.Errors(), e => e.Contains("No free flight path for the share bubble"));
    }
}
