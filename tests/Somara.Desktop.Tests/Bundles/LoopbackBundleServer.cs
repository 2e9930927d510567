/*
 * Answers HTTP requests by hand over a TCP listener, so that tests can send broken replies a
 * normal server would not. The constructor starts the listener and a background loop that takes
 * one client at a time, reads its request, looks up the path in the routes and sends the reply in
 * small pieces. The loop ends after MAX_REQUESTS, when the lifetime runs out or on Dispose, all
 * waits sharing one cancellation token.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Somara.Desktop.Tests.Bundles;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for download tests: each path answers as its route says (whole, cut short,
/// or an error status). It serves a bounded number of requests and stops by itself after a time limit.
/// </summary>
internal sealed class LoopbackBundleServer : IDisposable
{
    public const int MAX_REQUESTS = 20;
    public static readonly TimeSpan LIFETIME = TimeSpan.FromSeconds(60);

    /// <summary>
    /// SendOnly limits the bytes sent while the header still announces the full body, so the client
    /// sees the connection end too early. Null sends everything.
    /// </summary>
    public sealed record Route(byte[] Body, int Status = 200, int? SendOnly = null, int ChunkBytes = 16 * 1024);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// The source cancels itself after LIFETIME, counted from construction, so a forgotten server
    /// still stops.
    /// </summary>
    private readonly CancellationTokenSource stop = new(LIFETIME);
    private readonly Dictionary<string, Route> routes;
    private readonly Task loop;

    public LoopbackBundleServer(Dictionary<string, Route> routes)
    {
        this.routes = routes;
        listener.Start();
        // The real port is known only after Start, since the listener asked for port 0.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(ServeAsync);
    }

    public int Port { get; }
    public int Requests { get; private set; }

    public string Address(string path) => $"http://127.0.0.1:{Port}/{path}";

    private async Task ServeAsync()
    {
        try
        {
            while (!stop.IsCancellationRequested && Requests < MAX_REQUESTS)
            {
                using var client = await listener.AcceptTcpClientAsync(stop.Token);
                Requests++;
                await AnswerAsync(client);
            }
        }
        catch (OperationCanceledException) { }
        catch (SocketException) { }
        catch (ObjectDisposedException) { }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync(stop.Token) ?? "";
        // Reads past the request headers up to the blank line; a closed connection gives null and
        // ends the loop too.
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token))) { }
        // "GET /cyborg.zip HTTP/1.1" gives "cyborg.zip", the form of the route keys. A malformed
        // line gives an empty path.
        var path = requestLine.Split(' ').ElementAtOrDefault(1)?.TrimStart('/') ?? "";
        var route = routes.TryGetValue(path, out var r) ? r : new Route(Array.Empty<byte>(), 404);
        var header = $"HTTP/1.1 {route.Status} {(route.Status == 200 ? "OK" : "Error")}\r\nContent-Length: {route.Body.Length}\r\n" +
            "Content-Type: application/zip\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(header), stop.Token);
        var toSend = route.SendOnly ?? route.Body.Length;
        // A body of 40000 bytes goes out as 16384, 16384 and 7232. The pause after each piece
        // spreads the transfer out, so a test can see progress between 0 and 1.
        for (var sent = 0; sent < toSend; sent += route.ChunkBytes)
        {
            await stream.WriteAsync(route.Body.AsMemory(sent, Math.Min(route.ChunkBytes, toSend - sent)), stop.Token);
            await stream.FlushAsync(stop.Token);
            await Task.Delay(5, stop.Token);
        }
        client.Client.Shutdown(SocketShutdown.Both);
    }

    /// <summary>
    /// Cancelling and stopping the listener release a pending accept. The token source is disposed
    /// only after the wait because the loop still uses it, and an error from the loop is dropped
    /// here.
    /// </summary>
    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try { loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
        stop.Dispose();
    }
}
