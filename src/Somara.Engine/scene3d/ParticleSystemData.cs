using System.Numerics;
using Somara.Engine.Util;

namespace Somara.Engine.Scene3D;

/// <summary>How a particle effect looks and moves; authored as data.</summary>
public sealed record ParticleSystemData
{
    public int MaxParticles { get; init; } = 100;
    public float Lifetime { get; init; } = 1f;
    public float StartSpeed { get; init; } = 1f;

    /// <summary>Each particle's speed varies by up to this fraction either way.</summary>
    public float SpeedVariation { get; init; }

    public float StartSize { get; init; } = 0.1f;
    public float EndSize { get; init; } = 0.1f;
    public Color4 StartColor { get; init; } = Color4.White;
    public Color4 EndColor { get; init; } = Color4.White;
    public Vector3 Gravity { get; init; } = Vector3.Zero;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; init; }

    /// <summary>Particles emitted at once when playing starts.</summary>
    public int Burst { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Half-angle in degrees of the cone particles leave in; 180 sends them every way.</summary>
    public float ConeAngle { get; init; } = 25f;

    /// <summary>Seconds of emission; 0 or less emits until stopped.</summary>
    public float Duration { get; init; }
}
