/*
 * Builds the prestige screen once in the constructor and refills it from the saved prestige data
 * at each opening. With the new prestige system the improvements panel shows first, otherwise the
 * plain one; OK on either leads to the confirmation panel, where Yes starts the reset. A watched
 * video or spent diamonds set a flag both here and in the saved data, and UpdateScreen then
 * recomputes the numbers from the saved pending value. The improved value stays in this view until
 * the player confirms, when it is written back just before the prestige runs.
 */
using System.Globalization;
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Features.Boosts;
using Somara.Game.Services.Analytics;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Features.Prestige;

/// <summary>
/// The screen in front of a prestige: the pending and resulting multipliers, two one-time improvements of
/// the pending value (a video, diamonds) and a confirmation step before the reset.
/// </summary>
public sealed class PrestigeView : BaseScreen
{
    /// <summary>
    /// The three panel constants are positions in popups, so they must match the order in which the
    /// constructor fills that list.
    /// </summary>
    public const int IMPROVEMENTS_PANEL = 0;
    public const int CONFIRMATION_PANEL = 1;
    public const int PLAIN_PANEL = 2;
    public const string CLOSED_PLACEMENT = "prestige_closed";
    public const float BOUGHT_ALPHA = 0.5f;
    public const float PRESS_EFFECT_SECONDS = 0.2f;

    /// <summary>
    /// Equals the saved pending value at opening; UpdateScreen then replaces it with the improved
    /// one, which the confirmation stores. prestigeOriginalValue keeps the value from the opening.
    /// </summary>
    public float prestigeValue;
    public float prestigeOriginalValue;
    /// <summary>
    /// adUsed and diamondUsed mirror the saved flags for display and calculation. They are copied
    /// only under the new prestige system and stay false under the plain one.
    /// </summary>
    public bool adUsed;
    public bool diamondUsed;
    public List<UiNode> popups;

    public RichText line1Text;
    public RichText line2Text;
    public RichText line3Text;
    public RichText line4Text;
    public RichText prestigeValueText;
    public RichText bonusValueText;
    public RichText adButtonText;
    public RichText diamondButtonText;
    public RichText diamondValueText;
    public RichText textLabelForAd;
    public RichText textLabelForDiamonds;

    public Button adButton;
    public Button diamondButton;
    public Button okButton;
    public Button closeButton;

    private readonly RewardScreenServices services;
    /// <summary>
    /// Set once a prestige begins and cleared when the screen is prepared again, so one opening can
    /// start one prestige at most.
    /// </summary>
    private bool m_prestigeStarted;

    public PrestigeView(RewardScreenServices? services = null)
    {
        this.services = services ?? RewardScreenServices.Current;
        var card = RewardScreenLayout.Frame(this, 1250f);
        RewardScreenLayout.Title(card, "titleText", this.services.localizeOr("prestige_title", "Prestige"));
        closeButton = RewardScreenLayout.Close(card, nameof(closeButton));
        line1Text = RewardScreenLayout.Text(card, nameof(line1Text), 150, 60);
        line2Text = RewardScreenLayout.Text(card, nameof(line2Text), 220, 130, Theme.FONT_SMALL);
        line4Text = RewardScreenLayout.Text(card, nameof(line4Text), 360, 60);
        line3Text = RewardScreenLayout.Text(card, nameof(line3Text), 430, 60);

        var improvements = Panel(card, "improvementsPanel");
        prestigeValueText = RewardScreenLayout.Text(improvements, nameof(prestigeValueText), 0, 100, Theme.FONT_COUNTER);
        bonusValueText = RewardScreenLayout.Text(improvements, nameof(bonusValueText), 100, 70);
        // says what the press costs, as the diamond button's price does
        var ad = RewardScreenLayout.Button(improvements, nameof(adButton), "", 200, SpriteNames.BOOST,
            this.services.localizeOr("boost_btn_watch", "Watch video"), 400);
        ad.Node.AnchoredPosition = new Vector2(-220, 200);
        adButton = ad.Button;
        adButtonText = ad.Label;
        var bought = this.services.localizeOr("prestige_bought", "Bought");
        textLabelForAd = Badge(ad.Node, nameof(textLabelForAd), bought);
        var diamonds = RewardScreenLayout.Button(improvements, nameof(diamondButton), "", 200, SpriteNames.DIAMOND, "", 400);
        diamonds.Node.AnchoredPosition = new Vector2(220, 200);
        diamondButton = diamonds.Button;
        diamondButtonText = diamonds.Label;
        diamondValueText = diamonds.Price!;
        textLabelForDiamonds = Badge(diamonds.Node, nameof(textLabelForDiamonds), bought);
        okButton = RewardScreenLayout.Button(improvements, nameof(okButton), this.services.localizeOr("popup_btn_ok", "OK"), 420).Button;

        var confirmation = Panel(card, "confirmationPanel");
        RewardScreenLayout.Text(confirmation, "confirmText", 0, 200).Text =
            this.services.localizeOr("prestige_confirm", "Start the body again now?");
        var confirm = RewardScreenLayout.Button(confirmation, nameof(OkButtonWithConfirmation), this.services.localizeOr("popup_btn_yes", "Yes"), 260);
        confirm.Button.AddListener(OkButtonWithConfirmation);

        // The plain panel has its own OK button, but it shares the OkButton handler with okButton,
        // so both ways pass through the same confirmation.
        var plain = Panel(card, "plainPanel");
        var plainOk = RewardScreenLayout.Button(plain, nameof(OkButton), this.services.localizeOr("popup_btn_ok", "OK"), 260);
        plainOk.Button.AddListener(OkButton);

        popups = new List<UiNode> { improvements, confirmation, plain };
        // bound in the layout, once
        closeButton.AddListener(OnClose);
        adButton.AddListener(OnAdButtonClicked);
        diamondButton.AddListener(OnDiamondsButtonClicked);
        okButton.AddListener(OkButton);
    }

