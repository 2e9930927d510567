using System.Numerics;

namespace Somara.ModelBuilder.Geometry;

/// <summary>Signed distance: negative inside the shape, positive outside.</summary>
public delegate float DistanceField(Vector3 p);
