/*
 * Runs a particle effect from its data. Play resets the timing and emits the burst; each Step then
 * ages, moves and recolours the live particles before it emits new ones, so a new particle first
 * moves in the following step. Stop, or reaching the duration, ends emission, and Step must still
 * be called for the remaining particles to age and disappear.
 */
using System.Numerics;
using Somara.Engine.Util;

namespace Somara.Engine.Scene3D;

/// <summary>Simulates a <see cref="ParticleSystemData"/> on the CPU; the renderer draws <see cref="Particles"/>.</summary>
public sealed class ParticleSystem
{
    private readonly List<Particle> m_particles = new();
    private readonly Random m_random;
    /// <summary>
    /// The fraction of a particle still owed, carried between steps so that a low rate emits even
    /// when steps are short.
    /// </summary>
    private float m_emitDebt;
    private float m_playTime;

    public ParticleSystem(ParticleSystemData data, Random? random = null)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        // The fixed seed makes the default run repeatable.
        m_random = random ?? new Random(0);
    }

    public ParticleSystemData Data { get; }
    public Vector3 Position { get; set; }
    public bool IsPlaying { get; private set; }
    public IReadOnlyList<Particle> Particles => m_particles;

    /// <summary>Playing, or still showing particles from before it stopped.</summary>
    public bool IsAlive => IsPlaying || m_particles.Count > 0;

    public void Play()
    {
        IsPlaying = true;
        // Particles from an earlier run are kept and still count towards MaxParticles.
        m_playTime = 0;
        m_emitDebt = 0;
        Emit(Data.Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) m_particles.Clear();
    }

    public void Emit(int count)
    {
        // Particles over the limit are dropped, not postponed: Step has already taken them off the
        // debt.
        var max = Math.Max(0, Data.MaxParticles);
        for (var i = 0; i < count && m_particles.Count < max; i++)
        {
            // With StartSpeed 10 and SpeedVariation 0.2 the speed lies between 8 and 12; a
            // negative result becomes 0.
            var speed = MathF.Max(0, Data.StartSpeed * (1f + Data.SpeedVariation * (2f * (float)m_random.NextDouble() - 1f)));
            m_particles.Add(new Particle
            {
                Position = Position,
                Velocity = RandomDirection() * speed,
                Lifetime = MathF.Max(0.0001f, Data.Lifetime),
                Size = Data.StartSize,
                Color = Data.StartColor,
            });
        }
    }

    public void Step(float dt)
    {
        // Written as a negation so that NaN is rejected as well.
        if (!(dt > 0) || !float.IsFinite(dt)) return;
        // Runs backwards so that RemoveAt shifts only particles already handled.
        for (var i = m_particles.Count - 1; i >= 0; i--)
        {
            // Particle is a struct, so this is a copy and has to be stored back after the changes.
            var p = m_particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                m_particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Data.Gravity * dt;
            p.Position += p.Velocity * dt;
            var t = p.NormalizedAge;
            p.Size = Data.StartSize + (Data.EndSize - Data.StartSize) * t;
            p.Color = Color4.Lerp(Data.StartColor, Data.EndColor, t);
            m_particles[i] = p;
        }

        if (!IsPlaying) return;
        // Only the part of the step inside the duration emits, so the count does not hang on rounding.
        var emitDt = Data.Duration > 0 ? Math.Clamp(Data.Duration - m_playTime, 0f, dt) : dt;
        m_playTime += dt;
        if (Data.EmissionRate > 0 && emitDt > 0)
        {
            // At a rate of 10 and steps of 0.25, the debt reaches 2.5, emits 2 and keeps 0.5; the
            // next step reaches 3 and emits 3.
            m_emitDebt += Data.EmissionRate * emitDt;
            // The small addition lets a sum such as 2.99999 count as 3. The debt can then fall
            // slightly below zero, which later steps make up.
            var n = (int)(m_emitDebt + 1e-4f);
            m_emitDebt -= n;
            Emit(n);
        }
        // A duration of zero or less plays until Stop is called.
        if (Data.Duration > 0 && m_playTime >= Data.Duration) IsPlaying = false;
    }

    private Vector3 RandomDirection()
    {
        var axis = Data.Direction.LengthSquared() > 0 ? Vector3.Normalize(Data.Direction) : Vector3.UnitY;
        // The angle is measured from the axis to the edge of the cone, so 180 covers the whole
        // sphere.
        var cone = Math.Clamp(Data.ConeAngle, 0f, 180f) * MathF.PI / 180f;
        // Uniform over the spherical cap around the axis.
        var cosTheta = 1f - (float)m_random.NextDouble() * (1f - MathF.Cos(cone));
        // Rounding can push the difference just below zero, where the square root would be NaN.
        var sinTheta = MathF.Sqrt(MathF.Max(0, 1f - cosTheta * cosTheta));
        var phi = (float)m_random.NextDouble() * 2f * MathF.PI;
        // Close to vertical, the cross product with Y shrinks towards zero and cannot be
        // normalised reliably, so X is used.
        var u = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var v = Vector3.Cross(axis, u);
        return axis * cosTheta + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sinTheta;
    }
}
