/*
 * Runs two reward loops on the gameplay screen. The circle waits, shows itself, opens an offer
 * popup on a tap, and after a decline or a grant has its wait lengthened and starts again. The
 * level bar fills, is tapped, and pays out through the level-up popup before it restarts for the
 * current level. Answers that cost an ad pass through WatchAd, which pays only after the ad
 * reports its reward. The wait, the counters, the level and its progress live in CircleBonusState,
 * so those values must be updated before a restart reads them.
 */
using System.Numerics;
using MyCurrancy;
using MyPopup;
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Economy;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>
/// The gameplay screen's side of the bonus circle and the level bar: starting them, their popups, and the
/// grants. The screen's context calls <see cref="StartCircleBonusSystemIfEnableInConfig"/> and
/// <see cref="StartLevelUpMechanismIfEnableInConfig"/> once the tutorial is complete.
/// </summary>
public sealed class BonusDevices
{
    /// <summary>
    /// Inclusive: levels 1, 2 and 3 get the pointing hand, level 4 does not.
    /// </summary>
    public const int LEVEL_HAND_MAX_LEVEL = 3;
    public const float LEVEL_REWARD_AD_FACTOR = 3f;
    /// <summary>Upright: the bar spans the screen's top, so the hand reaches up to it from below.</summary>
    public const float LEVEL_HAND_ANGLE = 0f;
    /// <summary>The fingertip sits one unit left of the bar's middle, on its lower edge.</summary>
    public const float LEVEL_HAND_LEFT = 1f * Tutorial.TutorialHandArea.POINTS_PER_UNIT;

    private readonly BonusServices m_services;

    public readonly CircleBonusComponents circleBonus;
    public readonly LevelUpComponents levelUp;
    /// <summary>
    /// Null above LEVEL_HAND_MAX_LEVEL and after the bar's button is tapped, so its users check it
    /// first.
    /// </summary>
    public LevelUpTutorial? levelUpTutorial;
    /// <summary>
    /// This class does not clear the reference when the popup closes, so a reader asks IsActive, as
    /// BonusDevelopment does, instead of testing for null alone.
    /// </summary>
    public BonusOfferPopup? bonusPopup;
    public LevelUpPopup? levelUpPopup;

    public BonusDevices(BonusServices services, CircleBonusComponents circle, LevelUpComponents bar)
    {
        m_services = services;
        circleBonus = circle;
        levelUp = bar;
    }

    /// <summary>
    /// Asked anew on each use because the manager can be missing; callers either skip their step or
    /// return early.
    /// </summary>
    private GameManager? Game => m_services.game();

    // ---- circle ----

    public void StartCircleBonusSystemIfEnableInConfig()
    {
        circleBonus.Display(false);
        // A missing configuration counts as off here, whereas the Config property below falls back
        // to default values for a circle started directly.
        if (!(Constants.bonusSystemConfig?.bonusesActive ?? false)) return;
        StartCircle();
    }

    /// <summary>Wires the circle and starts its wait, whatever the configuration says.</summary>
    public void StartCircle()
    {
        circleBonus.onBonusReadyToAnimate = OnBonusReady;
        circleBonus.onBonusClickedByPlayer = OnCircleTapped;
        // StartSystem must precede the timer: it replaces a saved wait below 1 with the configured
        // one, and StartBonusTimer then adds that wait to the current time.
        circleBonus.StartSystem();
        circleBonus.StartBonusTimer();
    }

    private void OnBonusReady()
    {
        // The late check calls this handler on each late frame once the time is reached. Left
        // subscribed, it would restart the countdown every frame and the ring would never run out.
        circleBonus.StopBonusTimer();
        circleBonus.Display(true);
        circleBonus.StartAnimation(true);
        circleBonus.ChooseRandomBonus();
    }

    private void OnCircleTapped()
    {
        // The type was drawn when the circle appeared, so the popup matches the words the player
        // tapped.
        if (circleBonus.bonusType == BonusType.free_upgrade) DisplayCircleBonusPopupForFreeUpgrade();
        else DisplayCircleBonusPopupForSpeed();
    }

    public void DisplayCircleBonusPopupForSpeed() =>
        OpenBonusPopup(new SpeedBonusPopup(m_services.localize),
            m_services.localize("speed_bonus_t2").Replace("<<v>>", Number(Config.bonusesSpeedPower)), GrantSpeed);

