/*
 * Checks the timing, resting angles and prize callback of the wheel by running it in a frame loop
 * at 60 frames per second. Wheel returns a standard wheel, the list its stop callback fills and
 * the loop whose Driver updates it. Tests pick the winning sector through the ticket they pass to
 * TurnWheel.
 */
using Somara.Engine.Loop;
using Somara.Game.Features.Spin;

namespace Somara.Game.Tests.Spin;

public class FortuneWheelManagerTests
{
    private const double DT = 1.0 / 60;

    private static (FortuneWheelManager wheel, List<int> stops, FrameLoop loop) Wheel()
    {
        var wheel = FortuneWheelManager.Standard();
        var stops = new List<int>();
        wheel.onSpinStopped = stops.Add;
        var loop = new FrameLoop();
        loop.Scenes.Spawn(new Driver(wheel));
        return (wheel, stops, loop);
    }

    /// <summary>
    /// The wheel is not spawned in the scene itself, so this object passes it the loop's frame time
    /// on each update.
    /// </summary>
    private sealed class Driver(FortuneWheelManager wheel) : SceneObject
    {
        protected override void Update() => wheel.Update(Loop!.Time.DeltaTime);
    }

    /// <summary>
    /// Gives a ticket in the middle of the sector's hundred: sector 4 gets 450, inside 401 to 500.
    /// </summary>
    private static int TicketFor(int sector) => sector * 100 + 50;

    [Fact]
    public void ATurnTakesNineSecondsAndStopsFourTurnsPastTheSector()
    {
        var (wheel, stops, loop) = Wheel();
        wheel.TurnWheel(TicketFor(4));

        loop.RunFor(8.9, 60);
        Assert.True(wheel.IsStarted);
        Assert.Empty(stops);
        Assert.InRange(wheel.Circle, 1000f, 150f + 1440f);

        loop.RunFor(0.3, 60);
        Assert.False(wheel.IsStarted);
        Assert.Equal(new[] { 4 }, stops);
        // Sector 4 rests at 30 * (4 + 1) = 150 degrees, and four full turns add 1440. The start
        // angle for the next turn is 1590 % 360 = 150.
        Assert.Equal(150f + 1440f, wheel.Circle);
        Assert.Equal(150f, wheel.startAngle);
    }

    [Theory]
    [InlineData(2, 7)]
    [InlineData(11, 0)]
    [InlineData(0, 11)]
    public void TheNextTurnStartsFromTheRestingAngle(int first, int second)
    {
        var (wheel, stops, loop) = Wheel();
        wheel.TurnWheel(TicketFor(first));
        loop.RunFor(9.5, 60);
        // Sector 2 rests at 90 degrees; sector 11 reaches 360, which wraps to 0.
        var rest = 30f * (first + 1) % 360f;
        Assert.Equal(rest, wheel.startAngle);

        wheel.TurnWheel(TicketFor(second));
        loop.RunFrames(1, DT);
        // One frame moves the wheel by at most a degree because the ease starts slowly, so a jump
        // back to zero would show here.
        Assert.InRange(wheel.Circle, rest, rest + 1f);
        loop.RunFor(9.5, 60);

        Assert.Equal(new[] { first, second }, stops);
        // The end angle is counted from zero and not from the resting angle: sector 7 ends at 240
        // + 1440 = 1680 wherever the turn began.
        Assert.Equal(30f * (second + 1) + 1440f, wheel.Circle);
        Assert.Equal(30f * (second + 1) % 360f, wheel.startAngle);
    }

    [Fact]
    public void TheEaseStartsAndEndsSlowly()
    {
        Assert.Equal(0f, WheelDraw.Smootherstep(0f));
        Assert.Equal(0.5f, WheelDraw.Smootherstep(0.5f), 5);
        Assert.Equal(1f, WheelDraw.Smootherstep(1f));
        Assert.Equal(1f, WheelDraw.Smootherstep(3f));
        Assert.True(WheelDraw.Smootherstep(0.05f) < 0.01f);
    }

    [Fact]
    public void StoppingOrResettingNeverPaysAPrize()
    {
        var (wheel, stops, loop) = Wheel();
        wheel.TurnWheel(TicketFor(3));
        loop.RunFor(2, 60);
        wheel.StopSpin();
        // Twelve seconds have now passed since the turn began, well over its nine, so a turn still
        // running would have reported its stop.
        loop.RunFor(10, 60);
        Assert.Empty(stops);

        wheel.ResetSpin();
        Assert.Equal(0f, wheel.Circle);
        Assert.Equal(0f, wheel.startAngle);
    }
}