    /// <summary>
    /// Asks the service at each use instead of keeping a copy, so a price or fraction is the one in
    /// force at that moment.
    /// </summary>
    private PrestigeConfig Config => services.prestigeConfig();

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForInAnimation(hashtable);
        var prestige = services.Database?.prestigeData;
        // Without saved data the method stops here, and texts, flags and panels keep whatever
        // state they had.
        if (prestige == null) return;
        prestigeValue = prestigeOriginalValue = prestige.prestigeValue;
        // Requested at opening because the ad is shown, if at all, only after the screen has
        // closed.
        services.ads()?.RequestInterstitial();
        services.ClearRewardCallback();
        adUsed = false;
        diamondUsed = false;
        m_prestigeStarted = false;

        var config = Config;
        diamondValueText.Text = Math.Max(config.diamondForPrestige, 0).ToString(CultureInfo.InvariantCulture);
        line1Text.Text = services.localize("prestige_t1") + " " + prestige.numberOfTimesPrestigeUsed.ToString(CultureInfo.InvariantCulture);
        line4Text.Text = services.localize("prestige_t2").Replace("<<value>>", PrestigeScreenValues.Multiplier(prestigeValue));
        // Multipliers combine by adding their bonus parts, so one of the two 1s is taken off: 1.2
        // before and 1.05 pending give 0.2 + 0.05 + 1, shown as 1.250X.
        line3Text.Text = services.localize("prestige_t3") + PrestigeScreenValues.Multiplier(prestige.previousPrestigeValue + prestigeValue - 1f);
        line2Text.Text = services.localize("prestige_t4");

