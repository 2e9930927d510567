/*
 * Takes the player through one turn of the wheel, from payment to prize. Opening rebuilds the
 * prize values, picks the buttons to show and attaches their handlers. A free spin or diamonds
 * lead to DoSpin; a video goes through AddAdSpin and a redraw of the buttons instead of starting a
 * turn. Update moves the wheel each frame, and the wheel's stop callback reaches OnSpinCompleted,
 * which picks a prize by sector. The prize is handed over in the OK action of its popup, through
 * the rules object bound to the current game. Closing stops the wheel and undoes callbacks,
 * handlers and the tutorial.
 */
using System.Collections;
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Features.Store;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;
using Somara.Game.Ui.Framework;
using UIScreenManager;
using Utility.ADS;

namespace Somara.Game.Features.Spin;

/// <summary>The lucky spin: pay a turn with a free spin, diamonds or a video, watch the wheel, claim the prize.</summary>
public sealed class SpinScreenView : BaseScreen
{
    public const float WHEEL_SIZE = 820f;
    /// <summary>
    /// Gap between the free-spin button's left edge and the tutorial hand: 0.4 × 100 = 40 units.
    /// </summary>
    public const float HAND_OFFSET = 0.4f * 100f;

    /// <summary>The prize values of the twelve sectors, shared by every instance.</summary>
    public static int[] valuesForSpin = SpinPrizeTable.BuildValues(null);

    /// <summary>
    /// Asked on each use instead of being stored as a game, so a replaced game is picked up and a
    /// missing one shows as null.
    /// </summary>
    private readonly Func<GameManager?> m_game;
    /// <summary>
    /// Cache behind Rules; it belongs to one game and is replaced when the game changes.
    /// </summary>
    private LuckySpinRules? m_rules;
    /// <summary>
    /// True from just before a video is shown until it is reported closed, Update finds no
    /// advertisement showing, or the screen closes.
    /// </summary>
    private bool m_waitingForVideo;
    private Engine.Loop.RoutineHandle? m_tutorial;

    /// <summary>
    /// Holds the state of the turn and the angle; Circle is the drawn node that copies that angle
    /// in Update.
    /// </summary>
    public readonly FortuneWheelManager wheel;
    public readonly UiNode Circle;
    public readonly Button freeSpinButton;
    public readonly RichText freeSpinButtonText;
    public readonly Button buySpinButton;
    public readonly RichText buySpinButtonText;
    public readonly Button watchAdAndUseSpinButton;
    public readonly Button closeButton;
    public readonly Image hand;
    /// <summary>
    /// BuildWheel fills these three lists in rising sector order. Entry k must match entry k of the
    /// index table for its kind, because SetValuesToSpin pairs them by position.
    /// </summary>
    public readonly List<RichText> m_textForDiamonds = new();
    public readonly List<RichText> m_textFor2xSpeed = new();
    public readonly List<RichText> m_textForTimeTravel = new();
    /// <summary>
    /// One label per sector, with the sector number as list index.
    /// </summary>
    public readonly List<RichText> sectorLabels = new();

    public SpinScreenView(Func<GameManager?>? game = null, Func<RandomSource>? random = null)
    {
        m_game = game ?? (() => GameManager.Instance);
        wheel = FortuneWheelManager.Standard(random);

        var tint = UiFactory.Backdrop(contextObject);
        contextObject.AddComponent(new PopUpScreenAnimation { tintImage = tint });
        var panel = UiFactory.Panel(contextObject, "panel", new Vector2(1000, 1560)).Node;
        var title = UiFactory.Label(panel, "title", "Lucky Spin", Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(700, 90));
        closeButton = UiFactory.RoundIconButton(panel, "closeButton", SpriteNames.CLOSE, 110f);
        closeButton.Node.Place(new Vector2(1, 0), new Vector2(-30, 30), new Vector2(110, 110));

        // Also fills the label lists, so it has to run before SetValuesToSpin.
        Circle = BuildWheel(panel);
        // A child of the panel and not of Circle, so it stays at the top while the wheel turns.
        var pointer = panel.AddChild("pointer").Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(70, 90));
        var pointerImage = pointer.AddComponent<Image>();
        pointerImage.Color = Theme.Current.Danger;
        pointerImage.CornerRadius = 12f;
        pointerImage.RaycastTarget = false;