    public void DisplayCircleBonusPopupForFreeUpgrade() =>
        OpenBonusPopup(new UpgradeBonusPopup(m_services.localize), m_services.localize("speed_bonus_t5"), GrantFreeUpgrade);

    private static BonusSystemConfig Config => Constants.bonusSystemConfig ?? new BonusSystemConfig();

    private void OpenBonusPopup(BonusOfferPopup template, string offer, Action<bool> grant)
    {
        var popups = m_services.popups();
        // Leaves before the circle is touched, so without a popup manager it stays visible and its
        // countdown goes on.
        if (popups == null) return;
        var popup = popups.GetPopup(() => template);
        bonusPopup = popup;
        popup.onClosed = popup.DestroyPopup;
        popup.action1 = () => Decline(popup);
        circleBonus.Display(false);
        // Cancels the countdown; otherwise it could run out behind the popup, and StopSystem would
        // lengthen the wait and restart the timer.
        circleBonus.StartAnimation(false);
        // The count covers both kinds of bonus. With FREE_BONUS at 2, counts 0 and 1 give a free
        // offer and a count of 2 asks for an ad.
        var free = CircleBonusState.totalNumberOfTimeBonusUsed < CircleBonusComponents.FREE_BONUS;
        // Must be set before Display, which attaches action2 to the free button.
        popup.action2 = free ? () => grant(false) : () => WatchAd(() => grant(true));
        popup.UpdateBonusText(free);
        popup.coinText.Text = offer;
        popup.Display();
    }

    private void Decline(BonusOfferPopup popup)
    {
        Game?.PlayButtonClickSound();
        popup.Hide();
        // Lengthen first, restart second: with a saved wait of 60 and a configured increase of 30,
        // the circle returns after 90 seconds, not 60.
        circleBonus.IncreaseTimeForDisplay();
        StartCircleBonusSystemIfEnableInConfig();
    }

    /// <summary>With no ad ready a load is asked for and nothing else happens: the popup stays.</summary>
    private bool WatchAd(Action reward)
    {
        Game?.PlayButtonClickSoundWithOutAdClickCounter();
        var ads = m_services.ads();
        if (ads == null) return false;
        if (!ads.HasRewardAdAvailable())
        {
            ads.RequestRewardAd();
            return false;
        }
        // The result true means only that the ad was started; the reward comes later through this
        // handler, which is set before the ad is displayed.
        ads.onRewardDone = _ =>
        {
            // Cleared before paying, so a repeated signal from the same ad finds no handler and
            // cannot pay twice.
            ads.onRewardDone = null;
            reward();
        };
        ads.DisplayRewardAd();
        return true;
    }

    private void GrantSpeed(bool byAd)
    {
        bonusPopup?.Hide();
        circleBonus.IncreaseTimeForDisplay();
        // Time adds up but the factor is replaced: 30 saved seconds plus a 60-second bonus give
        // 90, at the configured factor. Production is recalculated afterwards to take it in.
        circleBonus.GiveSpeedBonusToUser();
        StartCircleBonusSystemIfEnableInConfig();
        Game?.CalCulateCellGenerationPerSecond();
        if (byAd) m_services.rewardVideoEvent("bonus_speed");
        Message(m_services.localize("speed_bonus_t10").Replace("<x>", Number(Config.bonusesSpeedPower)).Replace("<y>", Number(Config.bonusesSpeedTime)));
        CircleBonusState.totalNumberOfTimeBonusUsed += 1;
        Logger.Log("Speed bonus granted");
    }

    private void GrantFreeUpgrade(bool byAd)
    {
        bonusPopup?.Hide();
        circleBonus.IncreaseTimeForDisplay();
        circleBonus.GiveFreeUpgradeBonus();
        // The lists are redrawn only after the free upgrade is stored, since their look depends on
        // it.
        m_services.refreshLists();
        Game?.CalCulateCellGenerationPerSecond();
        StartCircleBonusSystemIfEnableInConfig();
        CircleBonusState.totalNumberOfTimeBonusUsed += 1;
        if (byAd) m_services.rewardVideoEvent("bonus_free_upgrade");
        Message(m_services.localize("speed_bonus_t8"));
        Logger.Log("Free upgrade bonus granted");
    }

    private void Message(string text)
    {
        var popups = m_services.popups();
        if (popups == null) return;
        var message = popups.getGeneralPopUpInstanceWithDestroyAfterHide();
        message.Display(text, message.Hide);
    }

