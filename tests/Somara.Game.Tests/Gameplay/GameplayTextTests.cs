/*
 * Checks the text helpers of the gameplay screen on plain values, with no world, clock or view.
 * Expected amounts go through the same currency formatter as the code under test, so these tests
 * fix the choice of format, the rounding and the markup, not how the formatter writes large
 * numbers.
 */
using MyCurrancy;
using Somara.Game.Ui.Gameplay;

namespace Somara.Game.Tests.Gameplay;

public sealed class GameplayTextTests
{
    /// <summary>
    /// Boosts are passed as strings because attributes cannot hold decimals. The format is chosen
    /// before rounding: 4.99 is below 5, so it keeps a decimal and reads 5.0, while exactly 5 in
    /// the next theory reads 5.
    /// </summary>
    [Theory]
    [InlineData(1, "2.5", "2.5")]
    [InlineData(1, "4.99", "5.0")]
    [InlineData(1, "0", "0.0")]
    public void SmallSingleCellProductionKeepsOneDecimal(int perPress, string boost, string shown)
    {
        Assert.Equal(shown + "<size=30>/sec</size>", ElementItemTexts.ProductionLine(perPress, decimal.Parse(boost, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(10, "2.5", "25")]
    [InlineData(1, "5", "5")]
    [InlineData(100, "1500", "150000")]
    public void OtherProductionIsCurrencyText(int perPress, string boost, string amount)
    {
        var expected = CurrancyConvertor.FormatNumberCurrency(decimal.Parse(amount)) + "<size=30>/sec</size>";
        Assert.Equal(expected, ElementItemTexts.ProductionLine(perPress, decimal.Parse(boost, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void ThePriceLineNamesCellsAndTheirPriceInThePriceColour()
    {
        // The second argument is the price of one cell; the line shows the total, 10 times 120.
        Assert.Equal("+10 for <color=#F3A923>" + CurrancyConvertor.FormatNumberCurrency(1200m) + "</color>", ElementItemTexts.PriceLine(10, 120m));
    }

    [Theory]
    [InlineData(1.5f, "1.500X")]
    [InlineData(1f, "1.000X")]
    [InlineData(2.0456f, "2.046X")]
    public void PrestigeIsShownWithThreeDecimalsAndACapitalX(float value, string shown) =>
        Assert.Equal(shown, GamePlayView.PrestigeText(value));

    /// <summary>
    /// The fraction is cut, not rounded: 0.999 gives 99, so 100 appears only when the model is
    /// complete.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.4299f, 42)]
    [InlineData(0.999f, 99)]
    [InlineData(1f, 100)]
    public void ModelProgressIsAWholePercentCutTowardZero(float fraction, int percent) =>
        Assert.Equal(percent, GamePlayView.ProgressPercent(fraction));

    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.9f, false, true)]
    [InlineData(1.25f, true, true)]
    [InlineData(1.25f, false, false)]
    public void ThePerSecondLineGivesWayToTheBoostOnlyWhileBoostedAndNotToggled(float scale, bool toggle, bool production) =>
        Assert.Equal(production, BoostReadout.ShowsProduction(scale, toggle));

    /// <summary>
    /// Each part is left out when it has nothing to say: the timer at 0 and the prestige at 1.
    /// Seconds are cut, so 42.9 reads 42.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.25f, "<color=green> 1.250x</color>")]
    [InlineData(42.9f, 1f, "<color=green>2x 42 sec</color>")]
    [InlineData(10f, 1.5f, "<color=green>2x 10 sec 1.500x</color>")]
    public void TheBoostReadoutNamesTheTimerAndThePrestige(float timer, float prestige, string shown) =>
        Assert.Equal(shown, BoostReadout.Text(timer, prestige, "sec"));
}
