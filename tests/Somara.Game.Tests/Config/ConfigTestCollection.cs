namespace Somara.Game.Tests.Config;

// Constants and the log sink are process-wide, so these tests never run beside others.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConfigTestCollection
{
    public const string Name = "Constants";
}
