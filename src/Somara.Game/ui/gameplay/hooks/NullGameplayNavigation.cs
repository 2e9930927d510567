using Somara.Engine.Platform;

namespace Somara.Game.Ui.Gameplay;

/// <summary>Until the other screens exist: asks are logged and remembered.</summary>
public sealed class NullGameplayNavigation : IGameplayNavigation
{
    public List<string> Opened { get; } = new();

    public void Display(string screen)
    {
        Opened.Add(screen);
        Logger.Log("Screen asked for: " + screen);
    }

    public void DisplayStore(StoreSection section) => Display("StoreView:" + section);

    public bool IsShown(string screen) => false;
}
