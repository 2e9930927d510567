/*
 * Turns an address and version into a cached bundle file, reporting through the BundleDownload it
 * returns at once. Download settles what it can on the calling thread, then starts FetchAsync,
 * which fills a staging file from the web or disk, checks it and commits it. The helper steps
 * return null for success or a problem text, while exceptions are turned into failures in
 * FetchAsync alone. Running fetches share the cache, the client and the shutdown token, but each
 * writes to its own staging file.
 */
using System.Security.Cryptography;
using Somara.Engine.Platform;
using Somara.Game.Models.Bundles;

namespace Somara.Desktop.Bundles;

/// <summary>
/// Fetches bundles into the <see cref="BundleCache"/>: http and https with <see cref="HttpClient"/>, "file:"
/// addresses by copying. The work runs off the main thread and reports through the <see cref="BundleDownload"/>.
/// A file only enters the cache once its MD5 equals the version hash and it opens as a sound bundle;
/// anything else fails the download and leaves the cache as it was.
/// </summary>
public sealed class DesktopBundleDownloader : IBundleDownloader, IBundleCacheQuery, IDisposable
{
    public static readonly TimeSpan DOWNLOAD_TIMEOUT = TimeSpan.FromMinutes(10);
    /// <summary>
    /// Used both for the read buffer and for the file streams' own buffers.
    /// </summary>
    private const int BUFFER_BYTES = 81920;

    private readonly BundleCache cache;
    private readonly HttpClient http;
    private readonly bool ownsClient;
    private readonly string programFolder;
    private readonly CancellationTokenSource shutdown = new();

    /// <param name="programFolder">Where relative "file:" addresses start (the folder holding assets/).</param>
    /// <param name="client">The client for web addresses; one is made (and disposed with this) when not given.</param>
    public DesktopBundleDownloader(BundleCache cache, string programFolder, HttpClient? client = null)
    {
        this.cache = cache ?? throw new ArgumentNullException(nameof(cache));
        this.programFolder = programFolder ?? AppContext.BaseDirectory;
        ownsClient = client == null;
        // The client's own timeout is switched off because FetchAsync sets the limit for the whole
        // transfer through its token. A client passed in keeps its own timeout, which then applies
        // too.
        http = client ?? new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    public bool IsCacheReady => cache.IsReady;

    public BundleCache Cache => cache;

    public bool IsCached(string address, Hash128 version) => cache.IsReady && cache.IsCached(address ?? "", version);

    /// <summary>
    /// The returned download may already have failed or succeeded, so callers must check its state
    /// and not only wait for a change.
    /// </summary>
    public BundleDownload Download(string address, Hash128 version)
    {
        var download = new BundleDownload(address ?? "", version);
        if (!cache.IsReady)
        {
            download.Fail("the bundle cache cannot be written");
            return download;
        }
        // This hashes the cached file on the calling thread. A damaged copy does not match, so it
        // is fetched again and overwritten by Commit.
        if (cache.IsCached(download.Address, version))
        {
            download.Succeed(cache.PathOf(download.Address, version));
            return download;
        }
        var source = BundleAddress.Parse(download.Address, programFolder, out var error);
        if (source == null)
        {
            download.Fail(error);
            return download;
        }
        _ = Task.Run(() => FetchAsync(download, source));
        return download;
    }

    private async Task FetchAsync(BundleDownload download, BundleAddress source)
    {
        string? staging = null;
        // One token covers both ways to stop: Dispose cancelling shutdown, and the time limit.
        // Both end in the OperationCanceledException branch.
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token);
        timeout.CancelAfter(DOWNLOAD_TIMEOUT);
        try
        {
            staging = cache.NewStagingPath();
            // BundleAddress.Parse fills exactly one of Web and FilePath, so FilePath is not null
            // when Web is.
            var problem = source.Web != null
                ? await FetchWebAsync(source.Web, staging, download, timeout.Token)
                : await CopyFileAsync(source.FilePath!, staging, download, timeout.Token);
            // Check runs only if the copy reported no problem. By then the copy has closed its
            // exclusive stream, so the staging file can be reopened.
            problem ??= Check(staging, download.Version);
            if (problem != null)
            {
                download.Fail($"Bundle from \"{download.Address}\": {problem}");
                return;
            }
            var path = cache.Commit(staging, download.Address, download.Version);
            // Commit has moved the file, so there is nothing left to clean up. If Commit throws,
            // staging is still set and the finally block deletes the file.
            staging = null;
            download.Succeed(path);
        }
        catch (OperationCanceledException)
        {
            download.Fail($"Bundle from \"{download.Address}\": the download took too long or was stopped");
        }
        catch (Exception ex)
        {
            download.Fail($"Bundle from \"{download.Address}\": {ex.Message}");
        }
        finally
        {
            if (staging != null) BundleCache.DeleteQuietly(staging);
        }
    }