    /// <summary>
    /// Invariant culture keeps the decimal point the same on every device: 2 gives "2" and 2.5
    /// gives "2.5".
    /// </summary>
    private static string Number(float value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    // ---- level bar ----

    public void StartLevelUpMechanismIfEnableInConfig()
    {
        if (!(Constants.levelUpMechanismConfig?.levelSystemActive ?? false))
        {
            levelUp.Display(false);
            return;
        }
        var level = CircleBonusState.currentLevel;
        Logger.Log("StartLevelUpMechanismIfEnableInConfig " + level);
        // The previous hand is unregistered and destroyed before its holder is replaced; after
        // that nothing here could reach it to remove it.
        levelUpTutorial?.Register(false);
        levelUpTutorial?.DestroyHand();
        levelUpTutorial = level <= LEVEL_HAND_MAX_LEVEL ? new LevelUpTutorial(m_services) : null;
        levelUp.Display(true);
        levelUp.onProgressFull = OnProgressFull;
        levelUp.onLevelUpClicked = OnLevelUpClicked;
        levelUp.StartProgressIncrease(level, CircleBonusState.currentProgress);
    }

    private void OnProgressFull()
    {
        // The null check on the hand keeps a repeated call from placing a second one; without
        // effects the bar simply stops with no hand.
        if (levelUpTutorial != null && levelUpTutorial.hand == null && m_services.effects() is { } effects)
        {
            var bar = levelUp.GetTutorialPos.CanvasRect;
            levelUpTutorial.hand = effects.GeHandInstanceWithAngle(bar.Center.X - LEVEL_HAND_LEFT, bar.Bottom, 0f, LEVEL_HAND_ANGLE, true);
            levelUpTutorial.Register(true);
        }
        Logger.Log("Level Up progress full " + CircleBonusState.currentLevel);
        levelUp.StopProgressIncrease();
    }

    private void OnLevelUpClicked()
    {
        if (levelUpTutorial != null)
        {
            levelUpTutorial.Register(false);
            levelUpTutorial.DestroyHand();
            levelUpTutorial = null;
        }
        Game?.PlayButtonClickSound();
        Logger.Log("Level Up");
        DisplayLevelUpPopup();
    }

    /// <summary>The reward: the production per second times the configured factor; three times that after an ad.</summary>
    public static decimal LevelReward(decimal cellPerSecond) =>
        Cells.Multiply(cellPerSecond, (decimal)(Constants.levelUpMechanismConfig ?? new()).levelReward);

    public void DisplayLevelUpPopup()
    {
        var popups = m_services.popups();
        var game = Game;
        if (popups == null || game == null) return;
        // Fixed when the popup opens, so later changes in production don't alter it. At 100 per
        // second and a factor of 60 it is 6000, or 18000 through the ad.
        var reward = LevelReward(game.gameDatabase.cellPerSecond);
        var popup = popups.GetPopup(() => new LevelUpPopup(m_services.localize, m_services.currencyText));
        levelUpPopup = popup;
        popup.onClosed = popup.DestroyPopup;
        popup.UpdateCoinText(new Coin(reward));
        popup.action1 = () =>
        {
            game.PlayButtonClickSound();
            ClaimLevelUp(popup, reward);
            // Comes after the claim, so the reward is already added and saved when the
            // interstitial is tried.
            if (!Core.Store.DataManagerExtension.GetRemoveADPurchased()) game.adPacing?.TryDisplayLevelUpInterstitial();
        };
        popup.action2 = () => WatchAd(() =>
        {
            ClaimLevelUp(popup, Cells.Multiply(reward, (decimal)LEVEL_REWARD_AD_FACTOR));
            m_services.rewardVideoEvent("level_up");
        });
        popup.Display();
    }

    private void ClaimLevelUp(LevelUpPopup popup, decimal amount)
    {
        popup.Hide();
        // Read before DoLevelUp because the attribution event expects the level being left; the
        // restart below then picks up the new one.
        var before = CircleBonusState.currentLevel;
        levelUp.DoLevelUp();
        m_services.levelUpAttribution(before);
        StartLevelUpMechanismIfEnableInConfig();
        if (Game is { } game)
        {
            game.gameDatabase.totalUserCells = Cells.Add(game.gameDatabase.totalUserCells, amount);
            game.gameDatabase.SaveUserTotalCells();
        }
    }
}
