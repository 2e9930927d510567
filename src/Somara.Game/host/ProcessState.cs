using Somara.Engine.Util;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Startup;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Localization;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Host;

/// <summary>
/// The process-wide values of the game. A restart in headless play starts a new process state, so
/// everything a fresh process would not have is put back here.
/// </summary>
public static class ProcessState
{
    public static void Reset()
    {
        Constants.Initialise();
        PrestigeData.IsPrestigeUsed = false;
        PrestigeData.userDiamonds = 0;
        PrestigeData.freeSpinCount = 0;
        GameSceneController.ResetStatics();
        Ui.Gameplay.Tutorial.TutorialManager.ResetStatics();
        ElementRuleSettings.Reset();
        AnalyticsManager.Reset();
        NuvoManager.Unregister();
        LocalizationManager.ClearInstance();
        RandomSource.Shared = new RandomSource();
    }
}
