/*
 * Covers restoring purchases after the game data is reset, and the catalogue that purchases are
 * sold from: its shipped content, amounts overridden by configuration, prices reported by the
 * store, and damaged text. The restore tests go through PurchaseWorld, where DoInAppRestore
 * finishes before it returns. The catalogue tests mostly load or parse IAPData directly and need
 * no store.
 */
using Somara.Game.Config;
using Somara.Game.Core.Store;
using Somara.Game.Features.Purchases;
using Somara.Game.Services.Sdk;
using Somara.Game.Tests.Localization;
using Somara.Game.Tests.Services;

namespace Somara.Game.Tests.Purchases;

[Collection(SdkStaticsCollection.NAME)]
public class RestoreAndCatalogueTests
{
    [Fact]
    public void AfterAResetRestoreBringsBackAdRemovalAndTheTapMultiplierButNoDiamonds()
    {
        using var w = new PurchaseWorld();
        w.Flow.DoInApp(w.Entry(IAPData.REMOVE_AD_INDEX));
        w.Flow.DoInApp(w.Entry(IAPData.TAP_MULTIPLIER_INDEX));
        // This diamond pack can be bought repeatedly, unlike the two products before it, so it
        // stands for what a restore must not bring back.
        w.Flow.DoInApp(w.Entry(2));

        w.ResetGame();
        Assert.False(DataManagerExtension.GetRemoveADPurchased());
        // The message recorder outlives ResetGame, so the texts of the three purchases are removed
        // before the restore adds its own.
        w.Messages.Shown.Clear();

        w.Flow.DoInAppRestore();

        Assert.True(DataManagerExtension.GetRemoveADPurchased());
        Assert.True(DataManagerExtension.IsInAppPackagePurchased("somara.tapmultiplier"));
        Assert.Equal(0, w.Shop.Diamonds);
        Assert.Contains("popup_t23", w.Messages.Shown);
        // A null Loading means that the loading display was taken down again; a restore has to do
        // this on failure too, as the next test checks.
        Assert.Null(w.Messages.Loading);
        Assert.True(w.InputOn);
        Assert.Equal(StoreState.ReadyToPurchase, w.Flow.getStoreState());
    }

    [Theory]
    [InlineData(false, "popup_t26")]
    [InlineData(true, "popup_t24")]
    public void ARestoreWithNothingOwnedOrAFailingStoreEndsWithItsMessage(bool storeFails, string message)
    {
        using var w = new PurchaseWorld();
        if (storeFails) w.Settings.PurchaseOutcome = PurchaseOutcome.Fail;

        w.Flow.DoInAppRestore();

        Assert.Equal(new[] { message }, w.Messages.Shown);
        Assert.Null(w.Messages.Loading);
        Assert.True(w.InputOn);
        Assert.Equal(StoreState.ReadyToPurchase, w.Flow.getStoreState());
    }

    [Fact]
    public void ConfiguredAmountsReplaceThoseOfTheMatchingSkuOnly()
    {
        var catalogue = IAPData.Load(ShippedAssets.Resources);
        // The amounts are copied into tuples before Apply runs, because Apply changes the
        // catalogue's entries in place and a list of the entries would change along with them.
        var before = catalogue.iapInfos.Select(i => (i.diamond, i.timeTravel)).ToList();
        var settings = new IAPSettings
        {
            iapItems = new()
            {
                new IapItems { iapSku = "somara.combopack", diamondsCount = 999, timeTravelSec = 60 },
                new IapItems { iapSku = "somara.not.sold", diamondsCount = 5, timeTravelSec = 5 },
            },
        };

        // The first item matches the entry at position 0, which takes 999 and 60. The second names
        // a sku that is not in the catalogue and must leave the other entries as they were.
        using (new LogCapture()) IAPItemsValueUpdateFromRemoteConfig.Apply(catalogue, settings);

        Assert.Equal((999, 60), (catalogue.iapInfos[0].diamond, catalogue.iapInfos[0].timeTravel));
        Assert.Equal(before.Skip(1), catalogue.iapInfos.Skip(1).Select(i => (i.diamond, i.timeTravel)));
    }

    [Fact]
    public void ThePricesTheStoreReportsReplaceTheDefaults()
    {
        using var w = new PurchaseWorld();
        var pack = w.Entry(3);
        Assert.Equal("$4.99", pack.price);

        w.Settings.CurrencySign = "€";
        // The new currency sign reaches the catalogue when products are requested again. The entry
        // held in pack is updated in place, and the price is also stored under the sku followed by
        // "pricewithsign".
        w.Services.RequestProducts();

        Assert.Equal("€4.99", pack.price);
        Assert.Equal("4.99", pack.priceWithouCurrencySign);
        Assert.Equal("€4.99", DataManager.GetString("somara.diamonds.pouchpricewithsign"));
    }

    [Fact]
    public void TheShippedCatalogueHoldsEachProductAtItsPosition()
    {
        var catalogue = IAPData.Load(ShippedAssets.Resources);
        var infos = catalogue.iapInfos;

        // Other code fetches products by position, for instance through REMOVE_AD_INDEX, so the
        // order of the shipped list is checked as well as its content.
        Assert.Equal(8, infos.Count);
        Assert.True(infos[0].diamond > 0 && infos[0].timeTravel > 0);
        Assert.Equal("somara.removeads", infos[1].sku);
        Assert.True(infos[1].isRemoveAd && infos[1].isNonConsumable);
        Assert.All(infos.Skip(2).Take(5), i => Assert.True(i.diamond > 0 && !i.isNonConsumable && !i.isRemoveAd));
        Assert.Equal("somara.tapmultiplier", infos[7].sku);
        Assert.True(infos[7].isNonConsumable);
        Assert.Equal(infos.Count, infos.Select(i => i.sku).Distinct().Count());
        // Skip(1) leaves out the lowest enum value, which no product carries. The remaining values
        // must follow the catalogue's order one for one.
        Assert.Equal(Enum.GetValues<PurchasingObjects>().Skip(1), infos.Select(i => i.purchasingObjects));
        Assert.All(infos, i => Assert.StartsWith("$", i.default_price));
        // The tab marks the end of the key, so a longer key that merely begins the same way does
        // not count as a match.
        Assert.All(infos, i => Assert.True(ShippedAssets.Read("lang/en.tsv").Contains(i.localeKey + "\t"), i.localeKey));
    }

    /// <summary>
    /// The cases are text that does not parse, a list whose entry with an empty sku must be dropped
    /// while "a.b" may stay, and a JSON null. All three must log an error and still give a usable
    /// catalogue.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"iapInfos": [{"sku": ""}, {"sku": "a.b", "diamond": 3}]}""")]
    [InlineData("null")]
    public void ABrokenCatalogueTextLoadsWhatItCan(string text)
    {
        using var log = new LogCapture();
        var catalogue = IAPData.Parse(text);
        Assert.All(catalogue.iapInfos, i => Assert.False(string.IsNullOrEmpty(i.sku)));
        Assert.NotEmpty(log.Errors);
        // None of the three texts holds an ad-removal product, so the manager has to be built
        // without one and log that it is missing.
        var manager = new MyIAPManagar(catalogue);
        Assert.Equal("", manager.REMOVE_AD_PRODUCT_ID);
        Assert.Contains("Remove Ad IAP not found in iap data", log.Errors);
    }
}
