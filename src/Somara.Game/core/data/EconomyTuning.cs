namespace Somara.Game.Core.Data;

/// <summary>
/// The tuning values the economy, upgrade and grant rules read, gathered in one record so the rules can be
/// run with any values. The game fills it from <c>Constants</c>; the initial values are the built-in defaults.
/// </summary>
public sealed record EconomyTuning
{
    // fresh progress
    public int DEFAULT_FREE_USER_DIAMONDS_COUNT { get; init; } = 50;
    public float DEFAULT_CELL_PRODUCTION_ON_TAP_ON_HUMAN { get; init; } = 100f;
    public int DEFAULT_FREE_SPIN_COUNT { get; init; } = 3;
    public float DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND { get; init; } = 3600f;
    public float DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET { get; init; } = 0.1f;
    public int DEFAULT_CELL_IN_GAME_STARTING { get; init; } = 3000;

    // production
    public int DEFAULT_CELL_GENERAION_PER_SECOND { get; init; } = 10;
    public float MIN_TIME_REQUIRED_FOR_OFFLINE_IN_SECOND { get; init; } = 10f;
    public bool SAVE_UPGRADE_MULTIPLIER { get; init; } = true;
    public bool TUTORIAL_INTEGRATION { get; init; } = true;

    // upgrades
    public float UPGRADE_PERCENTAGE_FOR_FIRST_UPGRADE { get; init; } = 0.25f;
    public float DEFAULT_MAX_OFFLINE_ENERGY_USER_CAN_GET_LIMIT { get; init; } = 0.8f;
    public float DEFAULT_MAX_OFFLINE_ALLOWED_TIME_IN_SECOND_LIMIT { get; init; } = 32400f;
    public float DEFAULT_MAX_LIMIT_FOR_DNA { get; init; } = 1_000_000_000f;

    // free spins
    public int FREE_SPIN_COUNT { get; init; } = 3;
    public int GET_FREE_SPIN_TIME_SPAN_IN_SECOND { get; init; } = 48000;

    // prestige
    public bool prestigeEnable { get; init; } = true;
    public int diamondForPrestige { get; init; } = 20;
    public float prestigeIncreaseUsingDiamondsInPercentage { get; init; } = 0.5f;
    public float prestigeIncreaseUsingAdInPercentage { get; init; } = 0.2f;
    public int organUnlockCountThresholdValue { get; init; } = 3;
    public float prestigeValueIncrementBeforeThreshold { get; init; } = 0.05f;
    public float prestigeValueIncrementAfterThreshold { get; init; } = 0.01f;
    public bool useNewPrestigeSystem { get; init; } = true;
}
