/*
 * Checks the prestige screen from opening to confirmation: first the calculation of its texts on
 * its own, then the view driven by taps in a RewardWorld. Open builds that world with a pending
 * multiplier of 1.05 and a chosen number of diamonds. The tests tap buttons by path, let the
 * interface run for half a second where a screen has to finish closing, and read the view together
 * with the prestige data behind it.
 */
using Somara.Game.Config;
using Somara.Game.Features.Prestige;
using Somara.Game.Tests.Boosts;
using Somara.Game.Tests.Economy;
using UIScreenManager;

namespace Somara.Game.Tests.Prestige;

[Collection(EconomyWorldCollection.NAME)]
public class PrestigeScreenTests
{
    private const string PANEL = "PrestigeView/panel/improvementsPanel/";

    [Theory]
    // ad bought, diamonds bought, diamonds first, value, bonus, ad label, diamond label
    [InlineData(false, false, false, "1050.00", "+50.00 %", "+10.00", "+25.00")]
    [InlineData(true, false, false, "1060.00", "+60.00 %", "+10.00", "+30.00")]
    [InlineData(false, true, true, "1075.00", "+75.00 %", "+15.00", "+25.00")]
    [InlineData(true, true, false, "1090.00", "+90.00 %", "+10.00", "+30.00")]
    [InlineData(true, true, true, "1090.00", "+90.00 %", "+15.00", "+25.00")]
    public void ImprovementsApplyInTheOrderBoughtAndEachLabelUsesTheValueAtItsStep(bool ad, bool diamonds, bool diamondsFirst,
        string value, string bonus, string adLabel, string diamondLabel)
    {
        // The pending 1.05 counts as a bonus of 50, to which the ad adds 20 % and the diamonds 50
        // % of the bonus at that moment. Ad first gives 50 + 10 = 60, then 60 + 30 = 90; diamonds
        // first gives 50 + 25 = 75, then 75 + 15 = 90. The total is the same in either order, so
        // the labels are what tell the orders apart. The label of an improvement not yet bought
        // shows what it would add now.
        var v = PrestigeScreenValues.Calculate(1.05f, ad, diamonds, diamondsFirst, 0.2f, 0.5f);
        Assert.Equal((value, bonus, adLabel, diamondLabel), (v.prestigeValueText, v.bonusValueText, v.adButtonText, v.diamondButtonText));
    }

    /// <summary>
    /// The pending value, the diamonds and the configuration are set before the view opens, so that
    /// its first texts reflect them. The caller takes ownership of the world and has to dispose it.
    /// </summary>
    private static (RewardWorld world, PrestigeView view) Open(int diamonds = 0)
    {
        var w = new RewardWorld();
        w.Services.prestigeConfig = () => new PrestigeConfig();
        w.Economy.Db.prestigeData.prestigeValue = 1.05f;
        w.Data.userDiamonds = diamonds;
        var view = w.Screen(new PrestigeView(w.Services));
        w.Open(view);
        return (w, view);
    }

