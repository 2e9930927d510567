/*
 * Tests ProductionMultiplier.Step, which turns the earned prestige value and the double-speed
 * timer into one multiplier and runs the timer down. It works on plain data objects without a
 * store, so this class needs no shared world or collection.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;

namespace Somara.Game.Tests.Economy;

public class ProductionMultiplierTests
{
    /// <summary>
    /// An earned value below 1 counts as 1, and a running timer adds 1 instead of doubling: 3
    /// becomes 4, and 0.2 becomes 1 and then 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 30f, 2f)]
    [InlineData(1.5f, 30f, 2.5f)]
    [InlineData(1.5f, 0f, 1.5f)]
    [InlineData(3f, 10f, 4f)]
    [InlineData(0.2f, 0f, 1f)]
    [InlineData(0.2f, 10f, 2f)]
    public void DoubleSpeedAddsOneToTheEarnedPrestigeValue(float earned, float timer, float expected)
    {
        var data = new GameData { timerFor2xValue = timer };

        Assert.Equal(expected, ProductionMultiplier.Step(data, new PrestigeData { previousPrestigeValue = earned }, 0.5f));
    }

    [Fact]
    public void TimerRunsDownByRealTimeAndStopsAtZero()
    {
        var data = new GameData { timerFor2xValue = 1f };
        var prestige = new PrestigeData();

        ProductionMultiplier.Step(data, prestige, 0.75f);
        Assert.Equal(0.25f, data.timerFor2xValue, 5);
        ProductionMultiplier.Step(data, prestige, 0.75f);
        // A timer with 0.01 seconds left still gives the full 2 for a step of 0.75 seconds,
        // because the timer is judged before the time is taken off.
        Assert.Equal(2f, ProductionMultiplier.Step(new GameData { timerFor2xValue = 0.01f }, prestige, 0.75f));
        // The timer of data went from 1 to 0.25 and then ran out, so this step gives 1 and leaves
        // it at 0 instead of below.
        Assert.Equal(1f, ProductionMultiplier.Step(data, prestige, 0.75f));
        Assert.Equal(0f, data.timerFor2xValue);
    }

    [Fact]
    public void MultiplierIsRoundedToThreeDecimals()
    {
        Assert.Equal(1.235f, ProductionMultiplier.Step(new GameData(), new PrestigeData { previousPrestigeValue = 1.23456f }, 0f));
    }
}
