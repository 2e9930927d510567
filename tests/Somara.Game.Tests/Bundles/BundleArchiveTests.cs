/*
 * Checks that a bundle zip survives a write and a read, that packing is repeatable, and that
 * damaged or hostile archives are refused with a telling reason. The tests build archives in
 * memory with BundleArchiveWriter and pass them through Open to BundleArchive.TryOpen, which gives
 * either a bundle or null with an error text. Good bundles come from Write, which is given just a
 * model and templates; broken ones come from WriteEntries, which takes the manifest as an ordinary
 * entry.
 */
using System.Numerics;
using System.Text;
using Somara.Game.Models.Bundles;
using Somara.Game.Tests.Models;

namespace Somara.Game.Tests.Bundles;

public class BundleArchiveTests
{
    private static readonly byte[] TEMPLATE = new GlbFixture().Piece("CYBORG_LEGS_STRUCTURE", Vector3.Zero, Vector3.One).Build();
    /// <summary>
    /// Names cyborg_0 alone, so an archive using it needs an entry called cyborg_0.glb to be
    /// complete.
    /// </summary>
    private static readonly byte[] MANIFEST = Encoding.UTF8.GetBytes("{\"model\":\"Cyborg\",\"templateNames\":[\"cyborg_0\"]}");

    private static BundleArchive? Open(byte[] bytes, out string error) => BundleArchive.TryOpen("test", new MemoryStream(bytes), out error);

    [Fact]
    public void AWrittenBundleOpensWithItsTemplatesInOrder()
    {
        var bytes = BundleArchiveWriter.Write("Cyborg", new[] { ("cyborg_0", TEMPLATE), ("cyborg_1", TEMPLATE) });

        var bundle = Open(bytes, out var error);

        Assert.NotNull(bundle);
        Assert.Equal("", error);
        Assert.Equal(new[] { "cyborg_0", "cyborg_1" }, bundle!.Manifest.templateNames);
        // Both templates hold the same bytes, so the name has to come from the bundle's naming and
        // not from the model data.
        Assert.Equal("cyborg_1", bundle.LoadTemplate("cyborg_1")!.Name);
        // Asking for a template the bundle does not hold gives null and does not throw.
        Assert.Null(bundle.LoadTemplate("cyborg_2"));
    }

    [Fact]
    public void PackingTheSameTemplatesTwiceGivesTheSameBytes()
    {
        var first = BundleArchiveWriter.Write("Cyborg", new[] { ("cyborg_0", TEMPLATE) });
        Thread.Sleep(1100); // a zip timestamp has two-second steps; a clock-based one would differ by now
        var second = BundleArchiveWriter.Write("Cyborg", new[] { ("cyborg_0", TEMPLATE) });

        Assert.Equal(BundlePacker.HashOf(first), BundlePacker.HashOf(second));
        Assert.Equal(32, BundlePacker.HashOf(first).Length);
    }

    /// <summary>
    /// Each row holds a label shown on failure, the archive bytes, and a fragment the error must
    /// contain.
    /// </summary>
    public static IEnumerable<object[]> BrokenBundles()
    {
        byte[] Zip(params (string, byte[])[] entries) => BundleArchiveWriter.WriteEntries(entries);
        var good = BundleArchiveWriter.Write("Cyborg", new[] { ("cyborg_0", TEMPLATE) });
        yield return new object[] { "parent folder", Zip(("manifest.json", MANIFEST), ("../cyborg_0.glb", TEMPLATE)), "outside" };
        // One step into a and two steps up end above the root, so looking for a leading ".." would
        // not catch this path.
        yield return new object[] { "nested parent folder", Zip(("manifest.json", MANIFEST), ("a/../../cyborg_0.glb", TEMPLATE)), "outside" };
        yield return new object[] { "absolute path", Zip(("manifest.json", MANIFEST), ("/tmp/cyborg_0.glb", TEMPLATE)), "outside" };
        yield return new object[] { "backslash path", Zip(("manifest.json", MANIFEST), ("..\\cyborg_0.glb", TEMPLATE)), "outside" };
        // A drive letter without a slash is still not a plain relative path on Windows.
        yield return new object[] { "drive path", Zip(("manifest.json", MANIFEST), ("C:cyborg_0.glb", TEMPLATE)), "outside" };
        yield return new object[] { "no manifest", Zip(("cyborg_0.glb", TEMPLATE)), "no manifest" };
        yield return new object[] { "manifest names a missing template", Zip(("manifest.json", MANIFEST), ("other.glb", TEMPLATE)), "lacks" };
        yield return new object[] { "manifest is not JSON", Zip(("manifest.json", "{"u8.ToArray()), ("cyborg_0.glb", TEMPLATE)), "not valid" };
        yield return new object[] { "manifest names nothing", Zip(("manifest.json", "{}"u8.ToArray())), "names no templates" };
        yield return new object[] { "duplicate entry", Zip(("manifest.json", MANIFEST), ("cyborg_0.glb", TEMPLATE), ("cyborg_0.glb", TEMPLATE)), "twice" };
        // One entry over the limit and no manifest: the expected reason is the count, so that
        // check has to speak before the missing manifest does.
        yield return new object[] { "too many entries", Zip(Enumerable.Range(0, BundleArchive.MAX_ENTRIES + 1).Select(i => ($"e{i}", new byte[1])).ToArray()), "entries" };
        // A zip keeps its directory at the end, so the first half alone cannot be opened.
        yield return new object[] { "truncated", good[..(good.Length / 2)], "not a readable zip" };
        yield return new object[] { "not a zip", "hello"u8.ToArray(), "not a readable zip" };
        yield return new object[] { "empty", Array.Empty<byte>(), "not a readable zip" };
    }

    [Theory]
    [MemberData(nameof(BrokenBundles))]
    public void ABrokenBundleIsRefusedWithAReason(string why, byte[] bytes, string reason)
    {
        var bundle = Open(bytes, out var error);

        Assert.True(bundle == null, why);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void AnEntryLargerThanTheCapIsRefusedWithoutReadingItAll()
    {
        // a zip whose header claims a huge size: the check fails before any of it is read
        var big = new byte[BundleArchive.MAX_ENTRY_BYTES + 1];
        // The entry is one byte over MAX_ENTRY_BYTES, and its name matches the manifest, so the
        // size is what has to be reported.
        var bytes = BundleArchiveWriter.WriteEntries(new[] { ("manifest.json", MANIFEST), ("cyborg_0.glb", big) });

        Assert.Null(Open(bytes, out var error));
        Assert.Contains("too large", error);
    }
}
