using Somara.Game.Core.Data;

namespace Somara.Game.Core.Economy;

public sealed partial class GameManager
{
    /// <summary>Half a second: how long the bodies take to slide when the model changes.</summary>
    public float animationTime = 0.5f;

    /// <summary>The shown model changed: (previous, next, animated). The body view hides, places and moves the bodies.</summary>
    public event Action<ModelType, ModelType, bool>? onModelSwitched;

    public void SetModeWithOutAnimationForStar(ModelType type)
    {
        var previous = currentActveModel;
        currentActveModel = type;
        UpdateCellMultiplier(cellAddMultiplier);
        onModelSwitched?.Invoke(previous, type, false);
    }

    public void SetModeWithAnimation(ModelType type)
    {
        var previous = currentActveModel;
        currentActveModel = type;
        UpdateCellMultiplier(cellAddMultiplier);
        onModelSwitched?.Invoke(previous, type, true);
    }

    /// <summary>Going to the background: the balance, the progress and the moment away are kept.</summary>
    public void SaveForBackground()
    {
        gameDatabase.SaveUserTotalCells();
        gameDatabase.SaveGameData();
        gameDatabase.SetGameOfflineTime(now());
        store.Save();
    }

    /// <summary>Quitting or the scene ending: the progress and the moment away are kept.</summary>
    public void SaveForQuit()
    {
        // the tick saves the balance once a second; without this a purchase just before quitting kept its
        // cells and got its price back
        gameDatabase.SaveUserTotalCells();
        gameDatabase.SetGameOfflineTime(now());
        gameDatabase.SaveGameData();
        store.Save();
    }
}
