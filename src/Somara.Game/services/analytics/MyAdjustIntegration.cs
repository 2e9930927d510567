/*
 * Sends a custom event through NuvoManager when a level or a rewarded video count equals a
 * milestone exactly; other numbers are only logged. Nothing remembers what was sent, so callers
 * must report each value once, as it is reached. Going from level 7 straight to 9 sends nothing
 * for 8, and reporting 8 twice sends its event twice.
 */
using Somara.Engine.Platform;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Services.Analytics;

/// <summary>Milestone events for attribution; they go to the publisher SDK directly.</summary>
public static class MyAdjustIntegration
{
    private static readonly IReadOnlyDictionary<string, object?> NO_PARAMETERS = new Dictionary<string, object?>();

    private static readonly Dictionary<int, string> LEVEL_MILESTONES = new()
    {
        [3] = "Level_Achieved_Low",
        [8] = "Level_Achieved_Medium",
        [15] = "Level_Achieved_High",
        [20] = "Level_Achieved_Very_High",
        [60] = "Level_achieved_2h",
        [170] = "Level_achieved_5h",
        [1000] = "Level_achieved_Max",
    };

    /// <param name="count">The rewarded videos watched since the first start, this one included.</param>
    public static void OnRewardVideoShown(int count)
    {
        Logger.Log("OnRewardVideoShown " + count);
        if (count == 10) NuvoManager.SetCustomEvent(AnalyticsEvents.REWARDED_10TH, NO_PARAMETERS);
        else if (count == 20) NuvoManager.SetCustomEvent(AnalyticsEvents.REWARDED_20TH, NO_PARAMETERS);
    }

    public static void LogLevelUpEvent(int level)
    {
        // The match is exact, not a threshold: 15 sends Level_Achieved_High, 16 sends nothing.
        if (LEVEL_MILESTONES.TryGetValue(level, out string? name)) NuvoManager.SetCustomEvent(name, NO_PARAMETERS);
        Logger.Log("LogLevelUpEvent " + level);
    }
}
