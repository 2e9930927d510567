/*
 * Handles presses on the gameplay screen's own buttons and runs the timed pulse of the store
 * button. Most handlers give click feedback and ask context.navigation to show another view, while
 * the multiplier and DNA buttons act on the game through gameManager, which must be set by then.
 * The pulse keeps its state in storePulseLeft: HighLightShopButton sets it, Update counts it down
 * through UpdateStoreHighlight, and OnStoreButtonClicked reads it to choose the store section.
 */
using System.Numerics;
using MyCurrancy;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Models.Viewing;

namespace Somara.Game.Ui.Gameplay;

public sealed partial class GamePlayView
{
    public const float STORE_PULSE_SECONDS = 2f;
    public const float STORE_PULSE_SCALE = 0.2f;
    public const float STORE_PULSE_SPEED = 2f;

    private float storePulseLeft;

    public bool IsStorePulsing => storePulseLeft > 0f;

    private void Click(Button button)
    {
        feedback.PlayButtonClickSound();
        feedback.ButtonClickEffect(button.Node!, CLICK_EFFECT_SECONDS);
    }

    public void OnCellMultiplayerButtonClicked()
    {
        var gm = gameManager!;
        Click(cellAddMulButtonView);
        // The buy buttons of the visible cards react too, because the new multiplier changes the
        // price and production lines they show.
        foreach (var panel in uiPanelsData.allPanel)
            if (panel.IsActive)
                foreach (var item in panel.listItemViews) feedback.ButtonClickEffect(item.buttonView.Node!, CLICK_EFFECT_SECONDS);
        cellAddMulTextView.Text = gm.SelectNextCellMultiplier();
        // Only visible panels are refreshed here; a hidden one gets its new prices when
        // OnPanelSwitchButtonClicked shows it.
        RefreshWholeUI(false, true);
        if (isInitialized) AddButtonToggleValidation();
    }

    public void On2xTimeScaleButtonClicked()
    {
        Click(timeScale2xButton);
        if (gameManager!.tuning.TUTORIAL_INTEGRATION) Store.SetBool(SPEED_2X_VIEW_BUTTON_KEY, true);
        context.navigation.Display("Speed2xView");
    }

    public void On2xEarningButtonClicked()
    {
        Click(earning2xButton);
        if (gameManager!.tuning.TUTORIAL_INTEGRATION) Store.SetBool(SPEED_2X_VIEW_BUTTON_KEY, true);
        context.navigation.Display("Earning2xView");
    }

    public void OnTimeTravelButtonClicked()
    {
        feedback.ButtonClickEffect(timeTravelButton.Node!, CLICK_EFFECT_SECONDS);
        feedback.PlayButtonClickSound();
        if (gameManager!.tuning.TUTORIAL_INTEGRATION) Store.SetBool(FREE_TIME_TRAVEL_TUTORIAL_BUTTON_KEY, true);
        // The choice rests on FREE_TIME_TRAVEL_TUTORIAL_KEY, not on the button flag saved just
        // above: while it is unset the press opens TimeTravelView, afterwards the store's time
        // travel section.
        if (!Store.GetBool(FREE_TIME_TRAVEL_TUTORIAL_KEY, false)) context.navigation.Display("TimeTravelView");
        else context.navigation.DisplayStore(StoreSection.TimeTravel);
    }

    public void OnSettingButtonClicked()
    {
        Click(settingButtonView);
        context.navigation.Display("SettingView");
    }

    public void OnSpinButtonClicked()
    {
        Click(spinButtonView);
        context.navigation.Display("SpinScreenView");
    }

    public void OnStoreButtonClicked()
    {
        Click(storeButtonView);
        // During the pulse the store opens at the cells, which is what the pulse was asked for;
        // see OnDisableButtonClicked.
        context.navigation.DisplayStore(IsStorePulsing ? StoreSection.Cells : StoreSection.InAppPurchase);
    }

    public void OnPrestigeButtonClicked()
    {
        Click(prestigeButtonView);
        context.navigation.Display("PrestigeView");
    }

    /// <summary>The diamond counter opens the store when the settings say so and it is not open already.</summary>
    public void OnDiamondsButtonClicked(UiNode target)
    {
        // Leaves before the sound and the effect, so a press that opens nothing gives no feedback.
        if (!Settings.IS_GEM_OPEN_STORE || context.navigation.IsShown("StoreView")) return;
        context.navigation.DisplayStore(StoreSection.InAppPurchase);
        feedback.PlayButtonClickSound();
        feedback.ButtonClickEffect(target, CLICK_EFFECT_SECONDS);
    }

    /// <summary>Every press pays the tap value (ten times with the tap multiplier); no production multiplier applies.</summary>
    public void OnDnaButtonClicked()
    {
        var gm = gameManager!;
        feedback.PlayButtonClickSound();
        // The controller saves the tutorial flag, adds the cells and says how many.
        var amount = gm.TapOnDna();
        feedback.CoinSpread(dnaButtonView.Node!);
        feedback.FloatingText(dnaEffectPosition, "+" + CurrancyConvertor.FormatNumberCurrency(Core.Economy.Cells.FromFloat(amount)), FLOATING_TEXT_SECONDS);
    }

    /// <summary>A short pulse on the store button; a second ask while it runs leaves the one pulse.</summary>
    public void HighLightShopButton()
    {
        if (IsStorePulsing) return;
        storePulseLeft = STORE_PULSE_SECONDS;
    }

    /// <summary>
    /// Each ramp grows from 1 towards 1.2 and snaps back; 2 seconds at speed 2 give four ramps.
    /// With 1.75 seconds left, elapsed is 0.25, the phase 0.5 and the scale 1.1.
    /// </summary>
    private void UpdateStoreHighlight(float deltaSeconds)
    {
        if (!IsStorePulsing) return;
        storePulseLeft = MathF.Max(0f, storePulseLeft - deltaSeconds);
        var elapsed = STORE_PULSE_SECONDS - storePulseLeft;
        var phase = elapsed * STORE_PULSE_SPEED % 1f;
        // The step that reaches zero must write scale 1, because later calls return early and
        // would leave the button enlarged.
        var s = storePulseLeft <= 0f ? 1f : 1f + STORE_PULSE_SCALE * phase;
        storeButtonView.Node!.LocalScale = new Vector2(s, s);
    }

    // ---- the body ----

    // Drag to turn and release to fling; the turn rule lives with the body's view.
    public void OnTouchdownOverHumanBody(DragAndDrop3D body) => context.bodyTurn?.OnTouchdownOverHumanBody(body);

    public void OnTouchOverHumanBody(DragAndDrop3D body) => context.bodyTurn?.OnTouchOverHumanBody(body);

    public void OnTouchUpOverHumanBody(DragAndDrop3D body) => context.bodyTurn?.OnTouchUpOverHumanBody(body);
}
