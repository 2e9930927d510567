/*
 * Checks the two questions the body renderer answers before drawing a piece: IsHiddenByCover,
 * about another renderer lying over it, and IsOutsideView, about a bounding box and a camera
 * matrix. The cover cases build a piece and, unless the state is None, a cover beside it under one
 * parent, with the state deciding what sets that cover apart from a full one. The view cases place
 * a box in front of a fixed camera and pass the combined matrix. A wrong true makes a visible
 * piece vanish, while a wrong false merely costs a draw, so doubtful cases expect false.
 */
using System.Numerics;
using Somara.Desktop.Render3D;
using Somara.Engine.Scene3D;
using Somara.Engine.Util;

namespace Somara.Desktop.Tests.Render3D;

/// <summary>When the body renderer may skip a piece: under a cover drawn whole and opaque, or off the view.</summary>
public class BodyRendererSkipTests
{
    /// <summary>
    /// One triangle despite the name, which is enough for a mesh that has something to draw.
    /// </summary>
    private static readonly MeshData Box = new(
        new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY },
        new[] { 0, 1, 2 }, null, null, "box");

    /// <summary>
    /// None leaves the piece without a cover, and Full is a cover that MakeCover leaves at its
    /// plain settings.
    /// </summary>
    public enum CoverState { None, Hidden, Inactive, Filling, Full, SeeThrough, Protection, Dissolving, DissolveWhole, NoTriangles }

    [Theory]
    [InlineData(CoverState.None, false)]
    [InlineData(CoverState.Hidden, false)]
    [InlineData(CoverState.Inactive, false)]
    [InlineData(CoverState.Filling, false)]
    [InlineData(CoverState.SeeThrough, false)]
    [InlineData(CoverState.Protection, false)]
    [InlineData(CoverState.Dissolving, false)]
    [InlineData(CoverState.NoTriangles, false)]
    [InlineData(CoverState.Full, true)]
    [InlineData(CoverState.DissolveWhole, true)]
    public void APieceIsHiddenOnlyByACoverDrawnWholeAndOpaque(CoverState state, bool hidden)
    {
        var parent = new Transform("body");
        var piece = new MeshRenderer(Child(parent, "heart"), Box, new Material(BodyRenderer.BODY_PART_SHADER));
        if (state != CoverState.None) piece.Cover = MakeCover(parent, state);

        Assert.Equal(hidden, BodyRenderer.IsHiddenByCover(piece));
    }

    private static MeshRenderer MakeCover(Transform parent, CoverState state)
    {
        // The dissolve states need the body part shader; Full and DissolveWhole together show that
        // a cover with either shader can hide a piece.
        var shader = state switch
        {
            CoverState.Protection => BodyRenderer.PROTECTION_SHADER,
            CoverState.Dissolving or CoverState.DissolveWhole => BodyRenderer.BODY_PART_SHADER,
            _ => BodyRenderer.SKIN_SHADER,
        };
        // One vertex and no indices: the cover is visible and opaque but paints nothing.
        var mesh = state == CoverState.NoTriangles ? new MeshData(new[] { Vector3.Zero }, Array.Empty<int>(), null, null, "empty") : Box;
        var cover = new MeshRenderer(Child(parent, "skin"), mesh, new Material(shader));
        var material = cover.Material;
        material.SetColor(Material.COLOR, new Color4(1f, 0.8f, 0.7f, state == CoverState.SeeThrough ? 0.5f : 1f));
        material.SetFloat(Material.PARAM, 1f);
        // Full, SeeThrough, Protection and NoTriangles have no case here, because shader, mesh or
        // colour already settled them above.
        switch (state)
        {
            case CoverState.Hidden: cover.Visible = false; break;
            case CoverState.Inactive: cover.Transform.Active = false; break;
            case CoverState.Filling: material.MainTextureOffset = new Vector2(0f, 0.4f); break;
            // A cutoff of 0.3 must count as partly dissolved, and the -0.01 below as still whole.
            case CoverState.Dissolving: material.SetFloat(Material.CUTOFF, 0.3f); break;
            case CoverState.DissolveWhole: material.SetFloat(Material.CUTOFF, -0.01f); break;
        }
        return cover;
    }

    private static Transform Child(Transform parent, string name)
    {
        var node = new Transform(name);
        node.SetParent(parent);
        return node;
    }

    // a unit box seen by a camera 5 units away looking down -Z, 90 degrees wide
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, false)]     // in the middle
    [InlineData(-20f, 0f, 0f, 1f, true)]    // far to the left
    [InlineData(20f, 0f, 0f, 1f, true)]     // far to the right
    [InlineData(0f, 20f, 0f, 1f, true)]     // far above
    [InlineData(0f, -20f, 0f, 1f, true)]    // far below
    [InlineData(5.2f, 0f, 0f, 1f, false)]   // straddling the right edge
    [InlineData(0f, 0f, 0f, 100f, false)]   // larger than the view, around it
    [InlineData(0f, 0f, 10f, 1f, false)]    // behind the eye: kept
    [InlineData(20f, 20f, 0f, 1f, true)]    // beyond a corner
    public void APieceIsSkippedOnlyWhenWhollyBeyondOneSideOfTheView(float x, float y, float z, float size, bool outside)
    {
        // With the eye at z = 5 and a 90 degree angle, the view's half-width equals the distance
        // from the eye. The box at x = 5.2 starts at x = 4.7: outside at its near face (half-width
        // 4.5) but inside at its far face (5.5), so it is kept.
        var view = Matrix4x4.CreateLookAt(new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2f, 1f, 0.1f, 100f);
        var centre = new Vector3(x, y, z);
        var bounds = new Bounds3(centre - new Vector3(size / 2f), centre + new Vector3(size / 2f));

        Assert.Equal(outside, BodyRenderer.IsOutsideView(bounds, view * projection));
    }

    [Fact]
    public void ThePiecesPlaceCountsNotOnlyItsBox()
    {
        var view = Matrix4x4.CreateLookAt(new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2f, 1f, 0.1f, 100f);
        var box = new Bounds3(new Vector3(-0.5f), new Vector3(0.5f));

        Assert.False(BodyRenderer.IsOutsideView(box, view * projection));
        // System.Numerics multiplies row vectors, so the leftmost matrix applies first: the box
        // moves to x = 29.5 to 30.5 before the camera sees it, far beyond a half-width of at most
        // 5.5.
        Assert.True(BodyRenderer.IsOutsideView(box, Matrix4x4.CreateTranslation(30f, 0f, 0f) * view * projection));
    }
}
