/*
 * Checks that a free spin is due only after strictly more than the span: 48,000 seconds is too
 * early, 48,001 is enough, and a clock behind the start never counts.
 */
using Somara.Game.Core.Grants;

namespace Somara.Game.Tests.Grants;

public class FreeSpinTimerTests
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0);

    [Theory]
    [InlineData(0, false)]
    [InlineData(48000, false)]
    [InlineData(48001, true)]
    [InlineData(96000, true)]
    [InlineData(-3600, false)]
    public void DueOnlyOnceTheSpanHasPassed(int secondsLater, bool due)
    {
        Assert.Equal(due, FreeSpinTimer.IsTimeCompleted(Start.AddSeconds(secondsLater), Start, 48000));
    }
}
