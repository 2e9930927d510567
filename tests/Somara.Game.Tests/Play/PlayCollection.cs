namespace Somara.Game.Tests.Play;

/// <summary>Play tests run the whole game, whose singletons are process-wide, so they never run in parallel.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class PlayCollection
{
    public const string NAME = "play";
}
