using Somara.Engine.Platform;

namespace Somara.Desktop.Host;

/// <summary>The real clock moved by an offset, so a script can move time in the window too.</summary>
public sealed class OffsetClock : IClock
{
    public TimeSpan Offset { get; set; }
    public DateTime Now => DateTime.Now + Offset;
    public DateTime UtcNow => DateTime.UtcNow + Offset;
}
