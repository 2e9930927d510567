namespace Somara.Engine.Platform;

/// <summary>Haptic feedback. <see cref="LightImpact"/> does nothing where it is not supported.</summary>
public interface IHaptics
{
    bool IsSupported { get; }
    void LightImpact();
}
