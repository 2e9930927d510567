/*
 * Runs purchases through IAPIntegration against the sandbox store and checks what is granted, what
 * the player is told and whether input comes back on. DoInApp places an order, and PurchaseWorld
 * answers it within the same call unless HoldOrders is set, so results can be asserted straight
 * away. Orders counts the requests that reached the store, which separates a purchase refused by
 * the game from one the store turned down. Messages are compared by localisation key, because the
 * world passes keys through untranslated.
 */
using Somara.Game.Config;
using Somara.Game.Core.Store;
using Somara.Game.Features.Purchases;
using Somara.Game.Services.Sdk;
using Somara.Game.Tests.Localization;
using Somara.Game.Tests.Services;

namespace Somara.Game.Tests.Purchases;

[Collection(SdkStaticsCollection.NAME)]
public class PurchaseFlowTests
{
    [Theory]
    [InlineData(2, 40)]
    [InlineData(4, 600)]
    [InlineData(6, 4000)]
    public void ADiamondPackAddsItsDiamondsAndIsSaved(int entry, int diamonds)
    {
        using var w = new PurchaseWorld();
        w.Flow.DoInApp(w.Entry(entry));

        Assert.Equal(diamonds, w.Shop.Diamonds);
        Assert.Equal(diamonds, w.Shop.Saved().userDiamonds);
        Assert.Equal(new[] { w.Entry(entry).localeKey + " popup_t64" }, w.Messages.Shown);
        Assert.Equal(StoreState.ReadyToPurchase, w.Flow.getStoreState());
        // Input goes off once when the order is placed and on once when it is answered; an extra
        // switch in either direction would fail here.
        Assert.Equal(new[] { false, true }, w.InputSwitches);
    }

    [Fact]
    public void BuyingAdRemovalTwiceAsksTheStoreOnce()
    {
        using var w = new PurchaseWorld();
        var removeAds = w.Entry(IAPData.REMOVE_AD_INDEX);

        w.Flow.DoInApp(removeAds);
        Assert.True(DataManagerExtension.GetRemoveADPurchased());
        Assert.True(OrvaneSDK.Advertisement.HasNoAds);

        // Ownership is checked before an order is placed, so the second attempt ends with
        // popup_t20 and the order count stays at 1.
        w.Flow.DoInApp(removeAds);

        Assert.Equal(1, w.Orders);
        Assert.Equal("popup_t20", w.Messages.Shown[^1]);
        Assert.Equal(0, w.Shop.Diamonds);
        Assert.True(w.InputOn);
    }

    [Fact]
    public void AProductWhoseIdMentionsAdsIsOwnedWithAdRemoval()
    {
        using var w = new PurchaseWorld();
        DataManagerExtension.SetRemoveADPurchased(true);
        // This entry does not set isRemoveAd; its id merely contains "ads". That is enough for the
        // flow to treat it as owned once ad removal is owned.
        var lookalike = new IAPINFO { sku = "somara.noads.bundle", key = "somara.noads.bundle", purchasingObjects = PurchasingObjects.diamond1 };

        w.Flow.DoInApp(lookalike);

        Assert.Equal(0, w.Orders);
        Assert.Equal(new[] { "popup_t20" }, w.Messages.Shown);
    }

    [Fact]
    public void TheComboPackGivesItsDiamondsAtOnceAndItsTimeTravelOnlyAfterOk()
    {
        using var w = new PurchaseWorld();
        var combo = w.Entry(IAPData.COMBO_INDEX);

        w.Flow.DoInApp(combo);
        Assert.Equal(combo.diamond, w.Shop.Diamonds);
        Assert.Empty(w.Shop.TimeTravels);

        // Ok runs the callback that came with the message. The time travel hangs on that callback,
        // while the diamonds were added before the message was answered.
        w.Messages.Ok();
        Assert.Equal(combo.timeTravel, Assert.Single(w.Shop.TimeTravels).Seconds);
    }

