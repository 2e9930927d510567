using Somara.Engine.Platform;
using Somara.Game.Core.Store;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Services.Audio;

/// <summary>
/// The button click (with its light haptic tap) and the looping background music, honouring the sound,
/// music and haptic switches. Made once by the host; <see cref="Instance"/> is the live one.
/// </summary>
public sealed class GameSound
{
    private readonly IAudioService m_audio;
    private readonly IHaptics m_haptics;

    public GameSound(IAudioService audio, IHaptics haptics)
    {
        m_audio = audio ?? throw new ArgumentNullException(nameof(audio));
        m_haptics = haptics ?? throw new ArgumentNullException(nameof(haptics));
        isHapticSupported = SafeIsSupported(haptics);
    }

    public static GameSound? Instance { get; private set; }

    /// <summary>Read once at creation: whether the device offers haptic feedback.</summary>
    public bool isHapticSupported { get; }

    /// <summary>The interstitial pacing's click counter; the ads layer sets it.</summary>
    public Action? onClickCountedForAd { get; set; }

    public IAudioService Audio => m_audio;

    /// <summary>Makes this the live instance, the framework buttons' click sound, and applies the stored volumes.</summary>
    public GameSound Register()
    {
        Instance = this;
        UiClickSound.Handler = PlayButtonClickSound;
        SoundVolumes.ApplyTo(m_audio);
        return this;
    }

    public static void ClearInstance()
    {
        Instance = null;
        UiClickSound.Handler = null;
    }

    public void PlayButtonClickSound() => PlayButtonClickSound(true);

    public void PlayButtonClickSoundWithOutAdClickCounter() => PlayButtonClickSound(false);

    public void PlayButtonClickSound(bool countClickForAd)
    {
        if (DataManagerExtension.SOUND) Guard(m_audio.PlayClick, "click sound");
        if (isHapticSupported && DataManagerExtension.HAPTIC) Guard(m_haptics.LightImpact, "haptic impact");
        if (countClickForAd) Guard(onClickCountedForAd, "ad click counter");
    }

    /// <summary>Music on and silent starts it; off and playing stops it.</summary>
    public void UpdateBackgroundSound()
    {
        bool playing = m_audio.IsMusicPlaying;
        if (DataManagerExtension.MUSIC && !playing) Guard(m_audio.StartMusic, "music start");
        else if (!DataManagerExtension.MUSIC && playing) Guard(m_audio.StopMusic, "music stop");
    }

    // a sound device that fails must not take a button press down with it
    private static void Guard(Action? action, string what)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Logger.LogError($"{what} failed: {e.Message}"); }
    }

    private static bool SafeIsSupported(IHaptics haptics)
    {
        try { return haptics.IsSupported; }
        catch (Exception e)
        {
            Logger.LogError("Haptic support query failed: " + e.Message);
            return false;
        }
    }
}
