/*
 * Checks how a piece of the body turns its cell count into what is drawn. MaterialProperty divides
 * currentTotalCell by maxCell, passes the ratio through a ResponseCurve and writes the result to
 * its own copy of the material: a dissolve cutoff for ordinary pieces, a texture offset for skins.
 * The tests set the two counts, call UpdateMaterialValue and read the material back. That call has
 * to come after OnCreated, because otherwise the first refresh is spent on making the copy.
 */
using System.Numerics;
using Somara.Engine.Scene3D;
using Somara.Game.Models.Views;

namespace Somara.Game.Tests.Models;

public class MaterialFillTests
{
    /// <summary>
    /// Calls OnCreated up front, so the first UpdateMaterialValue in a test already writes values.
    /// </summary>
    private static (MaterialProperty piece, MeshRenderer renderer) Piece(bool skin = false, ResponseCurve? curve = null)
    {
        var renderer = new MeshRenderer(new Transform("piece"), MeshData.Box(Vector3.One), new Material("shader"));
        var piece = new MaterialProperty(renderer, skin, curve);
        piece.OnCreated();
        return (piece, renderer);
    }

    /// <summary>
    /// The cutoff falls as the piece fills, by 1.01 - 1.02 × curve value: half full gives 0.5 and
    /// full gives -0.01, slightly past both ends of the 0 to 1 range. In the last row the stored
    /// ratio stays at 2.5, and it is the curve that holds the cutoff at the full value.
    /// </summary>
    [Theory]
    [InlineData(1000, 1, 0.001f, 1.01f - 1.02f * 0.001f)]
    [InlineData(1000, 500, 0.5f, 0.5f)]
    [InlineData(1000, 1000, 1f, -0.01f)]
    [InlineData(100, 250, 2.5f, -0.01f)] // more than the limit: the curve holds at full
    public void BodyPartsDissolveInThroughTheCutoff(long limit, long cells, float ratio, float cutoff)
    {
        var (piece, renderer) = Piece();
        piece.maxCell = limit;
        piece.currentTotalCell = cells;
        piece.UpdateMaterialValue();

        Assert.True(renderer.Visible);
        Assert.Equal(ratio, piece.aplhaCutoff, 5);
        Assert.Equal(cutoff, renderer.Material.GetFloat(Material.CUTOFF), 4);
    }

    /// <summary>
    /// The vertical offset is one minus the ratio, so 500 of 1000 cells gives 0.5 and a full skin
    /// sits at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(500, 0.5f)]
    [InlineData(1000, 0f)]
    public void SkinsScrollTheirTextureIntoPlace(long cells, float offsetY)
    {
        var (piece, renderer) = Piece(skin: true);
        piece.maxCell = 1000;
        // The zero row is first drawn full, which sets the offset to 0. Emptying it then must hide
        // the skin without moving the offset to 1, and that is why 0 is expected below.
        piece.currentTotalCell = cells == 0 ? 1000 : cells;
        piece.UpdateMaterialValue();
        piece.currentTotalCell = cells;
        piece.UpdateMaterialValue();

        // an empty skin keeps the last offset it drew but is hidden
        Assert.Equal(cells > 0, renderer.Visible);
        Assert.Equal(cells == 0 ? 0f : offsetY, renderer.Material.MainTextureOffset.Y, 5);
        Assert.False(renderer.Material.HasFloat(Material.CUTOFF));
    }

    /// <summary>
    /// Visibility switches between zero cells and one, however small the ratio: 1 of 1000 is
    /// already shown.
    /// </summary>
    [Fact]
    public void APieceIsHiddenAtZeroCellsAndShownFromOne()
    {
        var (piece, renderer) = Piece();
        Assert.False(renderer.Visible);

        piece.maxCell = 1000;
        piece.currentTotalCell = 1;
        piece.UpdateMaterialValue();
        Assert.True(renderer.Visible);

        piece.currentTotalCell = 0;
        piece.UpdateMaterialValue();
        Assert.False(renderer.Visible);
    }