        popups[CONFIRMATION_PANEL].Active = false;
        if (config.useNewPrestigeSystem)
        {
            popups[PLAIN_PANEL].Active = false;
            popups[IMPROVEMENTS_PANEL].Active = true;
            // The flags are loaded before UpdateScreen, which reads these fields, so improvements
            // bought before the screen was left show as bought again.
            adUsed = prestige.adUsed;
            diamondUsed = prestige.diamondsUsed;
            UpdateScreen();
        }
        else
        {
            popups[PLAIN_PANEL].Active = true;
            popups[IMPROVEMENTS_PANEL].Active = false;
        }
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForOutAnimation(hashtable);
        services.ClearRewardCallback();
    }

    public override void AfterScreenOutAnimationCompleted()
    {
        base.AfterScreenOutAnimationCompleted();
        // Runs after the closing animation, so an interstitial does not cover the moving screen;
        // without a running game none is shown.
        var game = services.game();
        if (game != null && game.IsAllConditionMatchToDisplayInterstitialAdWithScreenChange())
            game.DisplayInterstitialAd(CLOSED_PLACEMENT);
    }

    protected override void Update()
    {
        // The back key is ignored while the screen is moving or inactive, so it cannot hide a
        // screen that is already on its way out.
        if (services.backPressed() && IsScreenActive() && !IsScreenTransitionRunning()) this.Hide();
    }

    /// <summary>
    /// Safe to repeat because it starts from the saved pending value, which the improvements leave
    /// alone, and not from prestigeValue; starting from the field would apply a bought improvement
    /// again on each call.
    /// </summary>
    public void UpdateScreen()
    {
        var prestige = services.Database?.prestigeData;
        if (prestige == null) return;
        textLabelForAd.Node.Active = adUsed;
        textLabelForDiamonds.Node.Active = diamondUsed;
        var config = Config;
        // The order of buying changes the labels, not the total apart from rounding. With 1.5
        // pending, fractions 0.5 for the ad and 1 for diamonds, and both bought, ad first gives
        // labels of +250.00 and +750.00, diamonds first +500.00 each; both end at 2.5.
        var values = PrestigeScreenValues.Calculate(prestige.prestigeValue, adUsed, diamondUsed, prestige.diamondUsedFirst,
            config.prestigeIncreaseUsingAdInPercentage, config.prestigeIncreaseUsingDiamondsInPercentage);
        prestigeValue = values.value;
        adButtonText.Text = values.adButtonText;
        diamondButtonText.Text = values.diamondButtonText;
        prestigeValueText.Text = values.prestigeValueText;
        bonusValueText.Text = values.bonusValueText;
        SetBought(adButton, adUsed);
        SetBought(diamondButton, diamondUsed);
    }

    public void OnAdButtonClicked()
    {
        services.PlayButtonClickSoundWithOutAdClickCounter();
        if (adUsed) return;
        services.ShowRewardedVideo(OnRewardedVideoWatched);
    }

    /// <summary>
    /// The saved flag is checked again here, so a repeated callback neither raises the value nor
    /// sends the event twice. The field is set before UpdateScreen because the calculation reads
    /// the field, not the saved flag.
    /// </summary>
    private void OnRewardedVideoWatched(int _)
    {
        services.ClearRewardCallback();
        var db = services.Database;
        if (db == null || db.prestigeData.adUsed) return;
        AnalyticsManagerExtension.TriggerEventForRewardVideo("prestige_improve");
        adUsed = true;
        db.prestigeData.adUsed = true;
        UpdateScreen();
        db.SavePrestige();
    }

    public void OnDiamondsButtonClicked()
    {
        services.PlayButtonClickSound();
        var db = services.Database;
        if (db == null || diamondUsed || db.prestigeData.diamondsUsed) return;
        // A negative configured price counts as 0, as in the price label, so a purchase cannot add
        // diamonds.
        var price = Math.Max(Config.diamondForPrestige, 0);
        // A balance equal to the price is enough: at a price of 50, 50 diamonds buy and leave 0,
        // while 49 open the offer to go to the store.
        if (db.gameData.userDiamonds < price)
        {
            services.ShowNotEnoughDiamonds(() =>
            {
                this.Hide();
                services.openStoreAtDiamonds(null);
            });
            return;
        }
        db.gameData.userDiamonds = Math.Max(db.gameData.userDiamonds - price, 0);
        db.SaveGameData();
        AnalyticsManagerExtension.TriggerEventForDiamondsSpent("prestige_improve_" + price.ToString(CultureInfo.InvariantCulture));
        diamondUsed = true;
        db.prestigeData.diamondsUsed = true;
        // Records the order for the labels and must be set before UpdateScreen, which passes it
        // on. If the video was watched earlier it is false; if the video follows later it stays
        // true.
        db.prestigeData.diamondUsedFirst = !db.prestigeData.adUsed;
        UpdateScreen();
        db.SavePrestige();
    }

    public void OkButton()
    {
        services.PlayButtonClickSound();
        popups[IMPROVEMENTS_PANEL].Active = false;
        popups[PLAIN_PANEL].Active = false;
        var confirmation = popups[CONFIRMATION_PANEL];
        confirmation.Active = true;
        // The scale goes back to one first, so the effect starts from full size whatever scale the
        // panel was left at.
        confirmation.LocalScale = Vector2.One;
        RewardScreenLayout.PressEffect(Tweens, confirmation, PRESS_EFFECT_SECONDS, () => { });
    }

    public void OkButtonWithConfirmation()
    {
        services.PlayButtonClickSound();
        // a second press while the reload starts would run a second prestige on the fresh progress
        if (m_prestigeStarted) return;
        var db = services.Database;
        // Checked before the started flag is set, so a press without a database does not block a
        // later one.
        if (db == null) return;
        m_prestigeStarted = true;
        services.showLoadingScreen();
        // The improved value replaces the saved pending one only here, ahead of doPrestige, so the
        // reset runs with it. Under the plain system the saved value is already the right one.
        if (Config.useNewPrestigeSystem) db.prestigeData.prestigeValue = prestigeValue;
        services.doPrestige();
    }

    public void OnClose()
    {
        services.PlayButtonClickSound();
        this.Hide();
    }

    /// <summary>
    /// Dims and disables a bought button, and restores both when the flag is false, since the same
    /// view is reused for later prestiges. A button without an image is only disabled.
    /// </summary>
    private static void SetBought(Button button, bool bought)
    {
        button.Interactable = !bought;
        if (button.Node.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(bought ? BOUGHT_ALPHA : 1f);
    }

    /// <summary>
    /// The panels share one place on the card, so the code that shows one has to hide the others.
    /// </summary>
    private static UiNode Panel(UiNode card, string name) =>
        card.AddChild(name).Place(new Vector2(0.5f, 0), new Vector2(0, 560), new Vector2(RewardScreenLayout.CARD_WIDTH - 60, 640));

    /// <summary>
    /// Starts hidden; UpdateScreen shows it once the improvement is bought.
    /// </summary>
    private static RichText Badge(UiNode button, string name, string text)
    {
        var badge = UiFactory.Label(button, name, text, Theme.FONT_SMALL, bold: true);
        badge.Node.Place(new Vector2(0.5f, 0), new Vector2(0, -50), new Vector2(300, 50));
        badge.Node.Active = false;
        return badge;
    }
}
