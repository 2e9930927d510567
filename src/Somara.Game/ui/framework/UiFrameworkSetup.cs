using Somara.Engine.Input;
using Somara.Engine.Loop;
using Somara.Engine.Ui;
using Somara.Game.Ui.Effects;
using MyPopup;
using UIScreenManager;

namespace Somara.Game.Ui.Framework;

/// <summary>
/// Puts the screen registry, the popup factory, the two reused message popups and the effects into a
/// scene, on layers above the canvas's screens and popups: popups, then messages, then effects.
/// Screens are added afterwards under <see cref="UiRoot.Screens"/>, then <see cref="UIManager.Init"/> runs.
/// </summary>
public static class UiFrameworkSetup
{
    public const string MESSAGES_LAYER = "Messages";
    public const string EFFECTS_LAYER = "Effects";

    public static UiFrameworkParts Install(SceneManager scenes, UiRoot ui, InputDispatcher input)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(input);
        EventSystemUtility.Current = input;

        var messages = Layer(ui, MESSAGES_LAYER);
        var effectsLayer = Layer(ui, EFFECTS_LAYER);
        var screens = scenes.Spawn(new UIManager(ui.Screens));
        var popups = scenes.Spawn(new PopupUIManager(ui.Popups));
        var general = Message(scenes, messages, "generalPopup");
        var quit = Message(scenes, messages, "quitPopup");
        var effects = scenes.Spawn(new UIEffects(effectsLayer));
        EffectsUtil.InstallPressScale();
        return new UiFrameworkParts(screens, popups, effects, general, quit, messages, effectsLayer);
    }

    private static UiNode Layer(UiRoot ui, string name)
    {
        var layer = ui.Canvas.FindChild(name) ?? ui.Canvas.AddChild(name).Stretch();
        layer.SetAsLastSibling();
        return layer;
    }

    // the reused message popups live outside the popup layer, so they never make it count as busy
    private static MyPopUP Message(SceneManager scenes, UiNode layer, string holderName)
    {
        var holder = layer.FindChild(holderName) ?? layer.AddChild(holderName).Stretch();
        var popup = new MyPopUP();
        holder.AddChild(popup.gameObject);
        return scenes.Spawn(popup);
    }
}
