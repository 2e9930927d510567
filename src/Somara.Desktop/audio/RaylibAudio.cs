using Raylib_cs;
using Somara.Desktop.Window;
using Somara.Engine.Platform;

namespace Somara.Desktop.Audio;

/// <summary>
/// The click and the looping music through raylib. Without an audio device, or without the sound files,
/// it says so once in the log and stays silent. Call <see cref="Update"/> every frame to keep music streaming.
/// </summary>
public sealed class RaylibAudio : IAudioService, IDisposable
{
    public const string CLICK_FILE = "click.wav";
    public const string MUSIC_FILE = "music.wav";
    private const int MUSIC_BUFFER_FRAMES = 16384;

    private readonly bool m_deviceReady;
    private Sound m_click;
    private Music m_music;
    private bool m_hasClick;
    private bool m_hasMusic;
    private bool m_playing;
    private float m_effectsVolume = 1f;
    private float m_musicVolume = 1f;

    public RaylibAudio(string audioFolder)
    {
        // raylib would print its own warning to standard output (which bench mode keeps for its figures);
        // the log line below says the same
        RaylibTrace.BeginQuiet();
        Raylib.InitAudioDevice();
        m_deviceReady = Raylib.IsAudioDeviceReady();
        RaylibTrace.EndQuiet();
        if (!m_deviceReady)
        {
            Logger.Log("No audio device is available; the game runs without sound.");
            return;
        }
        var clickPath = Path.Combine(audioFolder, CLICK_FILE);
        if (File.Exists(clickPath))
        {
            m_click = Raylib.LoadSound(clickPath);
            m_hasClick = Raylib.IsSoundValid(m_click);
        }
        if (!m_hasClick) Logger.LogError($"The click sound '{clickPath}' is missing or unreadable; clicks are silent.");

        var musicPath = Path.Combine(audioFolder, MUSIC_FILE);
        if (File.Exists(musicPath))
        {
            // buffers long enough to outlast a frame of the slow background loop
            Raylib.SetAudioStreamBufferSizeDefault(MUSIC_BUFFER_FRAMES);
            m_music = Raylib.LoadMusicStream(musicPath);
            m_hasMusic = Raylib.IsMusicValid(m_music);
            if (m_hasMusic) m_music.Looping = true;
        }
        if (!m_hasMusic) Logger.LogError($"The music '{musicPath}' is missing or unreadable; there is no music.");
    }

    public bool IsDeviceReady => m_deviceReady;
    public bool IsMusicPlaying => m_playing;

    public float EffectsVolume
    {
        get => m_effectsVolume;
        set
        {
            m_effectsVolume = Clamp(value);
            if (m_hasClick) Raylib.SetSoundVolume(m_click, m_effectsVolume);
        }
    }

    public float MusicVolume
    {
        get => m_musicVolume;
        set
        {
            m_musicVolume = Clamp(value);
            if (m_hasMusic) Raylib.SetMusicVolume(m_music, m_musicVolume);
        }
    }

    public void PlayClick()
    {
        if (m_hasClick && m_effectsVolume > 0) Raylib.PlaySound(m_click);
    }

    public void StartMusic()
    {
        if (m_playing) return;
        m_playing = true;
        if (m_hasMusic) Raylib.PlayMusicStream(m_music);
    }

    public void StopMusic()
    {
        if (!m_playing) return;
        m_playing = false;
        if (m_hasMusic) Raylib.StopMusicStream(m_music);
    }

    /// <summary>Refills the music stream's buffers.</summary>
    public void Update()
    {
        if (m_playing && m_hasMusic) Raylib.UpdateMusicStream(m_music);
    }

    public void Dispose()
    {
        if (m_hasClick) Raylib.UnloadSound(m_click);
        if (m_hasMusic) Raylib.UnloadMusicStream(m_music);
        m_hasClick = m_hasMusic = false;
        if (m_deviceReady) Raylib.CloseAudioDevice();
    }

    private static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
