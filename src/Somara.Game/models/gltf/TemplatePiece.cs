using System.Numerics;
using Somara.Engine.Scene3D;
using Somara.Engine.Util;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Views;

namespace Somara.Game.Models.Gltf;

/// <summary>One mesh piece of a template as read from the file; shared by every object made from it.</summary>
/// <param name="Layer">Where it sits relative to the skin; only inside pieces are ever hidden by it.</param>
public sealed record TemplatePiece(
    string NodeName,
    ElementType Element,
    bool Skin,
    ResponseCurve Curve,
    MeshData Mesh,
    Color4 BaseColor,
    Matrix4x4 Pose,
    PieceLayer Layer = PieceLayer.Outside);
