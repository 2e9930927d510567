/*
 * Exercises OwnedProductsFile against real files: adding products, loading them in a second
 * instance, and starting from missing or unreadable content. xUnit creates a new instance of the
 * class for each test case, so every case works in its own temporary folder, which Dispose
 * deletes.
 */
using Somara.Game.Services.Sdk.Sandbox;
using Somara.Game.Tests.Localization;

namespace Somara.Game.Tests.Purchases;

[Collection(ProcessWideStateCollection.NAME)]
public class OwnedProductsFileTests : IDisposable
{
    /// <summary>
    /// A fixed time makes the name of a set-aside copy predictable; single-digit parts are padded
    /// there, so hour 9 becomes 09.
    /// </summary>
    private static readonly DateTime NOW = new(2026, 3, 1, 9, 30, 5);
    private readonly string m_folder = Directory.CreateTempSubdirectory("somara-owned-").FullName;

    private string FilePath => Path.Combine(m_folder, OwnedProductsFile.FILE_NAME);

    public void Dispose() => Directory.Delete(m_folder, true);

    [Fact]
    public void OwnedProductsSurviveANewStart()
    {
        var file = new OwnedProductsFile(FilePath, () => NOW);
        Assert.True(file.Add("somara.removeads"));
        // Adding an owned product again still returns true, but the product is listed once.
        Assert.True(file.Add("somara.removeads"));
        Assert.True(file.Add("somara.tapmultiplier"));

        Assert.Equal(new[] { "somara.removeads", "somara.tapmultiplier" }, new OwnedProductsFile(FilePath).Owned);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// The cases are JSON cut short, valid JSON with the wrong root, a list of numbers instead of
    /// ids, and text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"owned\": [\"somara.removeads\"")]
    [InlineData("[]")]
    [InlineData("{\"owned\": [1, 2]}")]
    [InlineData("\u0000\u0001garbage")]
    public void ACorruptFileIsKeptAsideByteForByteAndTheStoreStartsEmpty(string text)
    {
        File.WriteAllText(FilePath, text);
        using var log = new LogCapture();

        var file = new OwnedProductsFile(FilePath, () => NOW);

        Assert.Empty(file.Owned);
        Assert.Equal(FilePath + ".broken-20260301-093005", file.BrokenCopy);
        Assert.Equal(text, File.ReadAllText(file.BrokenCopy!));
        // The unreadable file is moved away, not just copied, which leaves its path free for the
        // next save.
        Assert.False(File.Exists(FilePath));
        Assert.Contains(log.Errors, e => e.Contains(".broken-20260301-093005"));

        // a second corrupt file in the same second does not overwrite the first copy
        File.WriteAllText(FilePath, "again");
        Assert.Equal(FilePath + ".broken-20260301-093005-2", new OwnedProductsFile(FilePath, () => NOW).BrokenCopy);

        Assert.True(file.Add("somara.removeads"));
        Assert.Equal(new[] { "somara.removeads" }, new OwnedProductsFile(FilePath).Owned);
    }

    [Fact]
    public void AMissingFileMeansNothingOwned()
    {
        // The folder "sub" does not exist yet: loading tolerates that, and the first Add creates
        // it.
        var file = new OwnedProductsFile(Path.Combine(m_folder, "sub", "owned.json"));
        Assert.Empty(file.Owned);
        Assert.True(file.Add("x"));
        Assert.True(File.Exists(Path.Combine(m_folder, "sub", "owned.json")));
    }
}
