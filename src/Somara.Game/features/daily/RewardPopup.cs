/*
 * Builds a prize popup with its panels made up front, then reveals the one for the chosen reward
 * and, after a pause, a claim button. Create fetches or makes the popup, StartAnimation stores the
 * reward and its settings and starts the Animate routine, and Animate reads both back through
 * GetScreen and SetText. Global input is off during the pause, so a popup taken down early has to
 * go through DestroyScreen, which turns it on again. A claim press reaches the owner through
 * onClaimBtnClicked, a return from the background through onAppMinimize.
 */
using System.Collections;
using System.Numerics;
using MyPopup;
using Somara.Engine.Loop;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Grants;
using Somara.Game.Features.Store;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Features.Daily;

/// <summary>
/// Shows one prize and offers to claim it after a short pause. It never closes itself: the owner's claim
/// action decides what happens.
/// </summary>
public sealed class RewardPopup : PopupObject
{
    public const float CLAIM_DELAY_SECONDS = 2f;
    public const float PRESS_EFFECT_SECONDS = 0.2f;

    /// <summary>
    /// Kept so that a restart or DestroyScreen can stop a running Animate; null before the first
    /// StartAnimation and after DestroyScreen.
    /// </summary>
    private RoutineHandle? m_routine;

    public readonly Button claimButton;
    public readonly RichText subtitleText;
    /// <summary>One prize panel per reward type, at index type − 1.</summary>
    public readonly List<UiNode> rewardScreens = new();
    public RandomRVRewardSettings randomRvRewardSettings = new();
    public GameRewardType currentReward;
    public Action<RewardPopup>? onClaimBtnClicked;
    public Action<float, float>? onAppMinimize;
    /// <summary>
    /// X is the time of the last pause and Y that of the last resume, in unscaled loop seconds: 40
    /// and 55 mean 15 seconds away.
    /// </summary>
    public Vector2 timeForMinimize;

    public RewardPopup()
    {
        UiFactory.Backdrop(gameObject);
        var card = UiFactory.Panel(gameObject, "panel", new Vector2(Theme.POPUP_WIDTH, 820)).Node;
        // Panels are added in the enum's value order and GetScreen looks them up by value − 1, so
        // the reward types must run 1, 2, 3 and on without gaps. A type without its own case below
        // gets the cells icon.
        foreach (var type in Enum.GetValues<GameRewardType>())
        {
            var screen = card.AddChild(type + "Screen").Place(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(300, 300));
            var icon = screen.AddComponent<Image>();
            icon.Sprite = type switch
            {
                GameRewardType.Diamonds => SpriteNames.DIAMOND,
                GameRewardType.TimeTravel => SpriteNames.TIME_TRAVEL,
                GameRewardType.Spin => SpriteNames.SPIN,
                GameRewardType.Speed => SpriteNames.BOOST,
                _ => SpriteNames.CELLS,
            };
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            screen.Active = false;
            rewardScreens.Add(screen);
        }
        subtitleText = UiFactory.Label(card, "subtitleText", "", Theme.FONT_TITLE, bold: true);
        subtitleText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(800, 200));
        var claim = UiFactory.WideButton(card, "claimButton", ShopUi.Text("popup_btn_claim"), width: 500);
        claim.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -50), claim.Node.SizeDelta);
        claimButton = claim.Button;
        claimButton.AddListener(OnClaimButtonClicked);
        claimButton.Node.Active = false;
    }

    /// <summary>A fresh popup under the popup layer, from the registered template when there is one.</summary>
    public static RewardPopup? Create(SceneObject owner)
    {
        var popups = ShopUi.Popups(owner);
        if (popups is null) return null;
        // Get throws when no template is registered; the popup is then built in code by the
        // factory.
        try { return popups.Get<RewardPopup>(); }
        catch (InvalidOperationException) { return popups.GetPopup(() => new RewardPopup()); }
    }

    public void StartAnimation(GameRewardType gameRewardType, RandomRVRewardSettings rewardSettings)
    {
        currentReward = gameRewardType;
        randomRvRewardSettings = rewardSettings ?? new RandomRVRewardSettings();
        // An earlier run has to stop first, or its pause would end during the new one and bring
        // back input and the claim button too soon.
        StopRoutine(m_routine);
        m_routine = StartRoutine(Animate());
    }

    public UiNode? GetScreen(GameRewardType gameRewardType)
    {
        // Value 1 gives index 0; value 0 gives −1 and so null, as does a value past the last
        // panel.
        var i = (int)gameRewardType - 1;
        return i >= 0 && i < rewardScreens.Count ? rewardScreens[i] : null;
    }

    public void SetText(GameRewardType gameRewardType)
    {
        var s = randomRvRewardSettings;
        // The amounts come from the settings StartAnimation stored. The types that fall back to
        // the cells icon get an empty text.
        subtitleText.Text = gameRewardType switch
        {
            GameRewardType.Diamonds => s.diamonds + "\n" + ShopUi.Text("popup_t12"),
            GameRewardType.TimeTravel => s.timetravel + " " + ShopUi.Seconds + "\n" + ShopUi.Text("popup_t54"),
            GameRewardType.Spin => s.spin + "\n" + ShopUi.Text("popup_t55"),
            GameRewardType.Speed => s.speed2xTime + " " + ShopUi.Seconds + "\n" + ShopUi.Text("popup_t56"),
            _ => "",
        };
    }

    public void OnClaimButtonClicked()
    {
        ShopUi.Click();
        onClaimBtnClicked?.Invoke(this);
    }

    public void DestroyScreen()
    {
        StopRoutine(m_routine);
        m_routine = null;
        // destroyed while its opening pause held input off: give the player their input back
        EventSystemUtility.SetActiveInput(true);
        // With the callbacks dropped, a late press or app resume no longer reaches the owner.
        onClaimBtnClicked = null;
        onAppMinimize = null;
        DestroyPopup();
    }

    protected override void OnApplicationPause(bool paused)
    {
        var now = (float)(Loop?.Time.UnscaledTime ?? 0);
        if (paused)
        {
            timeForMinimize.X = now;
            return;
        }
        timeForMinimize.Y = now;
        // The owner hears of a pause on resume, when both ends of the span are known.
        onAppMinimize?.Invoke(timeForMinimize.X, timeForMinimize.Y);
    }

    private IEnumerator Animate()
    {
        EventSystemUtility.SetActiveInput(false);
        claimButton.Node.Active = false;
        foreach (var screen in rewardScreens) screen.Active = false;
        if (GetScreen(currentReward) is { } shown) shown.Active = true;
        SetText(currentReward);
        gameObject.Active = true;
        yield return null;
        yield return new WaitForSeconds(CLAIM_DELAY_SECONDS);
        EventSystemUtility.SetActiveInput(true);
        claimButton.Node.Active = true;
        if (Tweens is { } tweens)
        {
            // Starts at 80% so the button grows to full size as it appears; without a tween runner
            // it keeps its scale.
            claimButton.Node.LocalScale = new Vector2(0.8f, 0.8f);
            tweens.ScaleTo(claimButton.Node, 1f, PRESS_EFFECT_SECONDS).SetEase(Ease.OutBack);
        }
        yield return new WaitForSeconds(CLAIM_DELAY_SECONDS);
    }
}