    private async Task<string?> FetchWebAsync(Uri uri, string staging, BundleDownload download, CancellationToken ct)
    {
        // Returning after the headers lets the status and size be checked before the body is read,
        // and keeps the body from being buffered whole in memory.
        using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, ct);
        if (!response.IsSuccessStatusCode) return $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}";
        var length = response.Content.Headers.ContentLength;
        // With no announced length this comparison is false, and CopyCappedAsync enforces the
        // limit while reading.
        if (length > BundleArchive.MAX_FILE_BYTES) return $"the bundle is {length} bytes, more than allowed";
        await using var body = await response.Content.ReadAsStreamAsync(ct);
        return await CopyCappedAsync(body, length, staging, download, ct);
    }

    private static async Task<string?> CopyFileAsync(string path, string staging, BundleDownload download, CancellationToken ct)
    {
        if (!File.Exists(path)) return $"no bundle file at {path}";
        await using var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, BUFFER_BYTES, useAsync: true);
        if (source.Length > BundleArchive.MAX_FILE_BYTES) return $"the bundle is {source.Length} bytes, more than allowed";
        return await CopyCappedAsync(source, source.Length, staging, download, ct);
    }

    private static async Task<string?> CopyCappedAsync(Stream source, long? length, string staging, BundleDownload download, CancellationToken ct)
    {
        // CreateNew refuses an existing file, so two downloads can never write into the same
        // staging file.
        await using var target = new FileStream(staging, FileMode.CreateNew, FileAccess.Write, FileShare.None, BUFFER_BYTES, useAsync: true);
        var buffer = new byte[BUFFER_BYTES];
        long total = 0;
        int n;
        while ((n = await source.ReadAsync(buffer, ct)) > 0)
        {
            // The total is checked before the write, so the staging file never grows past the
            // limit. With 100000 bytes announced, a first read of 81920 reports about 0.82, and a
            // read taking the total to 100001 is refused.
            total += n;
            // a server that sends more than it announced, or more than any bundle may be, is cut off
            if (total > BundleArchive.MAX_FILE_BYTES || (length is { } announced && total > announced))
                return "the bundle is longer than allowed or announced";
            await target.WriteAsync(buffer.AsMemory(0, n), ct);
            // Without an announced length no progress is reported; a length of zero is skipped to
            // avoid dividing by it.
            if (length is > 0) download.ReportProgress((float)total / length.Value);
        }
        // A stream that ends early reads as a normal end, so only this comparison reveals a
        // truncated bundle.
        if (length is { } expected && total != expected) return $"the download ended after {total} of {expected} bytes";
        return null;
    }

    private static string? Check(string staging, Hash128 version)
    {
        string actual;
        // The braces close the stream before TryOpen opens the same file.
        using (var stream = File.OpenRead(staging)) actual = Convert.ToHexStringLower(MD5.HashData(stream));
        if (!Hash128.TryParse(actual, out var hash) || hash != version)
            return $"its content ({actual}) does not match its version {version}";
        return BundleArchive.TryOpen(staging, out var error) == null ? error : null;
    }

    public void Dispose()
    {
        // Cancelling comes first, so running fetches see a stop through their linked tokens before
        // an owned client is disposed. A client passed in stays with its caller.
        shutdown.Cancel();
        // work still running sees the cancel and fails; the token source stays for it
        if (ownsClient) http.Dispose();
    }
}
