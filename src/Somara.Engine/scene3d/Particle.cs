/*
 * Carries one particle's state; a lifetime of zero or less counts as fully aged, which avoids
 * dividing by zero.
 */
using System.Numerics;
using Somara.Engine.Util;

namespace Somara.Engine.Scene3D;

public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color4 Color;

    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1f;
}
