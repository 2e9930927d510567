/*
 * Pairs the subclass's buttons with actionsArray by index each time Display runs, then starts the
 * inherited show animation, so the array must be filled before Display.
 */
using Somara.Engine.Ui;

namespace MyPopup;

/// <summary>A popup whose buttons its subclass supplies; surplus buttons hide. It destroys itself when hidden.</summary>
public abstract class AbstractPopupWithAnyButtons : AbstractPopup
{
    public Action?[] actionsArray = Array.Empty<Action?>();

    public abstract void OnDisplayed();

    public abstract Button[] GetButtons();

    public override void Display()
    {
        var buttons = GetButtons() ?? Array.Empty<Button>();
        var actions = actionsArray ?? Array.Empty<Action?>();
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            button.RemoveAllListeners();
            // With three buttons and two actions, index 2 is hidden; a null action inside the
            // array still leaves its button visible, and a click on it does nothing.
            var shown = i < actions.Length;
            button.Node.Active = shown;
            if (!shown) continue;
            var action = actions[i];
            button.AddListener(() => OnClick(action));
        }
        OnDisplayed();
        DisplayAnimation();
    }

    public override void Hide()
    {
        // Dropping the callbacks first means onClose and onClosed do not run, and no hide
        // animation plays.
        Clear();
        DestroyPopup();
    }

    public void OnClick(Action? action) => action?.Invoke();
}
