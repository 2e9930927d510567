using Somara.Engine.Platform;

namespace Somara.Desktop.Os;

/// <summary>The desktop has no haptic feedback: the switch is hidden and taps do nothing.</summary>
public sealed class NoHaptics : IHaptics
{
    public bool IsSupported => false;

    public void LightImpact() { }
}
