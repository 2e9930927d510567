using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Grants;

namespace Somara.Game.Core.Economy;

public sealed partial class GameManager
{
    /// <summary>A time travel began: the screen shows its amount and calls <see cref="PendingTimeTravel.Collect"/> on close.</summary>
    public event Action<PendingTimeTravel>? onTimeTravelStarted;
    /// <summary>A reward was granted; the screen plays the confetti in both bottom corners.</summary>
    public event Action<GameRewardType>? onRewardGiven;
    /// <summary>The diamond boost of prestige was asked for without enough diamonds; the screen offers the store.</summary>
    public event Action? onNotEnoughDiamonds;
    /// <summary>
    /// Prestige or reset is about to reload the game: unload downloaded model bundles (keeping what was made
    /// from them), then load the loading scene.
    /// </summary>
    public event Action? onBeforeGameReset;
    public event Action? onLoadLoadingScene;

    // ---- time travel and rewards ----

    public PendingTimeTravel DoTimeTravel(int timeTravelSeconds)
    {
        SendAnalytics("time_travel");
        CalCulateCellGenerationPerSecond();
        var seconds = Math.Max(timeTravelSeconds, 0);
        var amount = Cells.Multiply(gameDatabase.cellPerSecond, (decimal)seconds);
        var pending = new PendingTimeTravel(seconds, amount, paid =>
        {
            gameDatabase.totalUserCells = Cells.Add(gameDatabase.totalUserCells, paid);
            gameDatabase.SaveUserTotalCells();
        });
        onTimeTravelStarted?.Invoke(pending);
        return pending;
    }

    /// <summary>Grants one reward with the amount the reward record gives for its type.</summary>
    public PendingTimeTravel? GiveRewardToUser(GameRewardType currentReward, RandomRVRewardSettings randomRVReward) =>
        GiveRewardToUser(currentReward, currentReward switch
        {
            GameRewardType.Diamonds => randomRVReward.diamonds,
            GameRewardType.TimeTravel => randomRVReward.timetravel,
            GameRewardType.Spin => randomRVReward.spin,
            GameRewardType.Speed => randomRVReward.speed2xTime,
            GameRewardType.Cell => randomRVReward.cellEarningsSec,
            _ => 0,
        });

    /// <summary>Grants one reward; <paramref name="amount"/> is the record's amount for that type (seconds for time, speed and cells).</summary>
    public PendingTimeTravel? GiveRewardToUser(GameRewardType currentReward, int amount)
    {
        Logger.Log("GiveRewardToUser : " + currentReward);
        PendingTimeTravel? travel = null;
        switch (currentReward)
        {
            case GameRewardType.Diamonds:
                gameData.userDiamonds = SafeAdd(gameData.userDiamonds, amount);
                break;
            case GameRewardType.TimeTravel:
                travel = DoTimeTravel(amount);
                break;
            case GameRewardType.Spin:
                gameData.freeSpinCount = SafeAdd(gameData.freeSpinCount, amount);
                break;
            case GameRewardType.Speed:
                AddSpeedXWithTime(amount);
                break;
            case GameRewardType.Cell:
                CalCulateCellGenerationPerSecond();
                gameDatabase.totalUserCells = Cells.Add(gameDatabase.totalUserCells,
                    Cells.Multiply(gameDatabase.cellPerSecond, (decimal)Math.Max(amount, 0)));
                break;
            default:
                Logger.LogError("GiveRewardToUser : unknown reward type " + (int)currentReward);
                return null;
        }
        gameDatabase.SaveUserTotalCells();
        gameDatabase.SaveGameData();
        onRewardGiven?.Invoke(currentReward);
        return travel;
    }

    private static int SafeAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public void AddSpeedXWithTime(float time)
    {
        if (!float.IsFinite(time)) return;
        gameData.timerFor2xValue += time;
    }

    // ---- timed free spins ----

    public bool IsTimeCompletedForFreeSpin()
    {
        var t = now();
        return FreeSpinTimer.IsTimeCompleted(t, store.GetDate(GameManagerKeys.FREE_SPIN_TIME_KEY, t), tuning.GET_FREE_SPIN_TIME_SPAN_IN_SECOND);
    }

    public void GiveFreeSpin()
    {
        gameData.freeSpinCount = SafeAdd(gameData.freeSpinCount, tuning.FREE_SPIN_COUNT);
        gameDatabase.SaveGameData();
    }

    public void SetFreeSpinTime() => store.SetDate(GameManagerKeys.FREE_SPIN_TIME_KEY, now());

    /// <summary>
    /// At game start and on every return to the foreground. A timer that never ran starts now, so the free
    /// spins also come to new players and after a prestige.
    /// </summary>
    public bool CheckFreeSpinTimer()
    {
        if (!store.HasKey(GameManagerKeys.FREE_SPIN_TIME_KEY))
        {
            SetFreeSpinTime();
            return false;
        }
        if (!IsTimeCompletedForFreeSpin()) return false;
        GiveFreeSpin();
        SetFreeSpinTime();
        return true;
    }

    // ---- prestige ----

    public float CalculatePrestigeValue() => PrestigeRules.CalculatePrestigeValue(gameDatabase.prestigeData,
        tuning.useNewPrestigeSystem, tuning.prestigeIncreaseUsingAdInPercentage, tuning.prestigeIncreaseUsingDiamondsInPercentage);

    /// <summary>The prestige button's label.</summary>
    public string PrestigeButtonLabel() =>
        CalculatePrestigeValue().ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + "X";

    /// <summary>After a completed rewarded advertisement on the prestige screen.</summary>
    public bool TakePrestigeAdBoost()
    {
        if (!tuning.useNewPrestigeSystem || !PrestigeRules.TakeAdBoost(gameDatabase.prestigeData)) return false;
        gameDatabase.SavePrestige();
        SendAnalytics("prestige_improve");
        return true;
    }

    public bool TakePrestigeDiamondBoost()
    {
        var prestige = gameDatabase.prestigeData;
        if (!tuning.useNewPrestigeSystem || prestige.diamondsUsed) return false;
        if (!PrestigeRules.TryTakeDiamondBoost(prestige, gameData, tuning.diamondForPrestige))
        {
            onNotEnoughDiamonds?.Invoke();
            return false;
        }
        gameDatabase.SaveGameData();
        SendAnalytics("prestige_improve_" + tuning.diamondForPrestige);
        gameDatabase.SavePrestige();
        return true;
    }

    /// <summary>The player confirmed on the prestige screen: lock in the boosted value and restart.</summary>
    public void ConfirmPrestige()
    {
        if (tuning.useNewPrestigeSystem) gameDatabase.prestigeData.prestigeValue = CalculatePrestigeValue();
        DoPrestige();
    }

    public void DoPrestige()
    {
        ClearGameDataForPrestige();
        PrestigeRules.LockIn(gameDatabase.prestigeData);
        gameDatabase.SavePrestige();
        PrestigeRules.CarryOver(gameData);
        store.Save();
        OnBeforeGameReset();
        onLoadLoadingScene?.Invoke();
    }

    public void ClearGameDataForPrestige()
    {
        foreach (var key in GameManagerKeys.PrestigeDeletedProgressKeys) store.DeleteKey(key);
        foreach (var part in gameDatabase.allModelsBodyPartData) part.data.ClearAllData();
        gameDatabase.upgradeDatabase.ClearAllData();
        store.Save();
    }

    public void OnBeforeGameReset() => onBeforeGameReset?.Invoke();
}
