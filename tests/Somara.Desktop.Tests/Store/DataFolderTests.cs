/*
 * Checks how the data folder is chosen: an explicit folder first, then XDG_DATA_HOME, then
 * .local/share under the home folder, with Somara appended to the last two but not to an explicit
 * one.
 */
using Somara.Desktop.Platform;

namespace Somara.Desktop.Tests.Store;

public class DataFolderTests
{
    [Theory]
    [InlineData("/given/dir", "/xdg", "/given/dir")]
    [InlineData(null, "/xdg/data", "/xdg/data/Somara")]
    [InlineData(null, "relative/xdg", "/home/p/.local/share/Somara")] // relative values are invalid
    [InlineData(null, "", "/home/p/.local/share/Somara")]
    [InlineData(null, null, "/home/p/.local/share/Somara")]
    [InlineData("  ", null, "/home/p/.local/share/Somara")]
    public void ResolvesOverrideThenXdgThenHome(string? given, string? xdg, string expected)
    {
        // The variable lookup and the home folder are passed in, so the machine's own environment
        // cannot sway the result.
        var folder = DataFolder.Resolve(given, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p");
        Assert.Equal(expected, folder.Path);
        Assert.Equal(Path.Combine(expected, "prefs.db"), folder.PrefsPath);
    }

    [Fact]
    public void ARelativeOverrideIsMadeAbsolute()
    {
        var folder = DataFolder.Resolve("saves", _ => null, "/home/p");
        Assert.Equal(Path.GetFullPath("saves"), folder.Path);
    }

    [Fact]
    public void EnsureCreatesTheFolder()
    {
        using var temp = new TempFolder();
        // The lookup answers with the temporary path for any name, so the home folder given here
        // is never reached.
        var folder = DataFolder.Resolve(null, _ => temp.File("xdg"), "/nowhere").Ensure();
        Assert.True(Directory.Exists(folder.Path));
        Assert.Equal(temp.File(Path.Combine("xdg", "Somara")), folder.Path);
    }
}
