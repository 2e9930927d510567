using Somara.Game.Core.Data;

namespace Somara.Game.Core.Grants;

/// <summary>The first game-scene start after a prestige: fresh progress with the carried diamonds and spins.</summary>
public static class PrestigeCarryOver
{
    /// <summary>True when a prestige had just been done and its carry-over was written.</summary>
    public static bool ApplyOnStart(GameDatabase db)
    {
        var used = PrestigeData.IsPrestigeUsed;
        if (used)
        {
            foreach (var key in GameManagerKeys.PrestigeDeletedProgressKeys) db.Store.DeleteKey(key);
            db.LoadGameData();
            db.gameData.userDiamonds = PrestigeData.userDiamonds;
            db.gameData.freeSpinCount = PrestigeData.freeSpinCount;
            db.SaveGameData();
        }
        PrestigeData.IsPrestigeUsed = false;
        return used;
    }
}
