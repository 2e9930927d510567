using Somara.Engine.Platform;
using Somara.Game.Core.Store;

namespace Somara.Game.Services.Ads;

/// <summary>The click sound and the light haptic tap of every button, each behind its own setting.</summary>
public sealed class ClickFeedback
{
    private readonly IAudioService? audio;
    private readonly IHaptics? haptics;

    public ClickFeedback(IAudioService? audio, IHaptics? haptics)
    {
        this.audio = audio;
        this.haptics = haptics;
    }

    public void Play()
    {
        if (DataManagerExtension.SOUND) audio?.PlayClick();
        if (haptics is { IsSupported: true } && DataManagerExtension.HAPTIC) haptics.LightImpact();
    }
}