    [Fact]
    public void TheTapMultiplierIsOwnedForGoodAndGivesNoDiamonds()
    {
        using var w = new PurchaseWorld();
        var tap = w.Entry(IAPData.TAP_MULTIPLIER_INDEX);

        w.Flow.DoInApp(tap);
        w.Flow.DoInApp(tap);

        Assert.True(DataManagerExtension.IsInAppPackagePurchased("somara.tapmultiplier"));
        Assert.Equal(0, w.Shop.Diamonds);
        Assert.Equal(1, w.Orders);
    }

    [Theory]
    [InlineData("cancel", "popup_t27")]
    [InlineData("fail", "popup_t24")]
    public void ACancelledOrFailedOrderSaysSoAndGrantsNothing(string outcome, string message)
    {
        using var w = new PurchaseWorld();
        // The outcome is set through the parser of the scripted commands. The world's handler
        // calls Cancel for a cancelled order but Buy for a failing one, so the failure itself has
        // to come from the sandbox store.
        Assert.True(SdkSettingsCommand.TryApply(w.Settings, new[] { "purchase", outcome }, out _));

        w.Flow.DoInApp(w.Entry(3));

        Assert.Equal(0, w.Shop.Diamonds);
        Assert.Equal(new[] { message }, w.Messages.Shown);
        Assert.Equal(StoreState.ReadyToPurchase, w.Flow.getStoreState());
        Assert.True(w.InputOn);
    }

    [Fact]
    public void WithoutInternetNoOrderIsPlaced()
    {
        using var w = new PurchaseWorld();
        w.Settings.InternetReachable = false;

        w.Flow.DoInApp(w.Entry(3));
        // Buying and restoring both stop at the connection check, so popup_t18 appears once for
        // each and input is left on.
        w.Flow.DoInAppRestore();

        Assert.Equal(0, w.Orders);
        Assert.Equal(new[] { "popup_t18", "popup_t18" }, w.Messages.Shown);
        Assert.Equal(StoreState.ReadyToPurchase, w.Flow.getStoreState());
        Assert.True(w.InputOn);
    }

    /// <summary>
    /// The first three cases name products that are not sold. The last names a sold one, but with a
    /// bare number as the result code.
    /// </summary>
    [Theory]
    [InlineData(IAPResultCode.PUCHASE_SUCCESSFULL, "somara.diamonds.unknown")]
    [InlineData(IAPResultCode.PUCHASE_DUPLICATE_FOR_ANDROID, "nobody")]
    [InlineData(IAPResultCode.RESTORE_SUCCESSFULL, "")]
    [InlineData(42, "somara.diamonds.pouch")]
    public void AResultForAProductOutsideTheCatalogueGrantsNothing(int code, string sku)
    {
        using var w = new PurchaseWorld();
        using var log = new LogCapture();

        // The result is raised directly, with no order placed before it, so the flow has to cope
        // with an answer it did not ask for.
        MyIAPManagar.ThrowOnStoreUpdateEvent(false, code, sku, null);

        Assert.Equal(0, w.Shop.Diamonds);
        Assert.False(DataManagerExtension.GetRemoveADPurchased());
        Assert.NotEmpty(log.Errors);
        Assert.True(w.InputOn);
        Assert.Equal(StoreState.ReadyToPurchase, w.Flow.getStoreState());
    }

    [Fact]
    public void APurchaseWhileAnOrderIsOutIsIgnoredAndInputStaysOffUntilTheAnswer()
    {
        using var w = new PurchaseWorld { HoldOrders = true };

        w.Flow.DoInApp(w.Entry(3));
        // The first order is still open, so this call is dropped: the order count stays at 1 and
        // the state stays at PurchaseOrderPlaced.
        w.Flow.DoInApp(w.Entry(3));
        Assert.Equal(1, w.Orders);
        Assert.Equal(StoreState.PurchaseOrderPlaced, w.Flow.getStoreState());
        Assert.False(w.InputOn);

        w.Held!.Buy();
        // Answering the same request twice must pay once: 250 is the content of a single pack.
        w.Held.Buy();

        Assert.Equal(250, w.Shop.Diamonds);
        Assert.Equal(StoreState.ReadyToPurchase, w.Flow.getStoreState());
        Assert.True(w.InputOn);
    }
}
