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
    UiNode EffectsLayer);
