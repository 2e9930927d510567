/*
 * Checks the bonus circle from its timer to its reward: when it appears, what a refusal or no tap
 * does to the next wait, and how speed and free-upgrade bonuses are granted and stored. The tests
 * up to the last one build a DevicesWorld, seed saved values or settings, advance its frame clock
 * and drive the popups by node path. They then compare the live circle with the static
 * CircleBonusState. Because that state is shared by the whole process, the class belongs to a test
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Store;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay.Bonus;

namespace Somara.Game.Tests.Bonus;

[Collection(EconomyWorldCollection.NAME)]
public sealed class CircleBonusTests
{
    private const string CIRCLE = "circleBonusComponent/CircleBonusComponents";

    /// <summary>
    /// Expects the circle to be visible already, opens its popup and refuses it with m_button1.
    /// Each half-second wait gives the popup time to open or close, so a call costs one second of
    /// world time.
    /// </summary>
    private static void Decline(DevicesWorld w)
    {
        w.Tap(CIRCLE);
        w.Wait(0.5);
        w.Tap("m_button1");
        w.Wait(0.5);
    }

    [Fact]
    public void TheFirstThreeCirclesComeAfterThirtySixtyAndNinetySeconds()
    {
        using var w = new DevicesWorld();
        w.Bonuses.StartCircleBonusSystemIfEnableInConfig();
        var alreadyWaited = 0.0;
        foreach (var wait in new[] { 30.0, 60.0, 90.0 })
        {
            // Stops 0.1 s short of the due time; the 0.2 s step below then ends 0.1 s past it. In
            // round two this is 60 - 0.1 - 0.5 = 59.4 s.
            w.Wait(wait - 0.1 - alreadyWaited);
            Assert.False(w.IsShown(CIRCLE), $"shown before {wait} s");
            w.Wait(0.2);
            Assert.True(w.IsShown(CIRCLE), $"not shown at {wait} s");
            Decline(w);
            alreadyWaited = 0.5; // the wait restarts at the decline, half a second before Decline returns
            Assert.False(w.IsShown(CIRCLE));
            Assert.Empty(w.PopupNames);
        }
        // Each refusal lengthens the gap by 30 s, so after 30, 60 and 90 the next one is 120.
        Assert.Equal(120f, CircleBonusState.bonusesAdditionalFrequency);
    }

    [Fact]
    public void AnUntappedCircleExpiresAfterTenSecondsAndWaitsLonger()
    {
        using var w = new DevicesWorld();
        w.Bonuses.StartCircleBonusSystemIfEnableInConfig();
        w.Wait(30.2);
        Assert.True(w.IsShown(CIRCLE));
        // The circle appeared at about 30 s, so this ends about 9.7 s into its life; the 0.6 s
        // step below ends at about 10.3 s, past the limit.
        w.Wait(9.5);
        Assert.True(w.IsShown(CIRCLE));
        w.Wait(0.6);
        Assert.False(w.IsShown(CIRCLE));
        // Expiry lengthens the gap just as a refusal does, from 30 s to 60 s.
        Assert.Equal(60f, CircleBonusState.bonusesAdditionalFrequency);
        Assert.True(w.Bonuses.circleBonus.IsWaiting);
    }

    [Fact]
    public void TheFirstTwoBonusesAreFreeAndTheThirdNeedsAVideo()
    {
        // The steps below look for SpeedBonusPopup by name, so they depend on a speed bonus in
        // every round; the zero keeps the random choice away from free upgrades.
        using var w = new DevicesWorld(configure: () => Constants.bonusSystemConfig.bonusesFreeUpgradePower = 0);
        w.Bonuses.StartCircleBonusSystemIfEnableInConfig();
        for (var i = 0; i < 2; i++)
        {
            // Brings the circle up without the 30 s wait; null is the result expected on success.
            Assert.Null(BonusDevelopment.ShowCircleNow(w.Bonuses));
            w.Wait(0.2);
            w.Tap(CIRCLE);
            w.Wait(0.5);
            Assert.True(w.IsShown("SpeedBonusPopup/panel/freeButton"));
            Assert.False(w.IsShown("SpeedBonusPopup/panel/m_button2"));
            w.Tap("SpeedBonusPopup/panel/freeButton");
            w.Wait(0.5);
            w.Tap("okBtnRT");
            w.Wait(0.5);
        }
        Assert.Equal(2, CircleBonusState.totalNumberOfTimeBonusUsed);
        Assert.Empty(w.RewardVideoEvents);

        BonusDevelopment.ShowCircleNow(w.Bonuses);
        w.Wait(0.2);
        w.Tap(CIRCLE);
        w.Wait(0.5);
        Assert.False(w.IsShown("SpeedBonusPopup/panel/freeButton"));
        Assert.True(w.IsShown("SpeedBonusPopup/panel/m_button2"));

        // no video ready: a load is asked for and the popup stays
        w.Ads.Settings.RewardedAvailable = false;
        w.Tap("SpeedBonusPopup/panel/m_button2");
        w.Wait(0.5);
        Assert.Contains("SpeedBonusPopup", w.PopupNames);
        Assert.Equal(2, CircleBonusState.totalNumberOfTimeBonusUsed);

        w.Ads.Settings.RewardedAvailable = true;
        w.Tap("SpeedBonusPopup/panel/m_button2");
        w.Wait(0.5);
        // One event for two presses: the press made while no video was ready records nothing and
        // uses up no bonus.
        Assert.Equal(new[] { "bonus_speed" }, w.RewardVideoEvents);
        Assert.Equal(3, CircleBonusState.totalNumberOfTimeBonusUsed);
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void FreeUpgradesStopBeingOfferedOnceTheirLimitIsTaken(int taken, bool freeUpgradeOffered)
    {
        // The count is in the store before the bonus state loads, so 49 is one short of the limit
        // of 50 and 50 has reached it.
        using var w = new DevicesWorld(seed: s => s.SetInt(CircleBonusState.FREE_UPGRADE_POWER_KEY, taken));
        var kinds = new HashSet<BonusType>();
        // Sixty draws give both kinds ample chance to turn up, and the world's fixed random seed
        // makes the sequence the same on each run.
        for (var i = 0; i < 60; i++)
        {
            w.Bonuses.circleBonus.ChooseRandomBonus();
            kinds.Add(w.Bonuses.circleBonus.bonusType);
        }
        Assert.Contains(BonusType.speed, kinds);
        Assert.Equal(freeUpgradeOffered, kinds.Contains(BonusType.free_upgrade));
    }

    /// <summary>
    /// The new time is the remainder plus 60 s: 20 gives 80, and -0.5 gives 59.5, so an overrun
    /// countdown is carried over and not raised to zero first.
    /// </summary>
    [Theory]
    [InlineData(20f, 80f)]
    [InlineData(0f, 60f)]
    [InlineData(-0.5f, 59.5f)]
    public void ASpeedBonusAddsItsTimeToWhatIsLeft(float left, float expected)
    {
        using var w = new DevicesWorld();
        w.Bonuses.DisplayCircleBonusPopupForSpeed();
        w.Wait(0.5);
        Assert.Equal("Get 1.2x production speed for a while!", w.TextOf("SpeedBonusPopup/panel/coinText"));
        // Set after the popup has opened and just before the claim, so the countdown during the
        // wait above cannot change it.
        w.Bonuses.circleBonus.bonusTime = left;
        w.Tap("SpeedBonusPopup/panel/freeButton");
        Assert.Equal(expected, w.Bonuses.circleBonus.bonusTime, 3);
        Assert.Equal(expected, CircleBonusState.m_bonusTime, 3);
        Assert.Equal(1.2f, w.Bonuses.circleBonus.bonusValue, 3);
        w.Wait(0.5);
        Assert.Equal("Your production is 1.2x faster for 60 seconds!", w.TextOf("mesagText"));
    }

    [Fact]
    public void TheSpeedBonusSpeedsProductionUpAndCountsDownEachSecond()
    {
        using var w = new DevicesWorld(seed: s => s.SetFloat(CircleBonusState.SPEED_TIME_KEY, 3f));
        w.Bonuses.circleBonus.GiveSpeedBonusToUser();
        w.Play.Game.CalCulateCellGenerationPerSecond();
        // Plain production here is 10 cells a second, and 1.2 times that is 12.
        Assert.Equal(12m, w.Play.Db.cellPerSecond);
        w.Wait(2.05);
        var left = w.Bonuses.circleBonus.bonusTime;
        // The 3 s saved and the 60 s granted make 63 s, and about two seconds of countdown leave
        // between 60 and 61.
        Assert.InRange(left, 60f, 61f);
        Assert.Equal(left, CircleBonusState.m_bonusTime);
    }

    [Fact]
    public void AFreeUpgradeIsHeldOnceAndRefreshesTheLists()
    {
        using var w = new DevicesWorld();
        for (var i = 0; i < 2; i++)
        {
            w.Bonuses.DisplayCircleBonusPopupForFreeUpgrade();
            w.Wait(0.5);
            w.Tap("UpgradeBonusPopup/panel/freeButton");
            w.Wait(0.5);
            w.Tap("okBtnRT");
            w.Wait(0.5);
        }
        // A second claim does not stack: the held upgrade stays at 1, while the use count and the
        // list refreshes both reach 2.
        Assert.Equal(1, CircleBonusState.freeUpgrade);
        Assert.Equal(1f, w.Play.Game.circleBonus.freeUpgrade);
        Assert.Equal(2, CircleBonusState.totalNumberOfTimeFreeUpgradeBonusUsed);
        Assert.Equal(2, w.ListsRefreshed);
    }

    /// <summary>
    /// Progress is held between 0 and 1, speed power falls back to 1 when it is below 1 or
    /// infinite, and NaN reads as 0 for progress and time.
    /// </summary>
    [Theory]
    [InlineData(CircleBonusState.USER_LEVEL_PROGRESS_KEY, 5f, 1f)]
    [InlineData(CircleBonusState.USER_LEVEL_PROGRESS_KEY, -3f, 0f)]
    [InlineData(CircleBonusState.USER_LEVEL_PROGRESS_KEY, float.NaN, 0f)]
    [InlineData(CircleBonusState.SPEED_POWER_KEY, 0.5f, 1f)]
    [InlineData(CircleBonusState.SPEED_POWER_KEY, float.PositiveInfinity, 1f)]
    [InlineData(CircleBonusState.SPEED_TIME_KEY, float.NaN, 0f)]
    public void SavedValuesOutOfRangeAreReadSafely(string key, float stored, float read)
    {
        var prefs = new MemoryPreferenceStore();
        using var scope = DataManager.UseStore(prefs);
        prefs.SetFloat(key, stored);
        var value = key switch
        {
            CircleBonusState.USER_LEVEL_PROGRESS_KEY => CircleBonusState.currentProgress,
            CircleBonusState.SPEED_POWER_KEY => CircleBonusState.m_bonusValue,
            _ => CircleBonusState.m_bonusTime,
        };
        Assert.Equal(read, value);
    }
}
