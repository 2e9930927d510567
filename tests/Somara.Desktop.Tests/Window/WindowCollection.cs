namespace Somara.Desktop.Tests.Window;

/// <summary>
/// Tests that open the one raylib window or swap the process-wide log run one after another.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string NAME = "Logger";
}
