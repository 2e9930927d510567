namespace Somara.Game.Tests.Models;

/// <summary>The body view reads process-wide values (the log, tuning constants, the bundle addresses), so these tests run alone.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class GeometryCollection
{
    public const string NAME = "geometry";
}
