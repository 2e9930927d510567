namespace Somara.Game.Ui.Gameplay;

/// <summary>The other screens the gameplay screen opens, by class name, and the store's sections.</summary>
public interface IGameplayNavigation
{
    void Display(string screen);
    void DisplayStore(StoreSection section);
    bool IsShown(string screen);
}
