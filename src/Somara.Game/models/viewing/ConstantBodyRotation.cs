using System.Numerics;
using Somara.Engine.Scene3D;
using Somara.Game.Config;

namespace Somara.Game.Models.Viewing;

/// <summary>Turns the body steadily about its vertical axis; a fling's spin eases back to the steady speed.</summary>
public sealed class ConstantBodyRotation
{
    /// <summary>The rotation speed multiplier; the gameplay screen sets it every frame from the settings.</summary>
    public static float speed = 0.5f;

    private Vector3 m_localEulerAngles;

    public Vector3 rotationVector = new(0f, 30f, 0f);
    public float rate = 0.5f;
    /// <summary>Switched off while the model-completed popup is open.</summary>
    public bool enabled = true;

    public ConstantBodyRotation(Transform body)
    {
        Body = body ?? throw new ArgumentNullException(nameof(body));
    }

    public Transform Body { get; }

    /// <summary>The body's local rotation angles in degrees, each kept within 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => m_localEulerAngles;
        set
        {
            m_localEulerAngles = new Vector3(Wrap(value.X), Wrap(value.Y), Wrap(value.Z));
            Body.LocalEulerAngles = m_localEulerAngles;
        }
    }

    public void Update(float deltaTime)
    {
        if (!enabled) return;
        // the body turns about its upright axis only, so adding to the angles is the turn about its own axes
        LocalEulerAngles += rotationVector * deltaTime * speed;
        var target = rotationVector.Y >= 0 ? Constants.BODY_ROTATION_SPEED : -Constants.BODY_ROTATION_SPEED;
        rotationVector.Y += (target - rotationVector.Y) * Math.Clamp(rate * deltaTime, 0f, 1f);
    }

    public void ResetRotation() => LocalEulerAngles = Vector3.Zero;

    private static float Wrap(float degrees)
    {
        if (!float.IsFinite(degrees)) return 0f;
        var d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }
}