    [Fact]
    public void TheCurveShapesTheValueWritten()
    {
        // the second of two pieces grows in the second half of the fill
        var staged = new ResponseCurve(new[] { new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(1, 1) });
        // At 75 of 100 cells the ratio is 0.75, halfway between the curve points at 0.5 and 1, so
        // the curve gives 0.5 and the cutoff is 1.01 - 0.51 = 0.5. The unshaped ratio stays
        // readable in aplhaCutoff.
        var (piece, renderer) = Piece(curve: staged);
        piece.maxCell = 100;
        piece.currentTotalCell = 75;
        piece.UpdateMaterialValue();

        Assert.Equal(0.75f, piece.aplhaCutoff, 5);
        Assert.Equal(0.5f, piece.curveValue, 5);
        Assert.Equal(0.5f, renderer.Material.GetFloat(Material.CUTOFF), 4);
    }

    [Fact]
    public void TheFirstRefreshOnlyMakesTheMaterialCopy()
    {
        var renderer = new MeshRenderer(new Transform("piece"), MeshData.Box(Vector3.One), new Material("shader"));
        // OnCreated is left out on purpose here, so the first refresh has to do its work and
        // return without writing a cutoff.
        var piece = new MaterialProperty(renderer) { maxCell = 10, currentTotalCell = 5 };

        piece.UpdateMaterialValue();
        Assert.False(renderer.Material.HasFloat(Material.CUTOFF));
        Assert.IsType<BodyPartMaterialProperty>(piece.mProperty);

        piece.UpdateMaterialValue();
        Assert.Equal(0.5f, piece.aplhaCutoff, 5);
    }

    /// <summary>
    /// If the copies were shared, the second refresh would overwrite the first and both pieces
    /// would show half full. The material they were made from must stay untouched as well.
    /// </summary>
    [Fact]
    public void PiecesMadeFromOneMaterialKeepTheirOwnFill()
    {
        var shared = new Material("shader");
        var a = new MaterialProperty(new MeshRenderer(new Transform("a"), MeshData.Box(Vector3.One), shared));
        var b = new MaterialProperty(new MeshRenderer(new Transform("b"), MeshData.Box(Vector3.One), shared));
        a.OnCreated();
        b.OnCreated();
        a.maxCell = b.maxCell = 100;
        a.currentTotalCell = 100;
        b.currentTotalCell = 50;
        a.UpdateMaterialValue();
        b.UpdateMaterialValue();

        Assert.NotEqual(a.GetMaterial()!.GetFloat(Material.CUTOFF), b.GetMaterial()!.GetFloat(Material.CUTOFF));
        Assert.False(shared.HasFloat(Material.CUTOFF));
    }

    /// <summary>
    /// Five cells over a limit of zero would divide to infinity; the expected cutoff is the one for
    /// a full piece.
    /// </summary>
    [Fact]
    public void APieceWithNoLimitButCellsShowsFullRatherThanInfinity()
    {
        var (piece, renderer) = Piece();
        piece.maxCell = 0;
        piece.currentTotalCell = 5;
        piece.UpdateMaterialValue();

        Assert.Equal(-0.01f, renderer.Material.GetFloat(Material.CUTOFF), 4);
    }

    /// <summary>
    /// The value goes in unchanged, without the cutoff's 1.01 - 1.02 scaling.
    /// </summary>
    [Fact]
    public void ProtectionWritesItsParameter()
    {
        var material = new Material("shader");
        new ProtectionMaterialProperty().SetFloat(material, 0.3f);
        Assert.Equal(0.3f, material.GetFloat(Material.PARAM));
    }

    /// <summary>
    /// Inputs outside 0 to 1 take the value of the nearer end, and NaN counts as 0, so a bad ratio
    /// cannot reach the material.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void TheLinearCurveHoldsFlatBeyondItsEnds(float x, float y) =>
        Assert.Equal(y, ResponseCurve.Linear.Evaluate(x), 5);
}
