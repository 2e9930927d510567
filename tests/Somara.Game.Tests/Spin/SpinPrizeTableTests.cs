/*
 * Checks how the prize values are read from a dash-separated text and which kind of prize belongs
 * to each of the twelve sectors.
 */
using Somara.Game.Features.Spin;

namespace Somara.Game.Tests.Spin;

public class SpinPrizeTableTests
{
    /// <summary>
    /// Three entries or an empty text fall back to the fixed table as a whole, without mixing in
    /// the values given. With twelve entries, one that is not a number becomes 0 and spaces around
    /// a number are ignored.
    /// </summary>
    [Theory]
    [InlineData("2-500-200-12-300-400-6-120-200-3-400-2", new[] { 2, 500, 200, 12, 300, 400, 6, 120, 200, 3, 400, 2 })]
    [InlineData("1-2-3", new[] { 1, 15, 75, 2, 15, 45, 5, 60, 30, 3, 30, 1 })]
    [InlineData("", new[] { 1, 15, 75, 2, 15, 45, 5, 60, 30, 3, 30, 1 })]
    [InlineData("1-x-3-4-5-6-7-8-9-10-11- 12 ", new[] { 1, 0, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    public void PrizeValuesComeFromTheTextOrTheFixedTable(string text, int[] expected) =>
        Assert.Equal(expected, SpinPrizeTable.BuildValues(text));

    [Fact]
    public void TheFixedTableIsNotChangedThroughACopy()
    {
        // Writes into the returned fallback array; if that were the shared table itself, later
        // callers would get 99.
        SpinPrizeTable.BuildValues("1-2-3")[0] = 99;
        Assert.Equal(1, SpinPrizeTable.Fixed_VALUE[0]);
    }

    /// <summary>
    /// The last two cases lie just outside 0 to 11 on either side and give None instead of
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(0, SpinPrizeKind.Diamonds)]
    [InlineData(1, SpinPrizeKind.Speed2x)]
    [InlineData(2, SpinPrizeKind.TimeTravel)]
    [InlineData(3, SpinPrizeKind.Diamonds)]
    [InlineData(4, SpinPrizeKind.Speed2x)]
    [InlineData(5, SpinPrizeKind.TimeTravel)]
    [InlineData(6, SpinPrizeKind.Diamonds)]
    [InlineData(7, SpinPrizeKind.TimeTravel)]
    [InlineData(8, SpinPrizeKind.Speed2x)]
    [InlineData(9, SpinPrizeKind.Diamonds)]
    [InlineData(10, SpinPrizeKind.Speed2x)]
    [InlineData(11, SpinPrizeKind.FreeSpins)]
    [InlineData(12, SpinPrizeKind.None)]
    [InlineData(-1, SpinPrizeKind.None)]
    public void EachSectorHasItsPrizeKind(int index, SpinPrizeKind kind) => Assert.Equal(kind, SpinPrizeTable.KindOf(index));
}
