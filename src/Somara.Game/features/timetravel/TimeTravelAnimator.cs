using Somara.Engine.Ui;

namespace Somara.Game.Features.TimeTravel;

/// <summary>The spinning clock of the time travel animation; its speed is set from the animation's curve.</summary>
public sealed class TimeTravelAnimator
{
    public const float DEGREES_PER_SECOND_AT_SPEED_1 = 360f;

    private readonly UiNode hand;

    public TimeTravelAnimator(UiNode hand) => this.hand = hand;

    /// <summary>Playback speed; 0 stops the clock.</summary>
    public float speed { get; set; }

    public void Step(float realDeltaSeconds)
    {
        if (speed == 0f || !float.IsFinite(speed)) return;
        hand.Rotation = (hand.Rotation + speed * DEGREES_PER_SECOND_AT_SPEED_1 * realDeltaSeconds) % 360f;
    }
}
