using Somara.Game.Core.Data;

namespace Somara.Game.Core.Grants;

/// <summary>Store keys the grant rules write or delete.</summary>
public static class GameManagerKeys
{
    public const string FREE_SPIN_TIME_KEY = "freeSpinTime";

    /// <summary>The progress keys a prestige deletes (besides the element and upgrade keys).</summary>
    public static readonly string[] PrestigeDeletedProgressKeys =
    {
        GameDatabase.OFFLINE_GAME_TIME_KEY, GameDatabase.GAME_DATA_KEY, GameDatabase.USER_TOTAL_CELL_KEY, FREE_SPIN_TIME_KEY,
    };
}
