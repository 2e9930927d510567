/*
 * Derives the joint positions from a set of Proportions, once, in the constructor; afterwards
 * nothing changes, so builders can share one instance. The legs are stacked up from the ankle, the
 * torso and head are placed on top of the hips, and the arms hang from the shoulder. Builders then
 * use At for points along a bone and V for authored offsets.
 */
using System.Numerics;

namespace Somara.ModelBuilder.Descriptions;

/// <summary>
/// Joint positions of a body standing in a relaxed A-pose: feet on y = 0, facing +z, its left side at +x.
/// Paired joints are given for the left side; <see cref="Mirror"/> gives the right one.
/// </summary>
public sealed class Skeleton
{
    public Proportions Shape { get; }
    /// <summary>
    /// Size factor relative to a 1.8 m body; 1.68 m gives about 0.933.
    /// </summary>
    public float S { get; }
    public float Height { get; }

    public Vector3 HeadCenter { get; }
    public Vector3 HeadRadii { get; }
    public Vector3 Chin { get; }
    public Vector3 NeckBase { get; }
    public Vector3 Chest { get; }
    public Vector3 Waist { get; }
    public Vector3 Pelvis { get; }
    public Vector3 Shoulder { get; }
    public Vector3 Elbow { get; }
    public Vector3 Wrist { get; }
    public Vector3 HandTip { get; }
    public Vector3 Hip { get; }
    public Vector3 Knee { get; }
    public Vector3 Ankle { get; }
    public Vector3 Heel { get; }
    public Vector3 Toe { get; }
    public Vector3 ArmDirection { get; }
    public Vector3 ForearmDirection { get; }

    /// <summary>
    /// The order matters: later joints read earlier ones, from ankle to hip to torso to head and
    /// from shoulder to hand. One read before it is assigned would still be zero.
    /// </summary>
    public Skeleton(Proportions shape)
    {
        Shape = shape;
        S = shape.Scale;
        Height = shape.Height;
        var h = shape.Height;
        var s = S;
        var legs = shape.LegLength;

        Ankle = new Vector3(0.082f * s, 0.075f * s, -0.005f * s);
        Heel = new Vector3(0.08f * s, 0.03f * s, -0.045f * s);
        Toe = new Vector3(0.095f * s, 0.025f * s, 0.165f * s);
        Knee = new Vector3(0.085f * s, Ankle.Y + 0.44f * s * legs, 0.01f * s);
        Hip = new Vector3(shape.HipHalfWidth * 0.56f, Knee.Y + 0.415f * s * legs, 0f);
        // Shifts the torso by the difference between the real hip height and the nominal 0.515 *
        // h. For the man that is 0.93 - 0.927 = 0.003 m; longer legs lift the torso, arms and head
        // together.
        var torsoBase = Hip.Y - 0.515f * h;
        Pelvis = new Vector3(0, 0.54f * h + torsoBase, -0.005f * s);
        Waist = new Vector3(0, 0.615f * h + torsoBase, 0.005f * s);
        Chest = new Vector3(0, 0.725f * h + torsoBase, 0f);
        Shoulder = new Vector3(shape.ShoulderHalfWidth, 0.815f * h + torsoBase, -0.01f * s);
        NeckBase = new Vector3(0, 0.83f * h + torsoBase, -0.01f * s);
        HeadRadii = new Vector3(0.082f, 0.108f, 0.098f) * s * shape.HeadScale;
        Chin = new Vector3(0, 0.868f * h + torsoBase + (shape.HeadScale - 1) * 0.02f * s, 0.04f * s);
        // The centre rises with HeadScale, so the head grows mostly upwards from the chin: at 1.5
        // the top rises 0.113 * s and the bottom only 0.005 * s.
        HeadCenter = new Vector3(0, Chin.Y + 0.098f * s * shape.HeadScale, 0.01f * s);

        var spread = shape.ArmSpreadDegrees * MathF.PI / 180f;
        ArmDirection = new Vector3(MathF.Sin(spread), -MathF.Cos(spread), 0f);
        // The forearm bends slightly inwards and forwards. Normalizing keeps the lengths below
        // exact.
        ForearmDirection = Vector3.Normalize(new Vector3(MathF.Sin(spread) * 0.9f, -MathF.Cos(spread), 0.12f));
        Elbow = Shoulder + ArmDirection * (0.305f * s * shape.ArmLength);
        Wrist = Elbow + ForearmDirection * (0.255f * s * shape.ArmLength);
        HandTip = Wrist + ForearmDirection * (0.18f * s * shape.ArmLength);
    }

    /// <summary>Lowest point of the head.</summary>
    public float HeadBottom => HeadCenter.Y - HeadRadii.Y;

    public float HeadTop => HeadCenter.Y + HeadRadii.Y;

    /// <summary>
    /// A t of 0 gives from and 1 gives to; values between stop short of the joint.
    /// </summary>
    public Vector3 At(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, t);

    /// <summary>Offset scaled with the body's size.</summary>
    public Vector3 V(float x, float y, float z) => new(x * S, y * S, z * S);

    public static Vector3 Mirror(Vector3 p) => new(-p.X, p.Y, p.Z);
}
