using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Models;

/// <summary>
/// What model selection asks of the gameplay screen and its devices. Every hook is optional; the host sets the
/// ones it has (<see cref="ForGamePlayView"/> sets the gameplay screen's own).
/// </summary>
public sealed class ModelSelectionHooks
{
    public Action<bool> setActiveInput = UIScreenManager.EventSystemUtility.SetActiveInput;
    public Action playButtonClickSound = () => Framework.UiClickSound.Play(true);
    /// <summary>A popup is on show, so the gameplay screen's own offers wait.</summary>
    public Action? markPopupShown;
    public Action? resetBackgroundColor;
    public Action<ModelType>? setBackgroundColor;
    public Action? refreshWholeUI;
    public Action? updateModelProgressText;
    public Action? updateModelUnlockInformation;
    /// <summary>The panels switch to the model's current panel type, without a button and without sound.</summary>
    public Action<ModelType>? switchPanelsToModel;
    /// <summary>The gameplay screen's own bottom bar names the model on show (when no <see cref="BottomMenuBar"/> is used).</summary>
    public Action<ModelType>? showModelOnBottomBar;
    /// <summary>The model-completed view: visitors stopped, content hidden, camera at the full body, rotation reset.</summary>
    public Action? enterModelCompletedView;
    /// <summary>Back from it: visitors, content, zoom and rotation on again.</summary>
    public Action? leaveModelCompletedView;
    public Action? displayConfetti;
    /// <summary>The model-unlock analytics hook (sends nothing).</summary>
    public Action<ModelType>? onModelUnlockAnalytics;
    /// <summary>The diamonds-spent analytics hook, with "{model}_purchase_{price}" (sends nothing).</summary>
    public Action<string>? onDiamondsSpentAnalytics;

    /// <summary>The hooks the gameplay screen offers itself; the host adds background, visitors and camera.</summary>
    public static ModelSelectionHooks ForGamePlayView(Gameplay.GamePlayView view) => new()
    {
        markPopupShown = () => view.isPopDisplayed = true,
        refreshWholeUI = () => view.RefreshWholeUI(false, true),
        updateModelProgressText = view.UpdateModelProgressText,
        updateModelUnlockInformation = view.UpdateModelUnlockInformation,
        // the bar kept the previous model's name after a switch
        showModelOnBottomBar = model =>
        {
            if (view.gameDatabase?.TryGetModelInfo(model) is { } info)
                view.modelNameText.Text = ModelTexts.Get(info.modelNameLocaleKey ?? "", info.modelName ?? model.ToString());
        },
        switchPanelsToModel = model =>
        {
            if (view.gameDatabase?.TryGetModelInfo(model) is { } info)
                view.OnPanelSwitchButtonClicked((Gameplay.ScrollPanelType)info.scrollPanelType, null, false);
        },
    };
}
