namespace Somara.Engine.Platform;

/// <summary>A device clock that moves only when told to (headless play, tests).</summary>
public sealed class SimulatedClock : IClock
{
    private DateTime m_now;

    public SimulatedClock(DateTime localNow) => m_now = DateTime.SpecifyKind(localNow, DateTimeKind.Local);

    public DateTime Now => m_now;
    public DateTime UtcNow => m_now.ToUniversalTime();

    public void Advance(TimeSpan by) => m_now = m_now.Add(by);
    public void Set(DateTime localNow) => m_now = DateTime.SpecifyKind(localNow, DateTimeKind.Local);
}
