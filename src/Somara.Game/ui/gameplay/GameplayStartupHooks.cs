using Somara.Game.Core.Startup;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// Hands the start-up sequence the gameplay screen's step: show and initialise it. The banner's room
/// (<see cref="GamePlayView.ApplyBannerRoom"/>) goes with the banner request, which the ads layer owns.
/// </summary>
public static class GameplayStartupHooks
{
    public static void Attach(StartupHooks hooks, GamePlayView view)
    {
        hooks.ShowAndInitGameplay = () =>
        {
            view.contextObject.Active = true;
            view.Init();
        };
    }
}
