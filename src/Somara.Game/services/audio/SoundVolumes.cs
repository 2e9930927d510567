using Somara.Engine.Platform;
using Somara.Game.Core.Store;

namespace Somara.Game.Services.Audio;

/// <summary>The desktop's music and effects volumes (0..1), kept in the store and handed to the audio service.</summary>
public static class SoundVolumes
{
    public const string SOUND_VOLUME_KEY = "sound_volume";
    public const string MUSIC_VOLUME_KEY = "music_volume";
    public const float DEFAULT_VOLUME = 1f;

    public static float Effects => Read(SOUND_VOLUME_KEY);

    public static float Music => Read(MUSIC_VOLUME_KEY);

    public static void SetEffects(float volume, IAudioService? audio = null)
    {
        var v = Clamp(volume);
        DataManager.SetFloat(SOUND_VOLUME_KEY, v);
        if (audio != null) audio.EffectsVolume = v;
    }

    public static void SetMusic(float volume, IAudioService? audio = null)
    {
        var v = Clamp(volume);
        DataManager.SetFloat(MUSIC_VOLUME_KEY, v);
        if (audio != null) audio.MusicVolume = v;
    }

    public static void ApplyTo(IAudioService audio)
    {
        audio.EffectsVolume = Effects;
        audio.MusicVolume = Music;
    }

    // a hand-edited or damaged value reads as the default rather than silencing or blasting the game
    private static float Read(string key)
    {
        var v = DataManager.GetFloat(key, DEFAULT_VOLUME);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : DEFAULT_VOLUME;
    }

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : DEFAULT_VOLUME;
}
