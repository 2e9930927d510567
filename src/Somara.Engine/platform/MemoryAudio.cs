namespace Somara.Engine.Platform;

/// <summary>Audio that plays nothing and counts what it was asked (tests, headless play, no audio device).</summary>
public sealed class MemoryAudio : IAudioService
{
    private float m_effectsVolume = 1f;
    private float m_musicVolume = 1f;

    public int ClickCount { get; private set; }
    public bool IsMusicPlaying { get; private set; }

    public float EffectsVolume { get => m_effectsVolume; set => m_effectsVolume = ClampVolume(value); }
    public float MusicVolume { get => m_musicVolume; set => m_musicVolume = ClampVolume(value); }

    public void PlayClick() => ClickCount++;
    public void StartMusic() => IsMusicPlaying = true;
    public void StopMusic() => IsMusicPlaying = false;

    internal static float ClampVolume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