        // The free button shares its row (-230 from the bottom) with the diamond and video
        // buttons. They would overlap, so RefreshScreen shows either this one or the other two.
        var free = UiFactory.WideButton(panel, "freeSpinButton", "", SpriteNames.SPIN);
        free.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -230), free.Node.SizeDelta);
        freeSpinButton = free.Button;
        freeSpinButtonText = free.Label;
        freeSpinButtonText.Node.Name = "freeSpinButtonText";

        var buy = UiFactory.WideButton(panel, "buySpinButton", "", SpriteNames.DIAMOND, width: 440f);
        buy.Node.Place(new Vector2(0, 1), new Vector2(50, -230), buy.Node.SizeDelta);
        buySpinButton = buy.Button;
        buySpinButtonText = buy.Label;
        buySpinButtonText.Node.Name = "buySpinButtonText";

        var ad = UiFactory.WideButton(panel, "watchAdAndUseSpinButton", "Free", SpriteNames.BOOST, width: 440f, primary: false);
        ad.Node.Place(new Vector2(1, 1), new Vector2(-50, -230), ad.Node.SizeDelta);
        watchAdAndUseSpinButton = ad.Button;

        var handNode = panel.AddChild("hand").Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(130, 130));
        hand = handNode.AddComponent<Image>();
        hand.Sprite = SpriteNames.HAND;
        hand.RaycastTarget = false;
        handNode.Active = false;
    }

    /// <summary>
    /// Null without a game. While the game is the same object the cached rules are returned; for
    /// another game new rules are built and cached, so rewards never go to an earlier game.
    /// </summary>
    public LuckySpinRules? Rules => m_game() is { } game ? m_rules is { } r && r.Game == game ? r : m_rules = new LuckySpinRules(game) : null;

    /// <summary>
    /// False before the first start, after the routine has ended and after closing, which sets the
    /// handle to null.
    /// </summary>
    public bool IsTutorialRunning => m_tutorial is { IsDone: false };

    /// <summary>
    /// Puts back everything a former visit may have changed, since the same view can be opened
    /// again and again.
    /// </summary>
    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        closeButton.Node.Active = true;
        SetValuesToSpin();
        RefreshScreen();
        wheel.ResetSpin();
        // Update copies the angle only while the view has a loop, so the drawn wheel is set back
        // here together with the logic.
        Circle.Rotation = 0f;
        wheel.onSpinStopped = OnSpinCompleted;
        if (AdsManager.instance is { } ads)
        {
            // Drops a reward callback left by another screen, so that a video started elsewhere
            // cannot pay out there while this one is open.
            ads.onRewardDone = null;
            ads.RequestInterstitial();
            ads.RequestRewardAd();
        }
        AttachHandlers();
        // Without a game the pattern does not match and no tutorial starts.
        if (Rules is { IsTutorialDone: false }) m_tutorial = StartRoutine(FirstTimeTutorialForFreeSpin());
    }

    /// <summary>
    /// Stops the turn and cuts the links to videos and buttons, so nothing that happens after
    /// closing runs this screen's code.
    /// </summary>
    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable)
    {
        wheel.StopSpin();
        ClearAdCallbacks();
        m_waitingForVideo = false;
        DetachHandlers();
        StopRoutine(m_tutorial);
        m_tutorial = null;
        hand.Node.Active = false;
    }

    /// <summary>
    /// Waits for the closing animation to end, so the advertisement does not cover it; the game
    /// decides whether one is due.
    /// </summary>
    public override void AfterScreenOutAnimationCompleted()
    {
        if (m_game() is { } game && game.IsAllConditionMatchToDisplayInterstitialAdWithScreenChange())
            game.DisplayInterstitialAd("spinning_wheel_closed");
    }

    /// <summary>The platform back key: closes the screen only while the close button shows, so never mid-turn.</summary>
    public bool OnBackKey()
    {
        // False tells the caller that nothing was closed. DoSpin hides the close button, and that
        // is what blocks this key during a turn.
        if (!IsScreenActive() || !closeButton.Node.Active || IsScreenTransitionRunning()) return false;
        this.Hide();
        return true;
    }

    /// <summary>
    /// Replaces the static array, so the new values count for every instance; GiveRewards later
    /// reads the same array that the labels were written from.
    /// </summary>
    public void SetValuesToSpin()
    {
        valuesForSpin = SpinPrizeTable.BuildValues(Constants.SPIN_VALUES);
        // The label count sets the loop's length, so each index table needs at least as many
        // entries as there are sectors of its kind.
        for (var k = 0; k < m_textForDiamonds.Count; k++)
            m_textForDiamonds[k].Text = valuesForSpin[SpinPrizeTable.DIAMOND_INDICES[k]].ToString();
        for (var k = 0; k < m_textFor2xSpeed.Count; k++)
            m_textFor2xSpeed[k].Text = valuesForSpin[SpinPrizeTable.SPEED_INDICES[k]] + " " + ShopUi.Seconds;
        for (var k = 0; k < m_textForTimeTravel.Count; k++)
            m_textForTimeTravel[k].Text = valuesForSpin[SpinPrizeTable.TIME_TRAVEL_INDICES[k]].ToString();
        // The free-spin sector has no list of its own, so its label is reached by sector number.
        sectorLabels[SpinPrizeTable.FREE_SPIN_INDEX].Text = valuesForSpin[SpinPrizeTable.FREE_SPIN_INDEX].ToString();
    }

    /// <summary>
    /// Shows the ways to pay for the next turn. With 3 free spins only the free button appears, its
    /// text starting with "3 "; with 0, or with no game, the diamond and video buttons appear
    /// instead.
    /// </summary>
    public void RefreshScreen()
    {
        HideAllButtons();
        var count = Rules?.FreeSpinCount ?? 0;
        if (count <= 0)
        {
            buySpinButton.Node.Active = true;
            watchAdAndUseSpinButton.Node.Active = true;
            buySpinButtonText.Text = LuckySpinRules.DiamondPrice.ToString();
            return;
        }
        freeSpinButton.Node.Active = true;
        freeSpinButtonText.Text = count + " " + ShopUi.Text("lucky_spin_t1");
    }

    /// <summary>
    /// Called before a payment as well as before a redraw, so that a second press cannot pay twice
    /// for one turn.
    /// </summary>
    public void HideAllButtons()
    {
        freeSpinButton.Node.Active = false;
        buySpinButton.Node.Active = false;
        watchAdAndUseSpinButton.Node.Active = false;
    }

    /// <summary>
    /// Starts the turn and takes no payment, so callers must have settled that first. The close
    /// button stays hidden until OnSpinCompleted shows it again.
    /// </summary>
    public void DoSpin()
    {
        closeButton.Node.Active = false;
        // A late video callback would redraw the payment buttons in the middle of the turn.
        ClearAdCallbacks();
        wheel.TurnWheel();
    }

    public void OnFreeSpinButtonClicked()
    {
        ShopUi.Click();
        // A turn in progress or a missing game ends the press here, before anything is spent.
        if (wheel.IsStarted || Rules is not { } rules) return;
        HideAllButtons();
        // A refused free spin starts no turn, and the buttons are shown again from the current
        // count.
        if (!rules.UseFreeSpin())
        {
            RefreshScreen();
            return;
        }
        DoSpin();
    }

    public void OnDiamondSpent()
    {
        ShopUi.Click();
        if (wheel.IsStarted || Rules is not { } rules) return;
        // Tested before the buttons are hidden, so a player without enough diamonds keeps the
        // screen as it was. Yes closes this screen first and then opens the store at its diamonds;
        // No changes nothing.
        if (!Features.Store.DiamondPayment.CanAfford(rules.Game, LuckySpinRules.DiamondPrice))
        {
            ShopUi.ShowYesNo(this, ShopUi.NotEnoughDiamondsText, () =>
            {
                this.Hide();
                StoreView.OpenAt(StoreSection.DIAMONDS);
            });
            return;
        }
        HideAllButtons();
        AnalyticsManager.LogCustomEvent("spin_using_diamonds");
        AnalyticsManagerExtension.TriggerEventForDiamondsSpent("spin_using_" + LuckySpinRules.DiamondPrice);
        rules.TrySpendDiamonds();
        DoSpin();
    }

    public void OnAdButtonClicked()
    {
        ShopUi.Click(false);
        if (wheel.IsStarted) return;
        var ads = AdsManager.instance;
        if (ads is null || !ads.HasRewardAdAvailable())
        {
            ShopUi.ShowAdNotAvailable(this);
            // Asks for another video, so that a later press may find one ready.
            ads?.RequestRewardAd();
            return;
        }
        HideAllButtons();
        // The callbacks and the flag are set before the video is displayed, so a result that
        // arrives at once is not missed.
        ads.onRewardDone = OnVideoReward;
        // This type reports the closing of a video itself; with any other, the check in Update
        // brings the buttons back.
        if (ads is AdsManagerForBrightmoss publisher) publisher.rewardVideoClosed = OnVideoClosed;
        m_waitingForVideo = true;
        ads.DisplayRewardAd();
    }

    public void OnCloseButtonClicked()
    {
        ShopUi.Click();
        this.Hide();
    }

    /// <summary>
    /// Called by the wheel through onSpinStopped with the number of the sector it rests on.
    /// </summary>
    public void OnSpinCompleted(int index)
    {
        closeButton.Node.Active = true;
        GiveRewards(index);
    }

    public void GiveRewards(int index)
    {
        // An index outside the prize array gives nothing instead of throwing.
        if (index < 0 || index >= valuesForSpin.Length) return;
        switch (SpinPrizeTable.KindOf(index))
        {
            case SpinPrizeKind.Diamonds: GiveFreeDiamonds(index); break;
            case SpinPrizeKind.Speed2x: Free2xSpeed(index); break;
            case SpinPrizeKind.TimeTravel: GiveFreeTimeTravel(index); break;
            // Takes a count where the other three take the sector index, because the free-spin
            // value has one fixed place.
            case SpinPrizeKind.FreeSpins: GiveFreeSpin(valuesForSpin[SpinPrizeTable.FREE_SPIN_INDEX]); break;
        }
    }

    public void GiveFreeDiamonds(int index)
    {
        // Read before the popup opens, so the amount shown and the amount given agree even if the
        // values are rebuilt meanwhile.
        var amount = valuesForSpin[index];
        AnalyticsManagerExtension.TriggerEventForDiamondsGained(string.Format("spin_{0}", amount));
        // The diamonds are added when OK is pressed. Without a popup manager ShowOk runs the
        // action at once, so the prize is still given.
        ShopUi.ShowOk(this, string.Format(ShopUi.Text("lucky_spin_popup_t1"), amount), () =>
        {
            Rules?.GiveDiamonds(amount);
            RefreshScreen();
        });
    }

    public void Free2xSpeed(int index)
    {
        var seconds = valuesForSpin[index];
        ShopUi.ShowOk(this, string.Format(ShopUi.Text("lucky_spin_popup_t3"), seconds), () =>
        {
            Rules?.GiveSpeed(seconds);
            RefreshScreen();
            // Unlike diamonds and free spins, this prize closes the screen once it has been
            // granted.
            this.Hide();
        });
    }

    public void GiveFreeTimeTravel(int index)
    {
        var seconds = valuesForSpin[index];
        // The time travel itself starts on OK, with a multiplier of 1.
        ShopUi.ShowOk(this, string.Format(ShopUi.Text("lucky_spin_popup_t2"), seconds), () => DisplayTimeTravelPopup(seconds, 1));
    }

    public void GiveFreeSpin(int count)
    {
        ShopUi.ShowOk(this, string.Format(ShopUi.Text("lucky_spin_popup_t4"), count), () =>
        {
            // The count must be raised before the redraw, or the free button would not appear for
            // the new spins.
            Rules?.GiveFreeSpins(count);
            RefreshScreen();
        });
    }

    /// <summary>
    /// Starts the travel before hiding, then shows its result on top. RefreshScreen is passed on as
    /// the result's callback, and without a game the screen stays open.
    /// </summary>
    public void DisplayTimeTravelPopup(int seconds, int multiplier)
    {
        if (Rules is not { } rules) return;
        var travel = rules.TimeTravel(seconds, multiplier);
        this.Hide();
        TimeTravelResult.Display(this, travel, RefreshScreen);
    }

    protected override void Update()
    {
        if (Loop is null) return;
        // The wheel is advanced first, so the angle drawn is this frame's and not the last one's.
        // The stop callback can run inside this call.
        wheel.Update(Loop.Time.DeltaTime);
        Circle.Rotation = wheel.Circle;
        // a video closed without its reward leaves the buttons hidden; bring them back once it is gone
        if (m_waitingForVideo && !OrvaneSDK.Advertisement.IsShowing && !wheel.IsStarted)
        {
            m_waitingForVideo = false;
            RefreshScreen();
        }
    }

    private IEnumerator FirstTimeTutorialForFreeSpin()
    {
        // started before the opening transition switches the screen on
        yield return null;
        // Checked again each frame, so the hint ends when the tutorial is done, the screen closes
        // or the game is gone.
        while (Rules is { IsTutorialDone: false } rules && IsScreenActive())
        {
            // The hand needs both a spin to use and a visible button, so it disappears during a
            // turn and can return afterwards.
            var show = rules.FreeSpinCount > 0 && freeSpinButton.Node.ActiveInHierarchy;
            if (show)
            {
                var b = freeSpinButton.Node;
                // Both nodes are anchored at the bottom centre, so their positions compare
                // directly. A button 600 wide at x = 0 puts the hand at 0 - 300 - 40 = -340.
                hand.Node.AnchoredPosition = new Vector2(b.AnchoredPosition.X - b.SizeDelta.X / 2f - HAND_OFFSET, b.AnchoredPosition.Y);
            }
            hand.Node.Active = show;
            yield return null;
        }
        hand.Node.Active = false;
    }

    /// <summary>
    /// The number passed in is not used. The callback is cleared before the spin is added, so one
    /// video cannot add two.
    /// </summary>
    private void OnVideoReward(int _)
    {
        AnalyticsManager.LogCustomEvent("spin_using_ad");
        AnalyticsManagerExtension.TriggerEventForRewardVideo("spin_using_ad");
        if (AdsManager.instance is { } ads) ads.onRewardDone = null;
        Rules?.AddAdSpin();
        RefreshScreen();
    }

    /// <summary>
    /// Can run whether or not a reward came; the buttons are redrawn from the spin count either
    /// way, but not while the wheel turns.
    /// </summary>
    private void OnVideoClosed()
    {
        if (AdsManager.instance is AdsManagerForBrightmoss publisher) publisher.rewardVideoClosed = null;
        m_waitingForVideo = false;
        if (!wheel.IsStarted) RefreshScreen();
    }

    /// <summary>
    /// The closing callback exists on one type of manager, hence the type test; without a manager
    /// there is nothing to clear.
    /// </summary>
    private void ClearAdCallbacks()
    {
        if (AdsManager.instance is not { } ads) return;
        ads.onRewardDone = null;
        if (ads is AdsManagerForBrightmoss publisher) publisher.rewardVideoClosed = null;
    }

    private void AttachHandlers()
    {
        // Without this, opening twice would leave two handlers on a button and one press would act
        // twice.
        DetachHandlers();
        freeSpinButton.AddListener(OnFreeSpinButtonClicked);
        buySpinButton.AddListener(OnDiamondSpent);
        watchAdAndUseSpinButton.AddListener(OnAdButtonClicked);
        closeButton.AddListener(OnCloseButtonClicked);
    }

    /// <summary>
    /// Removes every listener on these four buttons, including any added from outside this class.
    /// </summary>
    private void DetachHandlers()
    {
        freeSpinButton.RemoveAllListeners();
        buySpinButton.RemoveAllListeners();
        watchAdAndUseSpinButton.RemoveAllListeners();
        closeButton.RemoveAllListeners();
    }

    /// <summary>
    /// Builds the disc, then a coloured wedge and then an icon with a label for each sector, all as
    /// children of the node that turns.
    /// </summary>
    private UiNode BuildWheel(UiNode panel)
    {
        var circle = panel.AddChild("Circle").Place(new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(WHEEL_SIZE, WHEEL_SIZE));
        // the wheel turns about its centre, not about its top edge
        circle.Pivot = new Vector2(0.5f, 0.5f);
        // The pivot is now the centre, so half the size is added to keep the top edge at 200: 200
        // + 410 = 610.
        circle.AnchoredPosition = new Vector2(0, 200 + WHEEL_SIZE / 2f);
        var disc = circle.AddComponent<Image>();
        disc.Color = Theme.Current.Card;
        disc.CornerRadius = WHEEL_SIZE / 2f;
        disc.OutlineColor = Theme.Current.Primary;
        disc.OutlineWidth = 8f;
        disc.RaycastTarget = false;
        var sectorAngle = 360f / SpinPrizeTable.SECTOR_COUNT;
        for (var i = 0; i < SpinPrizeTable.SECTOR_COUNT; i++)
        {
            // coloured wedges under the prizes, so each sector reads as a slice of the wheel
            var clockwise = -WheelDraw.RestingAngle(i, SpinPrizeTable.SECTOR_COUNT);
            // An inset of 14 on each side leaves 820 - 28 = 792, which is why the corner radius
            // below is half of that.
            var wedge = circle.AddChild("wedge" + i).Stretch(14, 14, 14, 14);
            // Turned back by half a sector, so the fill is centred on the sector's own angle. With
            // 12 sectors, sector 0 lies at -30 and its wedge starts at -45 and is 30 wide.
            wedge.Rotation = clockwise - sectorAngle / 2f;
            var fill = wedge.AddComponent<Image>();
            // Alternating colours keep neighbours apart as long as the sector count is even; with
            // an odd count the first and last would match.
            fill.Color = (i % 2 == 0 ? Theme.Current.Primary : Theme.Current.Secondary).WithAlpha(0.85f);
            fill.CornerRadius = (WHEEL_SIZE - 28) / 2f;
            fill.FillMethod = ImageFillMethod.Radial;
            fill.FillOrigin = 0;
            fill.FillClockwise = true;
            fill.FillAmount = 1f / SpinPrizeTable.SECTOR_COUNT;
            fill.RaycastTarget = false;
        }
        for (var i = 0; i < SpinPrizeTable.SECTOR_COUNT; i++)
        {
            // sector i sits where turning the wheel by its resting angle brings it under the pointer
            var angle = -WheelDraw.RestingAngle(i, SpinPrizeTable.SECTOR_COUNT) * MathF.PI / 180f;
            var radius = WHEEL_SIZE * 0.33f;
            // Sine for x and minus cosine for y make angle 0 the top. With 12 sectors, sector 2
            // lies at -90 degrees, so it sits at x = -270.6, y = 0 on the left; sector 11 lies at
            // -360, the top.
            var centre = new Vector2(MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius);
            var sector = circle.AddChild("sector" + i).Place(new Vector2(0.5f, 0.5f), centre, new Vector2(220, 110));
            var kind = SpinPrizeTable.KindOf(i);
            var icon = sector.AddChild("icon").Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(60, 60));
            var iconImage = icon.AddComponent<Image>();
            iconImage.Sprite = kind switch
            {
                SpinPrizeKind.Diamonds => SpriteNames.DIAMOND,
                SpinPrizeKind.Speed2x => SpriteNames.BOOST,
                SpinPrizeKind.TimeTravel => SpriteNames.TIME_TRAVEL,
                _ => SpriteNames.SPIN,
            };
            iconImage.RaycastTarget = false;
            var label = UiFactory.Label(sector, "value", "", Theme.FONT_SMALL, bold: true);
            label.Node.Stretch(0, 60, 0, 0);
            // Added for every sector, so positions equal sector numbers. A free-spin label is kept
            // here alone, as the switch below adds it to a list that is then dropped.
            sectorLabels.Add(label);
            (kind switch
            {
                SpinPrizeKind.Diamonds => m_textForDiamonds,
                SpinPrizeKind.Speed2x => m_textFor2xSpeed,
                SpinPrizeKind.TimeTravel => m_textForTimeTravel,
                _ => new List<RichText>(),
            }).Add(label);
        }
        return circle;
    }
}
