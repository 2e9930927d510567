/*
 * Checks the arithmetic behind the wheel without turning it: how a ticket is drawn, which sector
 * it picks and at what angle that sector rests. A ticket goes to the first sector whose running
 * sum of weights reaches it.
 */
using Somara.Engine.Util;
using Somara.Game.Features.Spin;

namespace Somara.Game.Tests.Spin;

public class WheelDrawTests
{
    /// <summary>
    /// The sectors take their default weight of 100, which gives the sum of 1200 checked below.
    /// </summary>
    private static List<FortuneWheelSector> Twelve() => Enumerable.Range(0, 12).Select(i => new FortuneWheelSector(i)).ToList();

    [Fact]
    public void EveryTicketFromOneTo1199FallsInItsHundredAndTheLastSectorKeeps99()
    {
        var sectors = Twelve();
        var wins = new int[12];
        for (var r = 1; r <= 1199; r++) wins[WheelDraw.PickSector(sectors, r)]++;

        // Eleven sectors get 100 tickets and the last gets 99, together 1199, because ticket 1200
        // is left out.
        Assert.Equal(Enumerable.Repeat(100, 11).Append(99), wins);
        Assert.All(Enumerable.Range(1101, 99), r => Assert.Equal(11, WheelDraw.PickSector(sectors, r)));
        Assert.Equal(1200, WheelDraw.WeightSum(sectors));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(1100, 10)]
    [InlineData(1101, 11)]
    [InlineData(5000, 0)] // beyond every running sum: the first sector
    public void TicketsPickTheFirstSectorWhoseRunningSumReachesThem(int ticket, int sector) =>
        Assert.Equal(sector, WheelDraw.PickSector(Twelve(), ticket));

    [Fact]
    public void TheTicketNeverReachesTheWeightSum()
    {
        // with weights 1 and 1 the sum is 2, so only ticket 1 exists and the second sector never wins
        var sectors = new List<FortuneWheelSector> { new(0, 1), new(1, 1) };
        // The fixed seed makes the draws the same on each run.
        var random = new RandomSource(7);
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(1, WheelDraw.DrawTicket(sectors, random));
        }
        var twelve = Twelve();
        for (var i = 0; i < 2000; i++) Assert.InRange(WheelDraw.DrawTicket(twelve, random), 1, 1199);
    }

    /// <summary>
    /// The angle is 30 * (sector + 1), so sector 0 rests at 30 and the last sector at a full 360.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(5, 180)]
    [InlineData(11, 360)]
    public void SectorsRestAtThirtyDegreeSteps(int sector, int angle) => Assert.Equal(angle, WheelDraw.RestingAngle(sector, 12));

    /// <summary>
    /// 360 / 7 is cut to 51 before multiplying, so sector 2 rests at 153 degrees and not near
    /// 154.3.
    /// </summary>
    [Fact]
    public void SevenSectorsUseWholeNumberDivision() => Assert.Equal(51 * 3, WheelDraw.RestingAngle(2, 7));
}
