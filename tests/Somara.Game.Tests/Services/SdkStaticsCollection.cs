namespace Somara.Game.Tests.Services;

/// <summary>Tests that use the process-wide SDK, analytics manager or log run one at a time.</summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class SdkStaticsCollection
{
    public const string NAME = "SDK statics";
}
