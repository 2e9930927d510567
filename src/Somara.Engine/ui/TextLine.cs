/*
 * Holds one laid-out line, with Y measured downwards.
 */
namespace Somara.Engine.Ui;

public sealed record TextLine(IReadOnlyList<PlacedRun> Runs, float Y, float Width, float Height);
