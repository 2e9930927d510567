using Somara.Engine.Platform;

namespace Somara.Game.Tests.Localization;

/// <summary>The authored files as the game ships them (copied beside the test assembly).</summary>
internal static class ShippedAssets
{
    public static FolderTextResources Resources { get; } = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public static string Read(string name)
    {
        Assert.True(Resources.TryRead(name, out var text), "missing asset " + name);
        return text;
    }
}
