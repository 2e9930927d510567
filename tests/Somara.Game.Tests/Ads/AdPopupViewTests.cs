/*
 * Runs the ad popups on a real popup stack and taps their buttons by path. The offer test shares
 * one frame loop between the UI harness and AdsWorld, so running the UI also advances the offer
 * loop. The confirmation popup needs no ads layer and is opened directly with a callback.
 */
using Somara.Engine.Ui;
using Somara.Game.Tests.Economy;
using Somara.Game.Tests.UiFramework;
using Somara.Game.Ui.Ads;

namespace Somara.Game.Tests.Ads;

[Collection(EconomyWorldCollection.NAME)]
public class AdPopupViewTests
{
    /// <summary>
    /// Throws if the path or its text component is missing, so a renamed node fails here and not
    /// with a text mismatch.
    /// </summary>
    private static string Text(UiHarness ui, string path) => ui.Ui.Find(path).Node!.GetComponent<RichText>()!.Text;

    [Fact]
    public void TheTwoOptionOfferShowsItsLabelsAndAmountsAndGoesOnceItPaid()
    {
        using var ui = new UiHarness();
        using var ads = new AdsWorld(ui.Loop) { Tuning = AdsWorld.ClickDesign(popup: true) };
        // Connects offers to the popup stack; it is created before the loop starts, so it is in
        // place when the first offer is made.
        _ = new AdOfferPopups(ads.Offers, ui.Popups);
        // Reads the real popup stack, so the offer's own popup also counts as a filled layer.
        ads.Conditions.isPopupLayerEmpty = () => !ui.Popups.IsAnyPopupActive();
        ads.OfferLoop.AdAvailabilityCheckLoop();
        ads.Clicks(201);
        ui.Run(2.5);

        Assert.Equal(new[] { "BMAdPopup" }, ui.Popups.PopupNames());
        Assert.Equal("Claim", Text(ui, "BMAdPopup/panel/interstitialButton/label"));
        Assert.Equal("500", Text(ui, "BMAdPopup/panel/interstitialButton/price"));
        Assert.Equal("Multiply by 3", Text(ui, "BMAdPopup/panel/rewardVideoButton/label"));
        Assert.Equal("1500", Text(ui, "BMAdPopup/panel/rewardVideoButton/price"));

        Assert.Equal(Somara.Engine.Input.TapStatus.Ok, ui.Tap("BMAdPopup/panel/rewardVideoButton").Status);
        ui.Run(0.1);

        Assert.Equal(1500m, ads.Balance);
        Assert.Empty(ui.Popups.PopupNames());
        Assert.Null(ads.Offers.currentAdPopup);
    }

    [Fact]
    public void TheConfirmationShowsItsCloseButtonTwoSecondsLaterAndOkRunsTheVideoStep()
    {
        using var ui = new UiHarness();
        var steps = 0;
        // The translator returns its key unchanged, which is why the message below is compared
        // with a key.
        var popup = AdConfirmationPopUp.ShowForUpgrade(ui.Popups, key => key, () => steps++);
        ui.Run(0.5);
        Assert.False(popup.closeButton.Node.Active);
        Assert.Equal("popup_t70", popup.messageText.Text);
        // Brings the total to 2.1 seconds, just past the two-second delay of the close button.
        ui.Run(1.6);
        Assert.True(popup.closeButton.Node.Active);

        Assert.Equal(Somara.Engine.Input.TapStatus.Ok, ui.Tap("AdConfirmationPopUp/panel/okButton").Status);
        ui.Run(0.5);

        Assert.Equal(1, steps);
        Assert.Empty(ui.Popups.PopupNames());
    }
}
