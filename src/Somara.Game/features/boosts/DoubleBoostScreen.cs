/*
 * Runs the popup that adds time to the game's 2x timer. PrepareForInAnimation wires the buttons,
 * fills in price and texts, takes gameData and lets the subclass choose between tutorial and
 * normal buttons. StepTimerView then copies the timer into the slider and shows or locks the
 * buttons by it. The free boost, a watched video and a diamond payment all end in AddTimerFor2X,
 * and PrepareForOutAnimation takes the handlers and the reward callback away again.
 */
using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Store;
using Somara.Game.Services.Analytics;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Features.Boosts;

/// <summary>
/// What the double-speed and double-earning screens share: one timer, three ways to add a block of time
/// (free once during the tutorial, a rewarded video, diamonds), and a slider that only shows the timer.
/// </summary>
public abstract class DoubleBoostScreen : BaseScreen
{
    /// <summary>
    /// Store key set by Free2x and read by IsTutorialMode. It is shared by the screens built on
    /// this class, so taking the free boost on one uses it up for the others.
    /// </summary>
    public const string FREE_BOOST_FLAG = "Speed2xView";
    public const string CLOSED_PLACEMENT = "speed2x_closed";

    public Button watchAdButtonView;
    public Button spendDiamondsButtonView;
    public Button freeButtonView;
    public Button closePopupButtonView;
    public Slider timerSliderView;
    public RichText addSecText;
    /// <summary>
    /// Null until the screen is first prepared for opening; StepTimerView does nothing while it is.
    /// </summary>
    public GameData? gameData;

    protected readonly RewardScreenServices services;
    protected readonly UiNode card;
    private readonly RichText diamondPriceText;

    protected DoubleBoostScreen(RewardScreenServices? services)
    {
        this.services = services ?? RewardScreenServices.Current;
        card = RewardScreenLayout.Frame(this, 1180f);
        RewardScreenLayout.Title(card, "titleText", this.services.localizeOr("speed_bonus_t6", "Speed Bonus"));
        closePopupButtonView = RewardScreenLayout.Close(card, nameof(closePopupButtonView));
        timerSliderView = BuildSlider(card);
        addSecText = RewardScreenLayout.Text(card, nameof(addSecText), 420, 150);
        freeButtonView = RewardScreenLayout.Button(card, nameof(freeButtonView), this.services.localizeOr("boost_btn_free", "Free"), 640, SpriteNames.BOOST).Button;
        watchAdButtonView = RewardScreenLayout.Button(card, nameof(watchAdButtonView), this.services.localizeOr("boost_btn_watch", "Watch video"), 820).Button;
        var diamonds = RewardScreenLayout.Button(card, nameof(spendDiamondsButtonView), "0", 1000, SpriteNames.DIAMOND);
        spendDiamondsButtonView = diamonds.Button;
        diamondPriceText = diamonds.Label;
    }

    /// <summary>
    /// Asks the service on each read, so a method that needs matching values keeps one copy in a
    /// local.
    /// </summary>
    protected Speed2xConfig Config => services.speed2xConfig();

    /// <summary>The free boost is offered until it is taken once, while the tutorial integration is on.</summary>
    protected bool IsTutorialMode => !DataManager.GetBool(FREE_BOOST_FLAG, false) && services.tutorialIntegration();

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForInAnimation(hashtable);
        BeforeOpening();
        var config = Config;
        timerSliderView.Min = 0f;
        timerSliderView.Max = Speed2xRules.SliderMax(config);
        timerSliderView.WholeNumbers = false;
        timerSliderView.Interactable = false;

        // Removing first keeps a second opening without a close from attaching each handler twice,
        // which would make one tap pay twice.
        DetachHandlers();
        spendDiamondsButtonView.AddListener(SpendDiamondsForIncreaseTime);
        freeButtonView.AddListener(Free2x);
        watchAdButtonView.AddListener(WatchAdForIncreaseTime);
        closePopupButtonView.AddListener(ClosePopup);
        timerSliderView.ValueChanged += OnSliderValueChange;

