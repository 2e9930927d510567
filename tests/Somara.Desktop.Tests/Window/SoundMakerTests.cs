/*
 * Checks the sound generator: the same input gives the same bytes, the WAV header agrees with its
 * data, and the music and the click have the length, level and ends they need.
 */
using System.Buffers.Binary;
using Somara.SoundMaker;

namespace Somara.Desktop.Tests.Window;

public sealed class SoundMakerTests
{
    [Fact]
    public void RebuildsAreByteIdentical()
    {
        Assert.Equal(WavWriter.Encode(Synth.Click(), Synth.SAMPLE_RATE), WavWriter.Encode(Synth.Click(), Synth.SAMPLE_RATE));
        Assert.Equal(WavWriter.Encode(Synth.Music(), Synth.SAMPLE_RATE), WavWriter.Encode(Synth.Music(), Synth.SAMPLE_RATE));
    }

    [Fact]
    public void TheWavHeaderDescribesTheData()
    {
        // The last value is out of range on purpose, to show the clipping.
        var samples = new[] { 0f, 1f, -1f, 2f };
        var wav = WavWriter.Encode(samples, 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // out-of-range samples clip instead of wrapping round
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 6)));
        // Samples take two bytes each after a 44 byte header, so offset 44 + 4 is the third one,
        // -1. It becomes -32767 and not -32768, so both signs scale alike.
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 4)));
    }

    [Fact]
    public void TheMusicLoopsWithoutASeamAndTheClickIsShort()
    {
        var music = Synth.Music();
        var seconds = music.Length / (double)Synth.SAMPLE_RATE;
        Assert.InRange(seconds, 20, 30);
        // The small margin allows for rounding in float arithmetic.
        Assert.True(music.Max(Math.Abs) <= Synth.PEAK + 1e-4f);
        // the step from the last sample to the first is no bigger than steps inside the track
        var maxStep = 0f;
        // The largest step between neighbours inside the track is the yardstick for the jump back
        // to the start, so the limit follows the music itself.
        for (var i = 1; i < music.Length; i++) maxStep = Math.Max(maxStep, Math.Abs(music[i] - music[i - 1]));
        Assert.True(Math.Abs(music[0] - music[^1]) <= maxStep);

        var click = Synth.Click();
        Assert.InRange(click.Length / (double)Synth.SAMPLE_RATE, 0.02, 0.2);
        Assert.True(Math.Abs(click[^1]) < 0.01f, "the click must fade out, not stop with a pop");
    }
}
