/*
 * Supplies the settings for confetti, coin and cell particles, built anew on each request, so a
 * caller that changes one result does not affect another. Upward motion has negative y and gravity
 * positive y. Confetti's burst of 30 plus 300 per second for 0.35 seconds makes 135 pieces, under
 * its cap of 160.
 */
using System.Numerics;
using Somara.Engine.Scene3D;
using Somara.Engine.Util;

namespace Somara.Game.Ui.Effects;

/// <summary>The authored looks of the UI particle effects, in canvas units (y grows downwards).</summary>
public static class ParticlePresets
{
    public static readonly Color4[] CONFETTI_COLORS =
    [
        new(1f, 0.35f, 0.35f), new(1f, 0.80f, 0.20f), new(0.35f, 0.85f, 0.45f),
        new(0.30f, 0.70f, 1f), new(0.80f, 0.45f, 1f), new(1f, 0.55f, 0.15f),
    ];

    /// <summary>A fountain that throws confetti upwards in a cone around <paramref name="direction"/>.</summary>
    public static ParticleSystemData Confetti(Vector2 direction) => new()
    {
        MaxParticles = 160,
        Burst = 30,
        EmissionRate = 300f,
        Lifetime = 2.6f,
        StartSpeed = 1900f,
        SpeedVariation = 0.45f,
        StartSize = 26f,
        EndSize = 20f,
        StartColor = Color4.White,
        EndColor = Color4.White.WithAlpha(0f),
        Gravity = new Vector3(0, 1700f, 0),
        Direction = new Vector3(direction, 0),
        ConeAngle = 24f,
        Duration = 0.35f,
    };

    /// <summary>
    /// At the nominal 700 units per second against gravity 1400, a coin thrown straight up peaks
    /// after 0.5 seconds, 175 units high, and has just begun to fall when its 0.6 seconds end.
    /// </summary>
    public static ParticleSystemData CoinSpread => new()
    {
        MaxParticles = 16,
        Burst = 12,
        Lifetime = 0.6f,
        StartSpeed = 700f,
        SpeedVariation = 0.4f,
        StartSize = 44f,
        EndSize = 18f,
        EndColor = Color4.White.WithAlpha(0f),
        Gravity = new Vector3(0, 1400f, 0),
        Direction = new Vector3(0, -1, 0),
        ConeAngle = 70f,
        Duration = 0.01f,
    };

    /// <summary>
    /// A steady stream with no burst set: 60 per second for 0.8 seconds is 48 particles, within the
    /// cap of 60.
    /// </summary>
    public static ParticleSystemData CellCollection => new()
    {
        MaxParticles = 60,
        EmissionRate = 60f,
        Lifetime = 0.9f,
        StartSpeed = 900f,
        SpeedVariation = 0.3f,
        StartSize = 40f,
        EndSize = 10f,
        EndColor = Color4.White.WithAlpha(0f),
        Direction = new Vector3(0, -1, 0),
        ConeAngle = 30f,
        Duration = 0.8f,
    };
}
