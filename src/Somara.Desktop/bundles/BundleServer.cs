using System.Net;
using System.Text.RegularExpressions;
using Somara.Engine.Platform;

namespace Somara.Desktop.Bundles;

/// <summary>
/// Serves the shipped bundles over HTTP on 127.0.0.1 (the --serve-bundles PORT option), so the web download
/// path can be tried without any outside server. Only plain bundle file names directly in the folder are served.
/// </summary>
public sealed partial class BundleServer : IDisposable
{
    public const string OPTION = "--serve-bundles";

    private readonly HttpListener listener = new();
    private readonly string folder;
    private Task? loop;

    public BundleServer(string bundlesFolder, int port)
    {
        if (port is < 1 or > 65535) throw new ArgumentOutOfRangeException(nameof(port), "a port is 1 to 65535");
        folder = Path.GetFullPath(bundlesFolder);
        Port = port;
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
    }

    public int Port { get; }

    /// <summary>The address of a shipped bundle on this server.</summary>
    public string AddressOf(string fileName) => $"http://127.0.0.1:{Port}/{fileName}";

    /// <summary>The port of "--serve-bundles PORT" in the arguments; null when absent, an error text when malformed.</summary>
    public static int? ParsePort(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] != OPTION) continue;
            if (i + 1 < args.Count && int.TryParse(args[i + 1], out var port) && port is >= 1 and <= 65535) return port;
            error = $"{OPTION} needs a port from 1 to 65535";
            return null;
        }
        return null;
    }

    /// <summary>
    /// Starts a server when the arguments ask for one (null otherwise, or with <paramref name="error"/> set when the
    /// option is malformed or the port cannot be opened). The shipped bundles are under the program's assets/bundles.
    /// </summary>
    public static BundleServer? StartFromArgs(IReadOnlyList<string> args, out string? error, string? bundlesFolder = null)
    {
        var port = ParsePort(args, out error);
        if (port == null) return null;
        var server = new BundleServer(bundlesFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "bundles"), port.Value);
        try
        {
            server.Start();
            return server;
        }
        catch (HttpListenerException ex)
        {
            error = $"{OPTION} {port}: {ex.Message}";
            server.Dispose();
            return null;
        }
    }

    /// <summary>A remote-settings.json text that points the four downloadable models at this server.</summary>
    public string RemoteSettingsText() => System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string>
    {
        ["cyborg_and_url"] = AddressOf("cyborg.zip"),
        ["mermaid_and_url"] = AddressOf("mermaid.zip"),
        ["yeti_and_url"] = AddressOf("yeti.zip"),
        ["zombie_and_url"] = AddressOf("zombie.zip"),
    }, new System.Text.Json.JsonSerializerOptions { WriteIndented = true });

    public void Start()
    {
        listener.Start();
        loop = Task.Run(ServeAsync);
        Logger.Log($"Serving the bundles of {folder} on http://127.0.0.1:{Port}/");
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var name = context.Request.Url?.AbsolutePath.TrimStart('/') ?? "";
            var path = Path.Combine(folder, name);
            if (context.Request.HttpMethod != "GET" || !BundleFileName().IsMatch(name) || !File.Exists(path))
            {
                response.StatusCode = 404;
                return;
            }
            await using var file = File.OpenRead(path);
            response.ContentType = "application/zip";
            response.ContentLength64 = file.Length;
            await file.CopyToAsync(response.OutputStream);
        }
        catch (Exception ex) when (ex is IOException or HttpListenerException or UnauthorizedAccessException)
        {
            Logger.LogError("Bundle server: " + ex.Message);
        }
        finally
        {
            try { response.Close(); } catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException) { }
        }
    }

    [GeneratedRegex("^[a-z0-9_-]{1,64}\\.zip$")]
    private static partial Regex BundleFileName();

    public void Dispose()
    {
        if (listener.IsListening) listener.Stop();
        listener.Close();
        loop?.Wait(TimeSpan.FromSeconds(2));
    }
}
