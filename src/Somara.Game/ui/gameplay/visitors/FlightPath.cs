using Somara.Engine.Paths;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>An authored path and whether an object flies it now (a path is in use exactly while active).</summary>
public sealed class FlightPath
{
    public FlightPath(BezierPath path) => this.path = path;

    public readonly BezierPath path;
    public bool active;
}
