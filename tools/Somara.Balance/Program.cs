/*
 * Builds one BalanceWorld, lets a GreedyPlayer run in it up to RUN_LIMIT, and checks the resulting
 * milestones against PacingTargets. The report is printed whether or not targets are met. The exit
 * code carries the outcome: 0 when all are met, 1 when any is missed, 2 when the catalogues cannot
 * be loaded.
 */
using System.Diagnostics;
using Somara.Balance;

// Plays a new game greedily on the shipped catalogue and prints when each pacing milestone is reached.
var assets = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? BalanceWorld.DefaultAssets;
// Started before the world is built, so the printed time includes reading the catalogues.
var watch = Stopwatch.StartNew();
BalanceWorld world;
try
{
    world = new BalanceWorld(assets);
}
catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"cannot read the catalogues in {assets}: {e.Message}");
    return 2;
}
// Disposal at the end of the program releases the game and resets the process-wide element rules.
using var _ = world;
var player = new GreedyPlayer(world);
// Has to be set before Run, which reports events as they happen.
if (args.Contains("--trace")) player.trace = Console.WriteLine;
var milestones = player.Run(PacingTargets.RUN_LIMIT);
watch.Stop();

Console.WriteLine($"first unlock                {Clock.Format(milestones.FirstUnlock)}   (target by {Clock.Format(PacingTargets.FIRST_UNLOCK_BY)})");
Console.WriteLine($"10 Male elements unlocked   {Clock.Format(milestones.TenMaleUnlocked)}   (target by {Clock.Format(PacingTargets.TEN_MALE_UNLOCKED_BY)})");
Console.WriteLine($"Male body complete          {Clock.Format(milestones.MaleBodyComplete)}   (target {Clock.Format(PacingTargets.MALE_BODY_COMPLETE_FROM)}..{Clock.Format(PacingTargets.MALE_BODY_COMPLETE_BY)})");
Console.WriteLine($"prestige worth taking       {Clock.Format(milestones.PrestigeWorthTaking)}   (above {GreedyPlayer.PRESTIGE_WORTH_TAKING_ABOVE}x, target by {Clock.Format(PacingTargets.PRESTIGE_WORTH_TAKING_BY)})");
Console.WriteLine($"longest wait                {Clock.Format(milestones.LongestWait)}   from {Clock.Format(milestones.LongestWaitStart)}, for {milestones.LongestWaitFor} (target at most {Clock.Format(PacingTargets.LONGEST_WAIT)})");
// Upgrades are what remains after element presses: 50 purchases with 30 and 12 presses leave 8.
Console.WriteLine("presses: " + string.Join(", ", milestones.Presses.Select(p => $"x{p.Key} {p.Value}"))
    + $", upgrades {milestones.Purchases - milestones.Presses.Values.Sum()}");
Console.WriteLine($"{milestones.Purchases} purchases over {Clock.Format(milestones.SimulatedSeconds)} of play, simulated in {watch.Elapsed.TotalSeconds:0.0} s");
var misses = PacingTargets.Misses(milestones);
foreach (var miss in misses) Console.WriteLine("MISSED: " + miss);
if (misses.Count == 0) Console.WriteLine("every pacing target met");
return misses.Count == 0 ? 0 : 1;