    [Fact]
    public void OpeningShowsThePendingAndTheResultingMultipliers()
    {
        var (w, view) = Open();
        using var _ = w;

        Assert.Equal("Prestige count: 0", view.line1Text.Text);
        Assert.Equal("Prestige bonus: 1.050X", view.line4Text.Text);
        Assert.Equal("Multiplier after reset:1.050X", view.line3Text.Text);
        Assert.Equal("1050.00", view.prestigeValueText.Text);
        Assert.Equal("+50.00 %", view.bonusValueText.Text);
        // This is the diamond price, which is why later tests start with 20 diamonds to pay it
        // exactly and with 19 to fall one short.
        Assert.Equal("20", view.diamondValueText.Text);
        Assert.True(view.popups[PrestigeView.IMPROVEMENTS_PANEL].Active);
        Assert.False(view.popups[PrestigeView.CONFIRMATION_PANEL].Active);
        Assert.False(view.popups[PrestigeView.PLAIN_PANEL].Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothImprovementsInEitherOrderReach1090AndSurviveReopening(bool adFirst)
    {
        var (w, view) = Open(diamonds: 20);
        using var _ = w;
        var order = adFirst ? new[] { "adButton", "diamondButton" } : new[] { "diamondButton", "adButton" };
        foreach (var button in order) w.Tap(PANEL + button);

        Assert.Equal("1090.00", view.prestigeValueText.Text);
        Assert.Equal("+90.00 %", view.bonusValueText.Text);
        Assert.Equal(0, w.Data.userDiamonds);
        Assert.False(view.adButton.Interactable);
        Assert.False(view.diamondButton.Interactable);

        // Opening the screen again must show the same 1090.00: the saved improvements are worked
        // into the texts afresh and not added on top of the improved value.
        view.Hide();
        w.Ui.Run(0.5);
        w.Open(view);
        Assert.Equal("1090.00", view.prestigeValueText.Text);
        Assert.True(view.textLabelForAd.Node.Active);
        Assert.True(view.textLabelForDiamonds.Node.Active);
        // Both orders end at the same value, so the order itself is checked in the saved text.
        // ToString on a bool gives "True" or "False", hence the lower case to match JSON.
        Assert.Contains("\"diamondUsedFirst\":" + (!adFirst).ToString().ToLowerInvariant(), w.Economy.Prefs.GetString("prestige", ""));
    }

    [Fact]
    public void NineteenDiamondsOfTwentyOpenTheStoreQuestionAndChangeNothing()
    {
        var (w, view) = Open(diamonds: 19);
        using var _ = w;
        w.Tap(PANEL + "diamondButton");
        Assert.True(w.GeneralPopup.IsShown);
        Assert.StartsWith("You don't have enough diamonds.", w.GeneralPopup.mesagText.Text);
        // Accepting the question opens the store and closes the prestige screen, and the half
        // second that follows lets the closing finish before IsScreenActive is read.
        w.Yes();
        w.Ui.Run(0.5);

        Assert.Equal(1, w.StoreOpened);
        Assert.Equal(19, w.Data.userDiamonds);
        Assert.False(w.Economy.Db.prestigeData.diamondsUsed);
        Assert.False(view.IsScreenActive());
    }

    [Fact]
    public void AVideoAfterTheScreenClosedImprovesNothing()
    {
        var (w, view) = Open();
        using var _ = w;
        // Holding the ad keeps the video unfinished while the screen closes. Its successful end
        // then arrives with no open screen to improve, and adUsed must stay false.
        w.Ads.HoldAds = true;
        w.Tap(PANEL + "adButton");
        w.Tap("PrestigeView/panel/closeButton");
        w.Ui.Run(0.5);
        w.Ads.Held.Single().Complete(true);

        Assert.False(w.Economy.Db.prestigeData.adUsed);
    }

    [Fact]
    public void ConfirmingLocksTheImprovedValueInOnceHoweverOftenItIsPressed()
    {
        var (w, view) = Open(diamonds: 20);
        using var _ = w;
        w.Tap(PANEL + "adButton");
        w.Tap(PANEL + "diamondButton");
        w.Tap(PANEL + "okButton");
        Assert.True(view.popups[PrestigeView.CONFIRMATION_PANEL].Active);
        Assert.False(view.popups[PrestigeView.IMPROVEMENTS_PANEL].Active);

        w.Tap("confirmationPanel/OkButtonWithConfirmation");
        // The first press moves the pending 1.09 into previousPrestigeValue and puts the pending
        // value back to 1. If the second press ran the same step again, it would replace 1.09 with
        // 1 and raise the count to 2.
        w.Tap("confirmationPanel/OkButtonWithConfirmation");

        var prestige = w.Economy.Db.prestigeData;
        Assert.Equal(1.09f, prestige.previousPrestigeValue, 4);
        Assert.Equal(1f, prestige.prestigeValue);
        Assert.Equal(1, prestige.numberOfTimesPrestigeUsed);
        Assert.Single(w.Events, "prestige");
        Assert.Contains("loading", w.Events);
    }

    [Fact]
    public void TheOldSystemShowsThePlainPanelAndConfirmsThePendingValue()
    {
        var (w, view) = Open();
        using var _ = w;
        // The configuration is supplied through a function and the view picks its panel when it
        // opens, so the change shows after hiding and opening again.
        w.Services.prestigeConfig = () => new PrestigeConfig { useNewPrestigeSystem = false };
        view.Hide();
        w.Ui.Run(0.5);
        w.Open(view);
        Assert.True(view.popups[PrestigeView.PLAIN_PANEL].Active);
        Assert.False(view.popups[PrestigeView.IMPROVEMENTS_PANEL].Active);

        w.Tap("plainPanel/OkButton");
        w.Tap("confirmationPanel/OkButtonWithConfirmation");
        Assert.Equal(1.05f, w.Economy.Db.prestigeData.previousPrestigeValue, 4);
    }
}
