/*
 * Covers the parsing of version hashes and the way a download comes to its end. A BundleDownload
 * takes progress reports until its first outcome, and that outcome is final.
 * MemoryBundleDownloader answers from the entries handed to Provide, each under an address and a
 * version hash.
 */
using Somara.Engine.Platform;

namespace Somara.Engine.Tests.Platform;

public class BundleDownloadTests
{
    [Theory]
    [InlineData("0123456789abcdef0123456789ABCDEF", true)]
    [InlineData("  0123456789abcdef0123456789abcdef ", true)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    [InlineData("0123456789abcdef0123456789abcdeg", false)]
    [InlineData("0x23456789abcdef0123456789abcdef", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Version_hashes_are_32_hex_digits(string? text, bool valid)
    {
        Assert.Equal(valid, Hash128.TryParse(text, out var hash));
        // Parsing ignores spaces around the text and the case of letters, and ToString gives the
        // digits back in lower case.
        if (valid) Assert.Equal(text!.Trim().ToLowerInvariant(), hash.ToString());
    }

    [Fact]
    public void A_download_ends_once_and_its_progress_never_goes_back()
    {
        var d = new BundleDownload("https://cdn.example/cyborg", default);
        d.ReportProgress(0.5f);
        d.ReportProgress(0.2f);
        d.ReportProgress(float.NaN);
        // Both the lower value and NaN are ignored, so the highest report stands.
        Assert.Equal(0.5f, d.Progress);
        Assert.False(d.IsDone);

        d.Fail("server said 404");
        d.Succeed("/cache/late"); // a late success after a failure is not believed

        Assert.True(d.IsDone);
        Assert.False(d.Succeeded);
        Assert.Null(d.BundlePath);
        Assert.Equal("server said 404", d.Error);
    }

    [Fact]
    public void The_offline_downloader_serves_only_what_it_was_given()
    {
        Hash128.TryParse("0123456789abcdef0123456789abcdef", out var v1);
        var downloader = new MemoryBundleDownloader();
        downloader.Provide("file:///bundles/yeti", v1, "/cache/yeti");

        var hit = downloader.Download("file:///bundles/yeti", v1);
        // The address is known but the hash differs, so the request ends at once as a failure.
        var otherVersion = downloader.Download("file:///bundles/yeti", default);

        Assert.Equal(("/cache/yeti", 1f), (hit.BundlePath, hit.Progress));
        Assert.True(otherVersion.IsDone);
        Assert.False(otherVersion.Succeeded);
    }
}
