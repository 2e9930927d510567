using System.Numerics;
using Somara.Engine.Ui;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>
/// Moves a flying object along its path at an even speed and reports the end once. Paths are in scene
/// units (ten to the screen's height, 0 at the middle, y up) and placed on the reference canvas.
/// </summary>
public sealed class VirusPathFollower
{
    public const float SPEED_SCALE = 0.1f;
    public const float CANVAS_WIDTH = 1080f;
    public const float CANVAS_HEIGHT = 1920f;
    public const float POINTS_PER_UNIT = CANVAS_HEIGHT / 10f;

    public FlightPath? pathCreator;
    public readonly string endOfPathInstruction = "Stop";
    public float speed = 5f;
    public float distanceTravelled;
    public bool rotationEnable;
    public bool running = true;
    public Action<VirusPathFollower>? onPathCompleted;
    public readonly UiNode target;

    public VirusPathFollower(UiNode target) => this.target = target;

    public static Vector2 ToCanvas(Vector3 units) =>
        new(CANVAS_WIDTH / 2f + units.X * POINTS_PER_UNIT, CANVAS_HEIGHT / 2f - units.Y * POINTS_PER_UNIT);

    /// <summary>One frame of flight; <paramref name="parentOrigin"/> is the canvas point of the parent's top-left.</summary>
    public void Step(float deltaTime, Vector2 parentOrigin)
    {
        if (!running || pathCreator == null) return;
        var path = pathCreator.path;
        distanceTravelled = Math.Min(path.Length, distanceTravelled + speed * deltaTime * SPEED_SCALE);
        Place(parentOrigin);
        if (distanceTravelled >= path.Length)
        {
            running = false;
            onPathCompleted?.Invoke(this);
        }
    }

    public void Place(Vector2 parentOrigin)
    {
        if (pathCreator == null) return;
        var path = pathCreator.path;
        target.AnchorMin = target.AnchorMax = Vector2.Zero;
        target.Pivot = new Vector2(0.5f, 0.5f);
        target.AnchoredPosition = ToCanvas(path.PointAtDistance(distanceTravelled)) - parentOrigin;
        // the canvas runs y down, so a heading counter-clockwise in the scene is clockwise here
        if (rotationEnable) target.Rotation = -path.RotationAtDistance(distanceTravelled);
    }
}
