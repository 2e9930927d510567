namespace Somara.SoundMaker;

/// <summary>
/// The game's two sounds, computed from fixed numbers only (no clock, no shared random state), so every
/// build writes the same bytes.
/// </summary>
public static class Synth
{
    public const int SAMPLE_RATE = 44100;
    public const double BEATS_PER_MINUTE = 80;
    public const int BARS = 8;
    public const float PEAK = 0.8f;

    /// <summary>A short soft tick: a falling sine blip over a tiny noise transient.</summary>
    public static float[] Click()
    {
        var length = (int)(SAMPLE_RATE * 0.07);
        var samples = new float[length];
        var noise = new Lcg(12345);
        for (var i = 0; i < length; i++)
        {
            var t = i / (double)SAMPLE_RATE;
            // 1500 Hz falling by 600 Hz over the click
            var body = Math.Sin(2 * Math.PI * (1500 * t - 600 * t * t / (2 * 0.07))) * Math.Exp(-t * 70);
            var transient = noise.Next() * Math.Exp(-t * 900) * 0.5;
            var attack = Math.Min(1, t / 0.0015);
            samples[i] = (float)((body + transient) * attack);
        }
        return Normalise(samples, 0.7f);
    }

    /// <summary>
    /// Eight bars of a calm progression: a pad, a plucked arpeggio and a soft bass. Every note's tail
    /// wraps round to the start, so the track loops without a seam.
    /// </summary>
    public static float[] Music()
    {
        var beat = 60.0 / BEATS_PER_MINUTE;
        var barSeconds = beat * 4;
        var length = (int)Math.Round(barSeconds * BARS * SAMPLE_RATE);
        var mix = new double[length];

        // I - vi - IV - V, twice, in C; MIDI note numbers
        int[][] chords =
        {
            new[] { 60, 64, 67, 71 }, new[] { 57, 60, 64, 67 }, new[] { 53, 57, 60, 64 }, new[] { 55, 59, 62, 65 },
            new[] { 60, 64, 67, 72 }, new[] { 57, 60, 64, 69 }, new[] { 53, 57, 60, 65 }, new[] { 55, 59, 62, 67 },
        };
        int[] arpeggio = { 0, 1, 2, 3, 2, 1, 2, 1 };

        for (var bar = 0; bar < BARS; bar++)
        {
            var chord = chords[bar];
            var barStart = bar * barSeconds;
            foreach (var note in chord)
                AddNote(mix, barStart, barSeconds * 1.35, Hz(note - 12), 0.06, Pad);
            AddNote(mix, barStart, barSeconds * 0.9, Hz(chord[0] - 24), 0.16, Bass);
            AddNote(mix, barStart + beat * 2, barSeconds * 0.45, Hz(chord[0] - 24), 0.1, Bass);
            for (var step = 0; step < 8; step++)
            {
                var note = chord[arpeggio[step]] + (bar % 4 == 3 && step == 7 ? 12 : 0);
                AddNote(mix, barStart + step * beat / 2, beat * 1.6, Hz(note + 12), step % 2 == 0 ? 0.11 : 0.08, Pluck);
            }
        }

        var samples = new float[length];
        for (var i = 0; i < length; i++) samples[i] = (float)mix[i];
        return Normalise(samples, PEAK);
    }

    private delegate double Voice(double t, double duration, double hz);

    private static double Pad(double t, double duration, double hz)
    {
        var env = Math.Min(1, t / 0.8) * Math.Min(1, Math.Max(0, (duration - t) / 1.2));
        var wave = Math.Sin(2 * Math.PI * hz * t) + 0.3 * Math.Sin(2 * Math.PI * hz * 2.003 * t) + 0.15 * Math.Sin(2 * Math.PI * hz * 0.998 * t);
        return wave * env;
    }

    private static double Pluck(double t, double duration, double hz)
    {
        var env = Math.Min(1, t / 0.004) * Math.Exp(-t * 3.2) * Math.Min(1, Math.Max(0, (duration - t) / 0.05));
        var wave = Math.Sin(2 * Math.PI * hz * t) + 0.25 * Math.Sin(4 * Math.PI * hz * t) * Math.Exp(-t * 6);
        return wave * env;
    }

    private static double Bass(double t, double duration, double hz)
    {
        var env = Math.Min(1, t / 0.02) * Math.Exp(-t * 1.1) * Math.Min(1, Math.Max(0, (duration - t) / 0.1));
        return (Math.Sin(2 * Math.PI * hz * t) + 0.2 * Math.Sin(4 * Math.PI * hz * t)) * env;
    }

    private static void AddNote(double[] mix, double start, double duration, double hz, double gain, Voice voice)
    {
        var first = (int)Math.Round(start * SAMPLE_RATE);
        var count = (int)(duration * SAMPLE_RATE);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SAMPLE_RATE;
            mix[(first + i) % mix.Length] += voice(t, duration, hz) * gain;
        }
    }

    private static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    private static float[] Normalise(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        if (max <= 0) return samples;
        var k = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
        return samples;
    }

    /// <summary>A fixed-seed generator: the same noise on every build.</summary>
    private struct Lcg(uint seed)
    {
        private uint m_state = seed;

        public double Next()
        {
            m_state = m_state * 1664525u + 1013904223u;
            return (m_state >> 8) / (double)(1 << 24) * 2 - 1;
        }
    }
}