        diamondPriceText.Text = Speed2xRules.Price(config).ToString(System.Globalization.CultureInfo.InvariantCulture);
        addSecText.Text = AddSecondsText(config);
        gameData = services.Database?.gameData;
        ApplyTutorialChoice(IsTutorialMode);

        // Drops a callback left by an earlier reward request, so that it cannot add time through
        // this opening.
        services.ClearRewardCallback();
        services.ads()?.RequestInterstitial();
        services.ads()?.RequestRewardAd();
        // Sets the buttons' first state by hand, since the slider may not have raised ValueChanged
        // yet.
        OnSliderValueChange();
        AfterOpening();
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForOutAnimation(hashtable);
        DetachHandlers();
        // a video still playing when the screen closes grants nothing
        services.ClearRewardCallback();
        AfterClosing();
    }

    /// <summary>
    /// The interstitial waits until the popup has fully left, and is shown only if the game's own
    /// conditions allow it.
    /// </summary>
    public override void AfterScreenOutAnimationCompleted()
    {
        base.AfterScreenOutAnimationCompleted();
        var game = services.game();
        if (game != null && game.IsAllConditionMatchToDisplayInterstitialAdWithScreenChange())
            game.DisplayInterstitialAd(CLOSED_PLACEMENT);
    }

    /// <summary>
    /// Optional steps for subclasses: this one runs before any widget is set up, AfterOpening after
    /// everything is, and AfterClosing once handlers and callback are gone.
    /// </summary>
    protected virtual void BeforeOpening() { }
    protected virtual void AfterOpening() { }
    protected virtual void AfterClosing() { }
    protected abstract string AddSecondsText(Speed2xConfig config);
    /// <summary>
    /// Called on opening, after gameData is set and before AfterOpening, to show either the free
    /// button or the paid ones.
    /// </summary>
    protected abstract void ApplyTutorialChoice(bool tutorialMode);
    /// <summary>
    /// Runs after the free flag is stored and before the time is added.
    /// </summary>
    protected virtual void OnFreeBoostTaken() { }

    /// <summary>
    /// A ready-made line that a subclass can return from AddSecondsText, with the config's step in
    /// place of "&lt;&lt;value&gt;&gt;".
    /// </summary>
    protected string AddSecondsLine(Speed2xConfig config) =>
        services.localize("2x_speed_t2").Replace("<<value>>", Speed2xRules.Step(config).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The slider's value passed in is ignored; the slider itself is read.</summary>
    public void OnSliderValueChange(float _ = 0f)
    {
        // The three ways to add time lock and unlock together, by one rule on the slider's value.
        var open = Speed2xRules.IsInteractable(timerSliderView.Value, Config);
        freeButtonView.Interactable = open;
        watchAdButtonView.Interactable = open;
        spendDiamondsButtonView.Interactable = open;
    }

    /// <summary>Slider, buy buttons and the back key; shared by both per-frame steps.</summary>
    protected void StepTimerView(Action<bool>? buyButtonsShown = null)
    {
        if (gameData == null) return;
        timerSliderView.Value = gameData.timerFor2xValue;
        // The rule gets the value read back from the slider, the same source OnSliderValueChange
        // uses, so showing and locking agree.
        var shown = Speed2xRules.AreBuyButtonsShown(timerSliderView.Value, Config);
        spendDiamondsButtonView.Node.Active = shown;
        watchAdButtonView.Node.Active = shown;
        addSecText.Node.Active = shown;
        // Gives the subclass the same answer, for widgets of its own that follow the buy buttons.
        buyButtonsShown?.Invoke(shown);
        OnSliderValueChange();
        // The back key is ignored during a transition, so one closing cannot start on top of
        // another.
        if (services.backPressed() && IsScreenActive() && !IsScreenTransitionRunning()) this.Hide();
    }

    /// <summary>
    /// Adds one block of time without checking or taking any payment; callers do that first. It
    /// does not save the game data itself, and without a running game no time is added.
    /// </summary>
    public void AddTimerFor2X()
    {
        OnSliderValueChange();
        services.customEvent("speed_2x");
        services.ClearRewardCallback();
        services.game()?.AddSpeedXWithTime(Speed2xRules.Step(Config));
    }

    /// <summary>
    /// The flag is set before the time is granted, so IsTutorialMode is already false when the
    /// boost starts. The buttons are switched by hand at the end because this class calls
    /// ApplyTutorialChoice only on opening.
    /// </summary>
    public void Free2x()
    {
        OnSliderValueChange();
        services.PlayButtonClickSound();
        DataManager.SetBool(FREE_BOOST_FLAG, true);
        OnFreeBoostTaken();
        AddTimerFor2X();
        services.Database?.SaveGameData();
        freeButtonView.Node.Active = false;
        spendDiamondsButtonView.Node.Active = true;
    }

    /// <summary>
    /// Grants nothing itself; the time is added only when the service calls OnRewardedVideoWatched.
    /// </summary>
    public void WatchAdForIncreaseTime()
    {
        OnSliderValueChange();
        services.PlayButtonClickSoundWithOutAdClickCounter();
        services.ShowRewardedVideo(OnRewardedVideoWatched);
    }

    /// <summary>
    /// Clears the callback first so that a repeated report cannot add a second block. The number
    /// passed in is not used.
    /// </summary>
    private void OnRewardedVideoWatched(int _)
    {
        services.ClearRewardCallback();
        AddTimerFor2X();
        services.customEvent("speed_2x_using_ad");
        AnalyticsManagerExtension.TriggerEventForRewardVideo("speed_2x_using_ad");
    }

    public void SpendDiamondsForIncreaseTime()
    {
        OnSliderValueChange();
        services.PlayButtonClickSound();
        // Falls back to the database when the screen holds no data yet; with neither, nothing is
        // charged.
        var data = gameData ?? services.Database?.gameData;
        if (data == null) return;
        var price = Speed2xRules.Price(Config);
        // Holding exactly the price is enough: 10 diamonds at a price of 10 leave 0.
        if (data.userDiamonds < price)
        {
            // Nothing is charged on this path; the popup hides and the store opens only if the
            // dialog runs this callback.
            services.ShowNotEnoughDiamonds(() =>
            {
                this.Hide();
                services.openStoreAtDiamonds(null);
            });
            return;
        }
        services.customEvent("speed_2x_using_diamonds");
        AnalyticsManagerExtension.TriggerEventForDiamondsSpent(string.Format("speed_2x_{0}", price));
        // Diamonds are taken before the time is added, and the save follows both, so the stored
        // data includes the payment together with the boost.
        data.userDiamonds = Math.Max(data.userDiamonds - price, 0);
        AddTimerFor2X();
        services.Database?.SaveGameData();
    }

    public void ClosePopup()
    {
        services.PlayButtonClickSound();
        this.Hide();
    }

    /// <summary>
    /// Mirrors the handlers attached in PrepareForInAnimation; one added there needs its removal
    /// here.
    /// </summary>
    private void DetachHandlers()
    {
        spendDiamondsButtonView.RemoveListener(SpendDiamondsForIncreaseTime);
        freeButtonView.RemoveListener(Free2x);
        watchAdButtonView.RemoveListener(WatchAdForIncreaseTime);
        closePopupButtonView.RemoveListener(ClosePopup);
        timerSliderView.ValueChanged -= OnSliderValueChange;
    }

    /// <summary>
    /// The track carries the Slider and its child is handed over as the fill. A corner radius of 24
    /// is half the height of 48, which makes the ends fully round.
    /// </summary>
    private static Slider BuildSlider(UiNode card)
    {
        var track = card.AddChild(nameof(timerSliderView)).Place(new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(800, 48));
        var image = track.AddComponent<Image>();
        image.Color = Theme.Current.Disabled;
        image.CornerRadius = 24;
        var fill = track.AddChild("fill");
        fill.SizeDelta = Vector2.Zero;
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = Theme.Current.Primary;
        fillImage.CornerRadius = 24;
        fillImage.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill;
        return slider;
    }
}
