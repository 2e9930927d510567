/*
 * Finds a screen in UIManager by its exact class name and displays it, or logs an error when there
 * is none.
 */
using StoreView = Somara.Game.Features.Store.StoreView;
using Somara.Game.Ui.Gameplay;
using UIScreenManager;

namespace Somara.Game.Host;

/// <summary>Opens the registered screens by class name for the gameplay screen's buttons.</summary>
public sealed class ScreenNavigation : IGameplayNavigation
{
    public void Display(string screen)
    {
        var target = Find(screen);
        if (target == null)
        {
            Somara.Engine.Platform.Logger.LogError("No screen named " + screen + " is registered");
            return;
        }
        target.Display();
    }

    public void DisplayStore(StoreSection section) => StoreView.OpenAt(section);

    public bool IsShown(string screen) => Find(screen)?.IsScreenActive() == true;

    /// <summary>
    /// Compares the run-time type's name, case included, so renaming a screen class breaks callers
    /// that pass the old name.
    /// </summary>
    private static BaseScreen? Find(string name) =>
        UIManager.Screens.FirstOrDefault(s => string.Equals(s.GetType().Name, name, StringComparison.Ordinal));
}
