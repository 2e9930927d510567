namespace Somara.Desktop.Tests.Window;

[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string NAME = "window";
}
