using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Balance;

/// <summary>
/// Plays a fresh game on the real rules: taps the DNA button at a steady rate, and whenever something is
/// affordable buys the option with the most production per cell. Between purchases nothing changes but the
/// balance, so it runs the ticks without looking at the shop until the cheapest option is paid for.
/// </summary>
public sealed class GreedyPlayer
{
    public const int TAPS_PER_SECOND = 2;
    /// <summary>The locked-in prestige value at which a prestige is worth taking.</summary>
    public const float PRESTIGE_WORTH_TAKING_ABOVE = 1.2f;

    private readonly BalanceWorld world;
    private readonly PurchaseOptions shop;
    private readonly Queue<BodyPart> unlocked = new();
    private readonly ElementType[] maleBody;
    private long second;
    private long? firstUnlock, tenMale, maleComplete, prestigeWorth;
    private int purchases;
    private readonly SortedDictionary<int, int> presses = new();
    private string? stuck;

    /// <summary>Each unlock, completion and upgrade as it happens, when set.</summary>
    public Action<string>? trace;

    public GreedyPlayer(BalanceWorld world)
    {
        this.world = world;
        shop = new PurchaseOptions(world.Game, TAPS_PER_SECOND);
        maleBody = world.Db.GetModelInfo(ModelType.Male).elementsListForCompletedModel;
        world.Game.onNewElementUnlocked += unlocked.Enqueue;
        world.Game.onModelCompleted += m =>
        {
            if (m == ModelType.Male) maleComplete ??= second;
        };
        world.Game.onElementCompleted += p => trace?.Invoke($"{Clock.Format(second)}  completed {p.elementType}");
    }

    public BalanceMilestones Run(long maxSeconds)
    {
        long lastPurchase = 0, longest = 0, longestStart = 0;
        string longestFor = "";
        while (second < maxSeconds && stuck == null)
        {
            var bought = BuyWhileAffordable(out var options);
            if (stuck != null) break;
            if (bought != null)
            {
                // Waits after the body is complete belong to the next phase.
                if (maleComplete == null || maleComplete == second)
                {
                    var gap = second - lastPurchase;
                    if (gap > longest) (longest, longestStart, longestFor) = (gap, lastPurchase, bought.Label);
                }
                lastPurchase = second;
            }
            CheckMilestones();
            if (Done) break;
            if (options.Count == 0)
            {
                stuck = $"nothing left to buy at {Clock.Format(second)}";
                break;
            }
            var wait = SecondsUntilAffordable(options.Min(o => o.Price));
            for (long i = 0; i < wait && second < maxSeconds; i++) PlayOneSecond();
        }
        return new BalanceMilestones
        {
            FirstUnlock = firstUnlock, TenMaleUnlocked = tenMale, MaleBodyComplete = maleComplete,
            PrestigeWorthTaking = prestigeWorth, LongestWait = longest, LongestWaitStart = longestStart,
            LongestWaitFor = longestFor, Purchases = purchases, Presses = presses, SimulatedSeconds = second, Stuck = stuck,
        };
    }

    private bool Done => maleComplete != null && prestigeWorth != null;

    /// <summary>Buys the best affordable option until none is left; returns the last one bought, if any.</summary>
    private PurchaseOption? BuyWhileAffordable(out List<PurchaseOption> options)
    {
        PurchaseOption? bought = null;
        while (true)
        {
            options = shop.All();
            if (Done) return bought;
            var best = PurchaseOptions.Best(options, world.Db.totalUserCells);
            if (best == null) return bought;
            if (!shop.Buy(best))
            {
                stuck = $"the rules refused {best.Label} at {Clock.Format(second)}";
                return bought;
            }
            bought = best;
            purchases++;
            if (best.Part != null) presses[best.PressSize] = presses.GetValueOrDefault(best.PressSize) + 1;
            else trace?.Invoke($"{Clock.Format(second)}  bought {best.Label} for {best.Price:0}");
            PresentUnlocks();
        }
    }

    // The screen counts an unlock once its banner has shown; this player sees it at once.
    private void PresentUnlocks()
    {
        while (unlocked.Count > 0)
        {
            var part = unlocked.Dequeue();
            firstUnlock ??= second;
            world.Game.OnUnlockPresented(part);
            trace?.Invoke($"{Clock.Format(second)}  unlocked {part.elementType}, production {world.Db.cellPerSecond:0}/s, tap {world.Db.gameData.cellProductionOnTapOnHuman:0}");
        }
    }

    private void CheckMilestones()
    {
        if (tenMale == null && maleBody.Count(t => world.Db.GetBodyPart(t).data.elementStatus != ElementStatus.Locked) >= 10)
            tenMale = second;
        // Compared as the prestige button shows it, to three decimals.
        if (prestigeWorth == null && MathF.Round(world.Game.CalculatePrestigeValue(), 3) > PRESTIGE_WORTH_TAKING_ABOVE)
            prestigeWorth = second;
    }

    private long SecondsUntilAffordable(decimal price)
    {
        var missing = price - world.Db.totalUserCells;
        var income = world.Db.cellPerSecond + (decimal)world.Db.gameData.cellProductionOnTapOnHuman * TAPS_PER_SECOND;
        if (missing <= 0 || income <= 0) return 1;
        return Math.Max(1, (long)Math.Ceiling(missing / income));
    }

    // One frame a second is enough here: without double speed the frame step only sets the prestige multiplier.
    private void PlayOneSecond()
    {
        var game = world.Game;
        for (var i = 0; i < TAPS_PER_SECOND; i++) game.TapOnDna();
        game.FrameUpdate(1f);
        game.SecondTick();
        game.TenPerSecondUpdate();
        world.Now = world.Now.AddSeconds(1);
        second++;
    }
}
