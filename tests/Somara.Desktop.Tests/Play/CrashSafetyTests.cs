/*
 * Plays twenty rounds on one data folder, killing the game in each and reopening it at once in a
 * second process. The balance printed last before the kill is compared with the first one printed
 * after the restart. Progress carries over from round to round, so later rounds open a store that
 * has already survived several kills.
 */
using System.Globalization;
using System.Text.Json;

namespace Somara.Desktop.Tests.Play;

/// <summary>The game killed without warning at seeded moments, restarted each time on the same data folder.</summary>
public class CrashSafetyTests
{
    /// <summary>
    /// The balance is printed as a JSON string, and it is parsed as an invariant decimal so that
    /// neither rounding nor the machine's culture can disturb the comparison.
    /// </summary>
    private static decimal Cells(string stateLine) =>
        decimal.Parse(JsonDocument.Parse(stateLine).RootElement.GetProperty("totalUserCells").GetString()!, CultureInfo.InvariantCulture);

    private static decimal PerSecond(string stateLine) =>
        decimal.Parse(JsonDocument.Parse(stateLine).RootElement.GetProperty("cellPerSecond").GetString()!, CultureInfo.InvariantCulture);

    [Fact]
    public void A_killed_game_always_reopens_its_store_and_loses_at_most_one_tick()
    {
        var dir = Path.Combine(Path.GetTempPath(), "somara-crash-" + Guid.NewGuid().ToString("N"));
        // The seed repeats the same commands and delays on each run, though the exact instant of
        // the kill still depends on the machine.
        var random = new Random(20261231);
        try
        {
            for (int round = 0; round < 20; round++)
            {
                using var game = new HeadlessProcess(dir, "--seed", round.ToString(CultureInfo.InvariantCulture));
                game.Send("state");
                Assert.True(game.WaitForLines(1, TimeSpan.FromSeconds(60)), $"round {round}: no state; errors: {string.Join(" | ", game.Errors)}");
                var opened = game.Lines[^1];
                if (round > 0) Assert.StartsWith("{", opened);

                // play a little: taps and time, with the balance printed after each step
                int steps = random.Next(1, 6);
                for (int i = 0; i < steps; i++)
                {
                    game.Send(random.Next(3) == 0 ? "dev cells 500" : "wait " + (0.2 + random.NextDouble() * 1.5).ToString("0.00", CultureInfo.InvariantCulture));
                    game.Send("state");
                }
                // One line comes from the opening state and one from each step, so three steps
                // wait for four lines.
                Assert.True(game.WaitForLines(1 + steps, TimeSpan.FromSeconds(60)), $"round {round}: the game stopped answering");
                var last = game.Lines[^1];
                // A pause of 0 to 39 ms moves the kill to different points after the last answer.
                Thread.Sleep(random.Next(0, 40));
                game.Kill();

                using var after = new HeadlessProcess(dir, "--seed", "99");
                after.Send("state");
                after.Send("quit");
                Assert.True(after.WaitForLines(1, TimeSpan.FromSeconds(60)), $"round {round}: the store did not reopen; errors: {string.Join(" | ", after.Errors)}");
                var reopened = after.Lines[0];
                // One second of income may be missing: with 500 cells printed at 2 per second, 498
                // or more passes.
                Assert.True(Cells(reopened) >= Cells(last) - PerSecond(last),
                    $"round {round}: {Cells(reopened)} cells after the restart, {Cells(last)} printed before the kill");
                after.Finish(TimeSpan.FromSeconds(30));
            }
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
