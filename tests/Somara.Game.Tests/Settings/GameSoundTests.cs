/*
 * Covers GameSound and the values it depends on: the sound, haptic and music switches, the stored
 * volumes and the fullscreen setting. SettingsWorld supplies in-memory audio, haptics, store and
 * log, so a test sets the switches, triggers a sound or moves a control, and reads counters and
 * stored values. Switches, volumes and display handlers are reached through static members, which
 * is why the class sits in the shared settings collection.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Store;
using Somara.Game.Features.Settings;
using Somara.Game.Services.Audio;

namespace Somara.Game.Tests.Settings;

[Collection(SettingsCollection.NAME)]
public class GameSoundTests
{
    /// <summary>
    /// The rows change one condition at a time, except the third, which also leaves out the
    /// counting. The second shows that muting the sound stops neither the impact nor the ad count;
    /// the fourth shows that a haptic switch left on does nothing without device support.
    /// </summary>
    [Theory]
    // sound, haptic, haptics supported, counted → clicks, impacts, ad counts
    [InlineData(true, true, true, true, 1, 1, 1)]
    [InlineData(false, true, true, true, 0, 1, 1)]
    [InlineData(true, false, true, false, 1, 0, 0)]
    [InlineData(true, true, false, true, 1, 0, 1)]
    public void The_click_honours_the_sound_and_haptic_switches_and_counts_for_ads_when_asked(
        bool sound, bool haptic, bool supported, bool counted, int clicks, int impacts, int adCounts)
    {
        using var w = new SettingsWorld(hapticsSupported: supported, showScreen: false);
        DataManagerExtension.SOUND = sound;
        DataManagerExtension.HAPTIC = haptic;
        int counter = 0;
        w.Sound.onClickCountedForAd = () => counter++;

        // The two methods differ only in whether onClickCountedForAd runs; sound and impact follow
        // the switches in both.
        if (counted) w.Sound.PlayButtonClickSound();
        else w.Sound.PlayButtonClickSoundWithOutAdClickCounter();

        Assert.Equal(clicks, w.Audio.ClickCount);
        Assert.Equal(impacts, w.Haptics.ImpactCount);
        Assert.Equal(adCounts, counter);
    }

    /// <summary>
    /// Covers all four combinations of switch and current state: start, keep playing, stop and stay
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void Background_music_follows_the_music_switch(bool music, bool playing, bool playsAfter)
    {
        using var w = new SettingsWorld(showScreen: false);
        DataManagerExtension.MUSIC = music;
        // Starts the music on the audio service itself, so the starting state does not depend on
        // the method under test.
        if (playing) w.Audio.StartMusic();
        w.Sound.UpdateBackgroundSound();
        Assert.Equal(playsAfter, w.Audio.IsMusicPlaying);
    }

    [Fact]
    public void The_message_popup_buttons_click_through_the_registered_sound_without_counting_for_ads()
    {
        using var w = new SettingsWorld();
        int counter = 0;
        w.Sound.onClickCountedForAd = () => counter++;
        // This click is counted for ads, the one on the popup's No button is not. Both make a
        // sound, which gives 2 clicks and a count of 1.
        w.Tap("resetButton");
        w.Tap("nBtnRT");
        Assert.Equal(2, w.Audio.ClickCount);
        Assert.Equal(1, counter);
    }

    [Fact]
    public void A_failing_audio_device_never_takes_the_button_down()
    {
        using var w = new SettingsWorld(showScreen: false);
        // The world is needed for its log, where the failure is expected; the broken audio goes
        // into a separate GameSound.
        var sound = new GameSound(new BrokenAudio(), new MemoryHaptics());
        sound.PlayButtonClickSound();
        // Starting and stopping both throw here, so whichever way the music switch stands,
        // returning normally proves that the exception was caught.
        sound.UpdateBackgroundSound();
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message.StartsWith("click sound failed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_desktop_volumes_and_fullscreen_are_kept_in_the_store_and_handed_on()
    {
        using var w = new SettingsWorld(desktop: true);
        bool? fullscreen = null;
        // FullscreenChanged is static, so handlers left from elsewhere are dropped before the test
        // and its own handler is dropped in the finally block.
        DisplaySettings.ClearHandlers();
        DisplaySettings.FullscreenChanged += on => fullscreen = on;
        try
        {
            // Moving a slider has to do two things at once: change the volume of the running audio
            // service and write it to the store.
            w.View.musicVolumeSlider!.Slider.Value = 0.3f;
            w.View.soundVolumeSlider!.Slider.Value = 0.6f;
            w.Tap("fullscreenButton");

            Assert.Equal(0.3f, w.Audio.MusicVolume, 3);
            Assert.Equal(0.6f, w.Audio.EffectsVolume, 3);
            Assert.Equal(0.3f, w.Store.GetFloat(SoundVolumes.MUSIC_VOLUME_KEY, 1f), 3);
            Assert.Equal(0.6f, w.Store.GetFloat(SoundVolumes.SOUND_VOLUME_KEY, 1f), 3);
            Assert.True(fullscreen);
            // Reading with 0 as the default means that a missing key would fail the assert too.
            Assert.Equal(1, w.Store.GetInt(DisplaySettings.FULLSCREEN_KEY, 0));

            // the next run starts with them
            var next = new MemoryAudio();
            // A fresh audio service with no volumes set stands for the next start; Register has to
            // bring it the stored ones.
            new GameSound(next, new MemoryHaptics()).Register();
            Assert.Equal(0.3f, next.MusicVolume, 3);
            Assert.Equal(0.6f, next.EffectsVolume, 3);
        }
        finally { DisplaySettings.ClearHandlers(); }
    }

    /// <summary>
    /// NaN needs its own case, because comparing it with the limits is always false and a plain
    /// clamp would let it through. It reads as full volume, while -2 and 7 go to the nearest end of
    /// 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(7f, 1f)]
    public void A_damaged_stored_volume_reads_within_range(float stored, float expected)
    {
        using var w = new SettingsWorld(showScreen: false);
        // Written straight to the store, past the slider, as a damaged save would be.
        w.Store.SetFloat(SoundVolumes.MUSIC_VOLUME_KEY, stored);
        Assert.Equal(expected, SoundVolumes.Music);
    }

    [Fact]
    public void The_desktop_rows_are_absent_where_the_host_does_not_ask_for_them()
    {
        using var w = new SettingsWorld(desktop: false);
        Assert.Null(w.View.fullscreenButton);
        Assert.False(w.Ui.Tap("fullscreenButton").Ok);
    }

    /// <summary>
    /// Only the playback methods throw. The volume properties work, so setting a volume does not
    /// add a second kind of failure.
    /// </summary>
    private sealed class BrokenAudio : IAudioService
    {
        public void PlayClick() => throw new InvalidOperationException("device lost");
        public void StartMusic() => throw new InvalidOperationException("device lost");
        public void StopMusic() => throw new InvalidOperationException("device lost");
        public bool IsMusicPlaying => false;
        public float EffectsVolume { get; set; }
        public float MusicVolume { get; set; }
    }
}
