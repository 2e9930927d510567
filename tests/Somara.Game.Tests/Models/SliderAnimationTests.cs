/*
 * Checks that SliderAnimation spreads one progress value over entries of different lengths, laid
 * end to end. UpdateProgress scales the value by the total length and gives each entry its own
 * share from 0 to 1.
 */
using Somara.Game.Models.Views;

namespace Somara.Game.Tests.Models;

public class SliderAnimationTests
{
    /// <summary>
    /// With lengths 10, 0 and 30, progress 0.5 is position 20 of 40: the first entry is done and
    /// the last is at (20 - 10) / 30, a third. The empty entry has no length to divide by; it is 0
    /// at its own position 10 and 1 beyond it. Progress outside 0 to 1 is held at the ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.125f, 0.5f, 0f, 0f)]
    [InlineData(0.25f, 1f, 0f, 0f)]
    [InlineData(0.5f, 1f, 1f, 1f / 3f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(7f, 1f, 1f, 1f)]
    [InlineData(-2f, 0f, 0f, 0f)]
    public void EntriesRunOneAfterAnother(float t, float first, float empty, float last)
    {
        var seen = new float[3];
        var animation = new SliderAnimation()
            .Add(10, p => seen[0] = p)
            .Add(0, p => seen[1] = p)
            .Add(30, p => seen[2] = p)
            .Build();

        animation.UpdateProgress(t);

        Assert.Equal(40f, animation.TotalLength);
        Assert.Equal(first, seen[0], 4);
        Assert.Equal(empty, seen[1], 4);
        Assert.Equal(last, seen[2], 4);
    }

    /// <summary>
    /// The exception must be swallowed per entry, or the second callback would not run and the call
    /// itself would throw.
    /// </summary>
    [Fact]
    public void AFailingEntryDoesNotStopTheOthers()
    {
        var reached = 0f;
        var animation = new SliderAnimation()
            .Add(1, _ => throw new InvalidOperationException("no view"))
            .Add(1, p => reached = p)
            .Build();

        animation.UpdateProgress(1f);

        Assert.Equal(1f, reached);
    }
}
