namespace Somara.Engine.Platform;

/// <summary>Haptics that count impacts; unsupported unless told otherwise, like most desktops.</summary>
public sealed class MemoryHaptics : IHaptics
{
    public MemoryHaptics(bool isSupported = false) => IsSupported = isSupported;

    public bool IsSupported { get; set; }
    public int ImpactCount { get; private set; }

    public void LightImpact()
    {
        if (IsSupported) ImpactCount++;
    }
}
