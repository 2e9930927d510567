/*
 * Wraps the saved values of the bonus circle and the level bar in typed properties that keep no
 * copy of their own. Fractional values are checked on both reading and writing, so a damaged entry
 * is replaced by a usable one before the timers or production see it. CircleBonusComponents copies
 * the speed bonus into memory through LoadBonus, so a change made here takes effect there only
 * after that call.
 */
using Somara.Game.Core.Store;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>The circle's saved counters, each read and written straight through the store.</summary>
public static class CircleBonusState
{
    /// <summary>
    /// The keys name entries in players' saves: after a rename, the old value is no longer found
    /// and the default is read.
    /// </summary>
    public const string FREE_UPGRADE_KEY = "freeUpgrade";
    public const string SPEED_POWER_KEY = "bonusesSpeedPower";
    public const string SPEED_TIME_KEY = "bonuses_speed_time";
    public const string FREE_UPGRADE_POWER_KEY = "bonuses_free_upgrade_power";
    public const string TOTAL_USED_KEY = "totalNumberOfTimeBonusUsed";
    public const string ADDITIONAL_FREQUENCY_KEY = "bonuses_additional_frequency";
    public const string USER_LEVEL_KEY = "user_level";
    public const string USER_LEVEL_PROGRESS_KEY = "user_level_progress";

    public static int freeUpgrade
    {
        get => DataManager.GetInt(FREE_UPGRADE_KEY, 0);
        set => DataManager.SetInt(FREE_UPGRADE_KEY, value);
    }

    /// <summary>A factor below 1 would slow production down, so it is kept at 1 or more.</summary>
    public static float m_bonusValue
    {
        // A stored 0.5 or NaN reads as 1, while 2.5 stays 2.5.
        get => Finite(DataManager.GetFloat(SPEED_POWER_KEY, 1f), 1f, min: 1f);
        set => DataManager.SetFloat(SPEED_POWER_KEY, Finite(value, 1f, min: 1f));
    }

    public static float m_bonusTime
    {
        get => Finite(DataManager.GetFloat(SPEED_TIME_KEY, 0f), 0f);
        set => DataManager.SetFloat(SPEED_TIME_KEY, Finite(value, 0f));
    }

    /// <summary>
    /// Counts free upgrades granted, despite its key; the circle stops offering them once this
    /// reaches the configured limit.
    /// </summary>
    public static int totalNumberOfTimeFreeUpgradeBonusUsed
    {
        get => Math.Max(0, DataManager.GetInt(FREE_UPGRADE_POWER_KEY, 0));
        set => DataManager.SetInt(FREE_UPGRADE_POWER_KEY, value);
    }

    public static int totalNumberOfTimeBonusUsed
    {
        // A damaged -3 reads as 0, so the next increment stores 1.
        get => Math.Max(0, DataManager.GetInt(TOTAL_USED_KEY, 0));
        set => DataManager.SetInt(TOTAL_USED_KEY, value);
    }

    public static float bonusesAdditionalFrequency
    {
        // The circle's wait in seconds. The default 0 is below 1, which tells StartSystem to fill
        // in the configured wait.
        get => Finite(DataManager.GetFloat(ADDITIONAL_FREQUENCY_KEY, 0f), 0f);
        set => DataManager.SetFloat(ADDITIONAL_FREQUENCY_KEY, Finite(value, 0f));
    }

    public static int currentLevel
    {
        get => Math.Max(1, DataManager.GetInt(USER_LEVEL_KEY, 1));
        set => DataManager.SetInt(USER_LEVEL_KEY, Math.Max(1, value));
    }

    public static float currentProgress
    {
        // NaN is replaced before clamping, because Math.Clamp would let it through; 1.4 becomes 1.
        get => Math.Clamp(Finite(DataManager.GetFloat(USER_LEVEL_PROGRESS_KEY, 0f), 0f), 0f, 1f);
        set => DataManager.SetFloat(USER_LEVEL_PROGRESS_KEY, Math.Clamp(Finite(value, 0f), 0f, 1f));
    }

    // a hand-edited or damaged store must not feed NaN into production or the timers
    private static float Finite(float value, float fallback, float min = float.MinValue) =>
        float.IsFinite(value) ? Math.Max(min, value) : fallback;
}
