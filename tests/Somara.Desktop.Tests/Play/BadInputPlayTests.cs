/*
 * Runs the headless game in a process of its own on a unique temporary folder and judges it only
 * from outside: printed lines, error lines, exit code and files left behind. Two tests plant
 * broken data before the start and expect a normal session, with a ready state and exit code 0.
 * The third feeds a faulty script and expects the run to end with code 2. In each, the process is
 * disposed at the end of the try block, so it has stopped before the finally block deletes its
 * folder.
 */
using System.Text.Json;

namespace Somara.Desktop.Tests.Play;

/// <summary>Broken files the player's folder can hold: the game reports them and still starts.</summary>
public class BadInputPlayTests
{
    [Fact]
    public void A_garbage_store_is_moved_aside_and_the_game_starts_fresh()
    {
        var dir = Path.Combine(Path.GetTempPath(), "somara-bad-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var garbage = new byte[4096];
        // The fixed seed gives the same bytes on each run, and the array is kept for the
        // comparison with the moved file.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(Path.Combine(dir, "prefs.db"), garbage);
        try
        {
            using var game = new HeadlessProcess(dir);
            game.Send("state");
            game.Send("quit");
            Assert.True(game.WaitForLines(1, TimeSpan.FromSeconds(60)), string.Join(" | ", game.Errors));
            Assert.Equal(0, game.Finish(TimeSpan.FromSeconds(30)));
            Assert.True(JsonDocument.Parse(game.Lines[0]).RootElement.GetProperty("ready").GetBoolean());

            var aside = Directory.GetFiles(dir, "prefs.db.broken-*");
            Assert.Single(aside);
            // The store must be moved byte for byte, so whatever the player had stays available
            // for rescue.
            Assert.Equal(garbage, File.ReadAllBytes(aside[0]));
            Assert.Contains("ERROR", File.ReadAllText(Path.Combine(dir, "somara.log")));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The cases go from the inside out: a value of the wrong type, a setting whose string is
    /// itself broken JSON, and a file that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"DEFAULT_CELL_IN_GAME_STARTING\": \"lots\"}")]
    [InlineData("{\"GAME_SETTINGS\": \"{not json\"}")]
    [InlineData("this is not json")]
    public void A_bad_configuration_override_keeps_the_defaults_and_the_game_starts(string text)
    {
        var dir = Path.Combine(Path.GetTempPath(), "somara-cfg-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "override.json");
        File.WriteAllText(file, text);
        try
        {
            using var game = new HeadlessProcess(dir, "--config-override", file);
            game.Send("state");
            game.Send("quit");
            Assert.True(game.WaitForLines(1, TimeSpan.FromSeconds(60)), string.Join(" | ", game.Errors));
            Assert.Equal(0, game.Finish(TimeSpan.FromSeconds(30)));
            var state = JsonDocument.Parse(game.Lines[0]).RootElement;
            Assert.True(state.GetProperty("ready").GetBoolean());
            // The balance shows that the default start value was used, which the ready flag alone
            // would not prove.
            Assert.Equal("3000", state.GetProperty("totalUserCells").GetString());
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("wait 1\nsdk video maybe", "line 2: sdk video takes watched|skipped|fail")]
    [InlineData("tap NoSuchNode", "line 1: ")]
    public void A_bad_script_line_exits_with_2_naming_the_line(string script, string message)
    {
        // The folder is only named here, not created, so the game starts on a path that does not
        // exist yet.
        var dir = Path.Combine(Path.GetTempPath(), "somara-script-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = new HeadlessProcess(dir);
            foreach (var line in script.Split('\n')) game.Send(line);
            Assert.Equal(2, game.Finish(TimeSpan.FromSeconds(60)));
            // Only the start of the error is compared, so the unknown node case checks the line
            // number and leaves the wording free.
            Assert.Contains(game.Errors, e => e.StartsWith(message, StringComparison.Ordinal));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
