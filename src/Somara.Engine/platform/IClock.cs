namespace Somara.Engine.Platform;

/// <summary>The device's clock. All game time stamps use <see cref="Now"/> (local time).</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
