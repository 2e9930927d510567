/*
 * Checks the small bundle server from its command-line option to a real download over HTTP. One
 * test covers how the port is read; the other starts the server on a temporary folder, asks it for
 * allowed and refused names, and lets the desktop downloader fetch the bundle into its own cache.
 */
using System.Net;
using System.Net.Sockets;
using Somara.Desktop.Bundles;
using Somara.Desktop.Tests.Store;
using Somara.Engine.Platform;
using Somara.Game.Models.Bundles;

namespace Somara.Desktop.Tests.Bundles;

[Collection("Logger")]
public sealed class BundleServerTests
{
    /// <summary>
    /// Binding to port 0 makes the system pick an unused port. The probe is stopped again so that
    /// the server can bind that number itself.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    [Theory]
    [InlineData(new[] { "--serve-bundles", "8123" }, 8123, null)]
    [InlineData(new[] { "--headless", "--serve-bundles", "1" }, 1, null)]
    [InlineData(new[] { "--serve-bundles" }, null, "needs a port")]
    [InlineData(new[] { "--serve-bundles", "0" }, null, "needs a port")]
    [InlineData(new[] { "--serve-bundles", "70000" }, null, "needs a port")]
    [InlineData(new[] { "--serve-bundles", "http" }, null, "needs a port")]
    [InlineData(new[] { "--headless" }, null, null)]
    public void ThePortOptionIsReadOrRefusedWithAReason(string[] args, int? port, string? error)
    {
        // Three outcomes are told apart: a valid port with no message, a refused value with a
        // reason (0, and 70000, which is above 65535), and no option at all, which gives neither
        // port nor message.
        Assert.Equal(port, BundleServer.ParsePort(args, out var message));
        if (error == null) Assert.Null(message);
        else Assert.Contains(error, message);
    }

    [Fact]
    public async Task ServesOnlyPlainBundleNamesFromItsFolderAndTheDownloaderTakesThem()
    {
        using var folder = new TempFolder();
        var bundle = BundleArchiveWriter.Write("Yeti", new[] { ("yeti_0", new byte[] { 1, 2, 3 }) });
        File.WriteAllBytes(folder.File("yeti.zip"), bundle);
        File.WriteAllText(folder.File("notes.txt"), "private");
        // A null server means the start was refused, and error then holds the reason shown by the
        // next check.
        using var server = BundleServer.StartFromArgs(new[] { "--serve-bundles", FreePort().ToString() }, out var error, folder.Path);
        Assert.True(server != null, error);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };

        Assert.Equal(bundle, await http.GetByteArrayAsync(server.AddressOf("yeti.zip")));
        // notes.txt exists in the folder but is no bundle, and %2e%2e%2f decodes to ../, so a 404
        // here shows that names are filtered and not merely looked up.
        foreach (var name in new[] { "notes.txt", "missing.zip", "%2e%2e%2fyeti.zip", "sub/yeti.zip", "YETI.ZIP" })
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(server.AddressOf(name))).StatusCode);

        using var data = new TempFolder();
        using var downloader = new DesktopBundleDownloader(new BundleCache(data.File(BundleCache.FOLDER_NAME)), data.Path);
        Assert.True(Hash128.TryParse(BundlePacker.HashOf(bundle), out var version));
        var download = downloader.Download(server.AddressOf("yeti.zip"), version);
        // If the time runs out the loop just ends, and the Succeeded check below reports it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!download.IsDone && DateTime.UtcNow < deadline) await Task.Delay(10);
        Assert.True(download.Succeeded, download.Error);
        Assert.Contains(server.AddressOf("yeti.zip"), server.RemoteSettingsText());
    }
}
