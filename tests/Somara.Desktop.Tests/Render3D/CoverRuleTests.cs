/*
 * Pins down when IsHiddenByCover may answer true for a piece that has another renderer as its
 * cover. Each case builds a piece, lets MakeCover prepare a cover in the given state, and compares
 * the answer. Full and DissolveWhole are the two states that hide the piece; in the others
 * something beneath could still show, so it has to be drawn.
 */
using System.Numerics;
using Somara.Desktop.Render3D;
using Somara.Engine.Scene3D;
using Somara.Engine.Util;

namespace Somara.Desktop.Tests.Render3D;

/// <summary>When a piece under a cover may be skipped: only while the cover is drawn, whole and opaque.</summary>
public class CoverRuleTests
{
    /// <summary>
    /// A single triangle shared by the piece and the covers, so a cover's mesh makes a difference
    /// in the NoTriangles case alone.
    /// </summary>
    private static readonly MeshData Box = new(
        new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY },
        new[] { 0, 1, 2 }, null, null, "box");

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
        // Piece and cover hang side by side under this node, so deactivating the cover's transform
        // leaves the piece's own transform untouched.
        var parent = new Transform("body");
        var piece = new MeshRenderer(Child(parent, "heart"), Box, new Material(BodyRenderer.BODY_PART_SHADER));
        if (state != CoverState.None) piece.Cover = MakeCover(parent, state);

        Assert.Equal(hidden, BodyRenderer.IsHiddenByCover(piece));
    }

    /// <summary>
    /// Starts from an opaque, visible cover and changes what the state calls for. A new state that
    /// gets no branch here behaves like Full.
    /// </summary>
    private static MeshRenderer MakeCover(Transform parent, CoverState state)
    {
        var shader = state switch
        {
            CoverState.Protection => BodyRenderer.PROTECTION_SHADER,
            CoverState.Dissolving or CoverState.DissolveWhole => BodyRenderer.BODY_PART_SHADER,
            _ => BodyRenderer.SKIN_SHADER,
        };
        var mesh = state == CoverState.NoTriangles ? new MeshData(new[] { Vector3.Zero }, Array.Empty<int>(), null, null, "empty") : Box;
        var cover = new MeshRenderer(Child(parent, "skin"), mesh, new Material(shader));
        var material = cover.Material;
        // Alpha is the sole difference for SeeThrough: 0.5 instead of 1.
        material.SetColor(Material.COLOR, new Color4(1f, 0.8f, 0.7f, state == CoverState.SeeThrough ? 0.5f : 1f));
        material.SetFloat(Material.PARAM, 1f);
        switch (state)
        {
            case CoverState.Hidden: cover.Visible = false; break;
            case CoverState.Inactive: cover.Transform.Active = false; break;
            // A vertical texture offset of 0.4 stands for a cover still filling; the other states
            // keep the offset a new material starts with.
            case CoverState.Filling: material.MainTextureOffset = new Vector2(0f, 0.4f); break;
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
}
