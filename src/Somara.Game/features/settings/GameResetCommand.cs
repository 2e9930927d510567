using Somara.Engine.Platform;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Startup;
using Somara.Game.Core.Store;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Features.Settings;

/// <summary>
/// The player's reset and the privacy menu's data deletion. Both end by loading the loading scene, so the
/// start-up carries the reset out (keeping the purchases and the consent) before anything is read.
/// </summary>
public sealed class GameResetCommand
{
    private readonly Action m_loadLoadingScene;
    private readonly Action m_beforeReset;

    /// <param name="loadLoadingScene">Loads scene 0.</param>
    /// <param name="beforeReset">Last words of the game scene; by default <see cref="GameManager.OnBeforeGameReset"/>.</param>
    public GameResetCommand(Action loadLoadingScene, Action? beforeReset = null)
    {
        m_loadLoadingScene = loadLoadingScene ?? throw new ArgumentNullException(nameof(loadLoadingScene));
        m_beforeReset = beforeReset ?? (() => GameManager.Instance?.OnBeforeGameReset());
    }

    /// <summary>Set while a data deletion from the privacy menu is running; the new settings screen clears it.</summary>
    public static bool resetOnSDK { get; internal set; }

    public void GameReset()
    {
        Logger.Log("Game Reset");
        DataManager.SetBool(GameStartFromHere.IS_RESET_KEY, true);
        DataManager.Save();
        try { m_beforeReset(); }
        catch (Exception e) { Logger.LogError("Before game reset failed: " + e.Message); }
        m_loadLoadingScene();
    }

    public void onDataDeletion()
    {
        bool requested = OrvaneSDK.Privacy.DataDeletionRequested;
        resetOnSDK = true;
        Logger.LogError("Data Deletion Called: " + requested);
        // Wipe before the reload: the game scene saves its progress as it ends, and the pending reset on
        // the next start then removes that too, so nothing of the player's survives the deletion.
        DataManager.DeleteAllData();
        DataManager.Save();
        GameReset();
        OrvaneSDK.Privacy.ConfirmSavegameDeletion();
    }
}
