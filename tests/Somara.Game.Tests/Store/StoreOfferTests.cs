/*
 * Checks the buying rules of the diamond store without its screen: paying a price, turning the
 * cell pack setting into offers, and pairing time travel seconds with prices. The payment cases
 * change a ShopWorld and read back its balance, while the offer cases call static parsers and
 * compare the returned lists. A cell setting that can't be used gives way as a whole to the
 * built-in offers and leaves an error in the log.
 */
using Somara.Game.Config;
using Somara.Game.Features.Store;
using Somara.Game.Tests.Localization;

namespace Somara.Game.Tests.Store;

[Collection(ProcessWideStateCollection.NAME)]
public class StoreOfferTests
{
    /// <summary>
    /// With a price of 15, a balance of 14 is refused and stays 14, 15 is accepted and leaves 0,
    /// and 40 leaves 25. The saved copy is compared after a payment, because a payment must reach
    /// the save as well as the live balance.
    /// </summary>
    [Theory]
    [InlineData(14, false, 14)]
    [InlineData(15, true, 0)]
    [InlineData(40, true, 25)]
    public void APriceOfFifteenIsPaidOnlyWithFifteenDiamonds(int diamonds, bool paid, int left)
    {
        using var w = new ShopWorld();
        w.Diamonds = diamonds;

        Assert.Equal(paid, DiamondPayment.TryPay(w.Game, 15));

        Assert.Equal(left, w.Diamonds);
        if (paid) Assert.Equal(left, w.Saved().userDiamonds);
    }

    [Fact]
    public void FourConfiguredCellPacksAreParsedFromTheirSuffixes()
    {
        // K, M, B and T scale by a thousand, 10^6, 10^9 and 10^12, so a fraction such as 2.5M has
        // to come out as exactly 2,500,000.
        var setting = new CellShopByDiamondsSetting
        {
            dataArray = new() { new("10K", 1), new("2.5M", 2), new("3B", 3), new("4T", 4) },
        };
        var offers = CellShopOffers.From(setting);
        Assert.Equal(new[] { 10_000m, 2_500_000m, 3_000_000_000m, 4_000_000_000_000m }, offers.getCellUsingDiamonds);
        Assert.Equal(new[] { 1, 2, 3, 4 }, offers.diamondForCells);
    }

    public static IEnumerable<object?[]> BrokenCellSettings()
    {
        yield return new object?[] { null };
        yield return new object?[] { new CellShopByDiamondsSetting { dataArray = new() { new("1M", 1), new("2M", 2), new("3M", 3) } } };
        // One unreadable suffix rejects the whole list: the three good packs around 2Zz are not
        // kept.
        yield return new object?[] { new CellShopByDiamondsSetting { dataArray = new() { new("1M", 1), new("2Zz", 2), new("3M", 3), new("4M", 4) } } };
        yield return new object?[] { new CellShopByDiamondsSetting { dataArray = new() { new("1M", 1), new("", 2), new("3M", 3), new("4M", 4) } } };
        yield return new object?[] { new CellShopByDiamondsSetting { dataArray = new() { new("1M", 1), null!, new("3M", 3), new("4M", 4) } } };
        // Here the amounts can be read, and the negative price alone makes the setting unusable.
        yield return new object?[] { new CellShopByDiamondsSetting { dataArray = new() { new("1M", -5), new("2M", 2), new("3M", 3), new("4M", 4) } } };
    }

    [Theory]
    [MemberData(nameof(BrokenCellSettings))]
    public void ABrokenCellSettingUsesTheBuiltInFourOffers(CellShopByDiamondsSetting? setting)
    {
        // The capture has to exist before From runs, or the error logged there would be missed.
        using var log = new LogCapture();
        var offers = CellShopOffers.From(setting);
        Assert.Equal(new[] { 100_000_000m, 1_000_000_000m, 1_000_000_000_000m, 50_000_000_000_000m }, offers.getCellUsingDiamonds);
        Assert.Equal(new[] { 50, 150, 500, 2000 }, offers.diamondForCells);
        Assert.Contains("Data parse error for cell shop please check remote config data", log.Errors);
    }

    [Fact]
    public void TheBuiltInSettingMatchesTheBuiltInOffers()
    {
        var offers = CellShopOffers.From(CellShopByDiamondsSetting.GetDefault());
        Assert.Equal(CellShopOffers.BUILT_IN_CELLS, offers.getCellUsingDiamonds);
        Assert.Equal(CellShopOffers.BUILT_IN_PRICES, offers.diamondForCells);
    }

    [Fact]
    public void TimeTravelStepsArePairedByIndexAndAStepMissingItsPriceIsNotOffered()
    {
        // 1000 pairs with 15 and 5000 with 45, while 12500 has no third price and drops out. A
        // null list of seconds gives an empty result instead of an exception.
        var offers = TimeTravelOffer.Pair(new[] { 1000, 5000, 12500 }, new[] { 15, 45 });
        Assert.Equal(new[] { new TimeTravelOffer(1000, 15), new TimeTravelOffer(5000, 45) }, offers);
        Assert.Empty(TimeTravelOffer.Pair(null, new[] { 1 }));
    }
}
