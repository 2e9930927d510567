/*
 * Builds the file in memory as a 44-byte header, with sizes computed from the sample count,
 * followed by the samples as 16-bit integers.
 */
using System.Text;

namespace Somara.SoundMaker;

/// <summary>16-bit PCM mono WAV bytes from samples in -1..1.</summary>
public static class WavWriter
{
    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        w.Write("RIFF"u8.ToArray());
        // Excludes the 8 bytes of "RIFF" and this field: 44 - 8 = 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)1); // mono
        w.Write(sampleRate);
        // Bytes per second, e.g. 44100 * 2 = 88200.
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(dataBytes);
        // Clamping keeps the cast within range: 1.5 becomes 32767, not an overflow.
        foreach (var s in samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        w.Flush();
        return ms.ToArray();
    }
}
