namespace Somara.Engine.Platform;

/// <summary>
/// Sound output: the button click and one looping music track. Volumes are 0..1.
/// Without an audio device the calls do nothing; they never throw.
/// </summary>
public interface IAudioService
{
    void PlayClick();
    /// <summary>Starts the looping music; calling it while it plays changes nothing.</summary>
    void StartMusic();
    void StopMusic();
    bool IsMusicPlaying { get; }
    float EffectsVolume { get; set; }
    float MusicVolume { get; set; }
}
