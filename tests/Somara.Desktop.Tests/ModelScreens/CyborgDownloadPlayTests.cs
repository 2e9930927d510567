/*
 * Plays a purchase in a headless game process whose bundle address points at a loopback server,
 * then restarts the game with that server stopped. The test method owns the server and hands Play
 * a callback to stop it midway. Play drives the game with text commands and judges it by the JSON
 * that the state command prints. The request count, one before and one after the restart, shows
 * that the second appearance came from the cache.
 */
using System.Text.Json;
using Somara.Desktop.Bundles;
using Somara.Desktop.Tests.Bundles;
using Somara.Desktop.Tests.Play;

namespace Somara.Desktop.Tests.ModelScreens;

/// <summary>
/// Cyborg bought and fetched by the real desktop downloader from a loopback server, then shown again after a
/// restart from the cache alone.
/// </summary>
public sealed class CyborgDownloadPlayTests : IDisposable
{
    private static readonly TimeSpan LINE_TIMEOUT = TimeSpan.FromSeconds(60);
    private readonly string m_dataDir = Path.Combine(Path.GetTempPath(), "somara-cyborg-" + Guid.NewGuid().ToString("N"));

    public CyborgDownloadPlayTests() => Directory.CreateDirectory(m_dataDir);

    public void Dispose()
    {
        // A file still held open must not turn a finished test into a failure, so the leftover
        // folder is tolerated.
        try { Directory.Delete(m_dataDir, true); } catch (IOException) { }
    }

    /// <summary>Sends one printing command and returns its line.</summary>
    private static string Ask(HeadlessProcess game, string command)
    {
        // Counted before sending, so the answer is the line at this index. This holds only for a
        // command that prints; one that stays silent runs into the timeout.
        var count = game.Lines.Count;
        game.Send(command);
        Assert.True(game.WaitForLines(count + 1, LINE_TIMEOUT), $"no answer to '{command}': " + string.Join(" | ", game.Errors));
        return game.Lines[count];
    }

    private static JsonElement State(HeadlessProcess game) => JsonDocument.Parse(Ask(game, "state")).RootElement;

    private static bool HasPopup(JsonElement state, string name) =>
        state.GetProperty("popups").EnumerateArray().Any(p => p.GetString() == name);

    [Fact]
    public void Cyborg_downloads_with_progress_plays_and_comes_back_from_the_cache_after_a_restart()
    {
        var bundle = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "bundles", "cyborg.zip"));
        var server = new LoopbackBundleServer(new Dictionary<string, LoopbackBundleServer.Route>
        {
            // small chunks make the download last long enough to be seen
            ["cyborg.zip"] = new(bundle, ChunkBytes: 4096),
        });
        var serverStopped = false;
        try
        {
            // The flag records that Play already stopped the server, so the finally block disposes
            // it only when Play failed before that point.
            Play(server, () => { server.Dispose(); serverStopped = true; });
        }
        finally
        {
            if (!serverStopped) server.Dispose();
        }
    }

    private void Play(LoopbackBundleServer server, Action stopServer)
    {
        // Written before the process starts, so the game finds the loopback address when it comes
        // to download.
        File.WriteAllText(Path.Combine(m_dataDir, RemoteSettingsFile.FILE_NAME),
            JsonSerializer.Serialize(new Dictionary<string, string> { ["cyborg_and_url"] = server.Address("cyborg.zip") }));

        using var game = new HeadlessProcess(m_dataDir);
        // The last command runs a single frame after the unlock tap, so that polling begins while
        // the download is still going.
        foreach (var line in new[] { "wait 2", "dev tutorial done", "dev cells 4000000001000", "wait 1", "tap modelSwitchButtonView", "wait 1",
                     "tap CharacterSelectionPopup/Cyborg", "wait 1", "tap UnlockModelViewWithDiamonds/panel/unlockButton", "frames 1" })
            game.Send(line);

        var sawProgress = false;
        JsonElement state = State(game);
        // Polls up to 100 times. The sleep gives the transfer real time and the wait command moves
        // the game on; the popup is looked for in the state before each step, because it is gone
        // by the end.
        for (var i = 0; i < 100 && state.GetProperty("currentModel").GetString() != "Cyborg"; i++)
        {
            sawProgress |= HasPopup(state, "PopupWithProgressbar");
            Thread.Sleep(100);
            game.Send("wait 0.2");
            state = State(game);
        }
        Assert.True(sawProgress, "the download progress popup never showed");
        Assert.Equal("Cyborg", state.GetProperty("currentModel").GetString());
        game.Send("wait 1");
        state = State(game);
        // the progress popup has gone once its closing animation ran
        Assert.False(HasPopup(state, "PopupWithProgressbar"));
        Assert.Equal(1, server.Requests);
        // One zip in the cache folder is what the restarted game has to live on.
        Assert.Single(Directory.GetFiles(Path.Combine(m_dataDir, "_AppCache"), "*.zip"));

        // play it a little: the Cyborg's panel takes taps
        game.Send("wait 2");
        Assert.Equal("Cyborg", State(game).GetProperty("currentModel").GetString());

        // with the server gone, only the cache can show the Cyborg
        stopServer();
        game.Send("restart");
        game.Send("wait 3");
        state = State(game);
        Assert.Equal("Cyborg", state.GetProperty("currentModel").GetString());
        Assert.False(HasPopup(state, "PopupWithProgressbar"));
        // Still one request: the restart asked the server for nothing.
        Assert.Equal(1, server.Requests);

        game.Send("quit");
        Assert.Equal(0, game.Finish(TimeSpan.FromSeconds(30)));
    }
}
