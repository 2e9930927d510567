using Somara.Engine.Ui;
using Somara.Game.Ui.Effects;
using MyPopup;
using UIScreenManager;

namespace Somara.Game.Ui.Framework;

/// <summary>The framework's live pieces for one game scene, as <see cref="UiFrameworkSetup"/> made them.</summary>
public sealed record UiFrameworkParts(
    UIManager Screens,
    PopupUIManager Popups,
    UIEffects Effects,
    MyPopUP GeneralPopup,
    MyPopUP QuitPopup,
    UiNode MessagesLayer,
    UiNode EffectsLayer)
{
    /// <summary>The class names of the screens shown now (the scripted state's "screens").</summary>
    public IReadOnlyList<string> ShownScreens() => UIManager.GetScreenActiveScreens().Select(t => t.Name).ToArray();

    /// <summary>The class names of the popups on screen now, bottom first (the scripted state's "popups").</summary>
    public IReadOnlyList<string> ShownPopups()
    {
        var names = Popups.popupParentTransform.Children.Where(c => c.Active).Select(c => c.Name).ToList();
        foreach (var message in new[] { GeneralPopup, QuitPopup })
            if (message.IsShown) names.Add(message.gameObject.Name);
        return names;
    }

    /// <summary>The texts of the toasts on screen now (the scripted state's "toasts").</summary>
    public IReadOnlyList<string> ShownToasts() => Effects.ActiveToasts;
}
