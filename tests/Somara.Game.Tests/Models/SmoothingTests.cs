/*
 * Checks how a changed cell count is eased onto the screen over several frames. A BodyPartMeshView
 * holds the target in currentActiveCells, and ManualUpdate moves the amount shown by its pieces
 * towards it, while ForceUpdate jumps there at once. The arithmetic is tested apart from the view
 * through CellLerp.Lerp and BodyPartMeshView.Step. Counts are whole numbers, so much of this
 * concerns rounding: the shown amount must land exactly on the target and not stall just short of
 * it.
 */
using System.Numerics;
using Somara.Engine.Scene3D;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Views;

namespace Somara.Game.Tests.Models;

public class SmoothingTests
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// The moved part is cut to a whole number: 10 × 0.033 is 0.33 and gives 0, and -7 × 0.5 is
    /// -3.5 and gives -3. A factor of 1.5 runs past the target to 150, so callers must limit it
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 0.5f, 500)]
    [InlineData(0, 10, 0.033f, 0)]
    [InlineData(10, 0, 0.5f, 5)]
    [InlineData(0, -7, 0.5f, -3)]
    [InlineData(0, 100, 1.5f, 150)]
    [InlineData(100, 200, -0.5f, 50)]
    public void LerpTruncatesTowardZeroAndIsNotClamped(long a, long b, float t, long expected) =>
        Assert.Equal(expected, CellLerp.Lerp(a, b, t));

    /// <summary>
    /// The pieces are created beforehand, so the first update already writes to their materials.
    /// Smoothing is switched on here, and the test that wants it off turns it off again.
    /// </summary>
    private static BodyPartMeshView View(long limit, int pieces = 1)
    {
        var node = new Transform("view");
        var properties = Enumerable.Range(0, pieces).Select(_ =>
        {
            var p = new MaterialProperty(new MeshRenderer(new Transform("piece"), MeshData.Box(Vector3.One), new Material("s")));
            p.OnCreated();
            return p;
        }).ToList();
        var view = new BodyPartMeshView(node, ElementType.HEART, properties) { totalCells = limit };
        view.EnableLerp(true);
        return view;
    }

    [Fact]
    public void AJumpFromZeroTo1000IsShownOverSeveralFramesAndLandsExactly()
    {
        var view = View(1000, pieces: 2);
        view.currentActiveCells = 1000;

        var shown = new List<long>();
        // The bound of 600 frames, ten seconds, keeps a stalled animation from hanging the test.
        for (var frame = 0; frame < 600 && view.materialProperties[0].currentTotalCell != 1000; frame++)
        {
            view.ManualUpdate(FRAME);
            shown.Add(view.materialProperties[0].currentTotalCell);
        }

        Assert.True(shown.Count > 10, $"landed after {shown.Count} frames");
        Assert.InRange(shown[0], 1, 999);
        // Equal to its own sorted copy means that the shown amount did not fall back on any frame.
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.Equal(1000, shown[^1]);
        Assert.All(view.materialProperties, p => Assert.Equal(1000, p.currentTotalCell));
        Assert.Equal(-0.01f, view.materialProperties[1].GetMaterial()!.GetFloat(Material.CUTOFF), 4);
    }

    /// <summary>
    /// Gaps of 1 and 3 are tried in both directions. ForceUpdate first brings the shown amount to
    /// the starting value, so a single frame has only the small gap to close.
    /// </summary>
    [Theory]
    [InlineData(500, 501)]
    [InlineData(500, 503)]
    [InlineData(500, 497)]
    [InlineData(3, 0)]
    public void ChangesOfThreeCellsOrFewerShowAtOnce(long from, long to)
    {
        var view = View(1000);
        view.currentActiveCells = from;
        view.ForceUpdate();
        view.currentActiveCells = to;

        view.ManualUpdate(FRAME);

        Assert.Equal(to, view.materialProperties[0].currentTotalCell);
    }

    /// <summary>
    /// A gap of 29 would move by 29 × 2 / 60, about 0.97, which truncates to nothing. The larger
    /// rows guard precision: 16,777,217 is the first whole number a float cannot hold, and five
    /// billion does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(0, 29)]
    [InlineData(100, 80)]
    [InlineData(16_777_217, 16_777_240)]
    [InlineData(5_000_000_000, 5_000_000_020)]
    public void SmallGapsStillCloseAtSixtyFrames(long from, long to)
    {
        // the bare truncated lerp never moves while gap × 2 × frame time stays under one cell
        var shown = from;
        for (var frame = 0; frame < 100 && shown != to; frame++)
        {
            var next = BodyPartMeshView.Step(shown, to, FRAME);
            // Demands progress on each frame, so a step that stalls or swings past the target by
            // as much as it was short fails at once.
            Assert.True(Math.Abs(to - next) < Math.Abs(to - shown), $"{shown} → {next} does not approach {to}");
            shown = next;
        }
        Assert.Equal(to, shown);
    }

    /// <summary>
    /// Two seconds at the rate of 2 make a factor of 4, which the unclamped lerp would carry to
    /// 4000.
    /// </summary>
    [Fact]
    public void TheShownAmountNeverOvershootsOnALongFrame() =>
        Assert.Equal(1000, BodyPartMeshView.Step(0, 1000, 2f));

    [Fact]
    public void FallingToZeroHidesThePieceOnceItLands()
    {
        var view = View(1000);
        view.currentActiveCells = 1000;
        view.ForceUpdate();
        var renderer = view.materialProperties[0].Renderer!;
        view.currentActiveCells = 0;

        for (var frame = 0; frame < 600 && view.materialProperties[0].currentTotalCell > 0; frame++)
        {
            view.ManualUpdate(FRAME);
            // Visibility is compared on each frame, so the piece may not vanish early while cells
            // are still shown, nor linger after reaching zero.
            Assert.Equal(view.materialProperties[0].currentTotalCell > 0, renderer.Visible);
        }

        Assert.False(renderer.Visible);
    }

    /// <summary>
    /// The new count is stored but not drawn by ManualUpdate; the piece stays hidden until
    /// ForceUpdate shows 50 of 100.
    /// </summary>
    [Fact]
    public void WithSmoothingOffTheMaterialWaitsForAForcedRefresh()
    {
        var view = View(100);
        view.EnableLerp(false);
        view.currentActiveCells = 50;
        view.ManualUpdate(FRAME);
        var renderer = view.materialProperties[0].Renderer!;
        Assert.False(renderer.Visible);

        view.ForceUpdate();
        Assert.True(renderer.Visible);
        Assert.Equal(0.5f, view.materialProperties[0].aplhaCutoff, 5);
    }

    /// <summary>
    /// No active cells are set here, so the amount shown comes from the limit alone: 0.5 × 1000 is
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 500)]
    [InlineData(1f, 1000)]
    public void TheDeveloperPreviewShowsAShareOfTheLimit(float progress, long cells)
    {
        var view = View(1000);
        view.ForceUpdate(progress);
        Assert.Equal(cells, view.materialProperties[0].currentTotalCell);
    }
}
