using Somara.Engine.Platform;

namespace Somara.Game.Models.Views;

/// <summary>A timeline of entries laid end to end; one slider value drives them all in order.</summary>
public sealed class SliderAnimation
{
    private readonly List<SliderAnimationEntry> entries = new();

    public float TotalLength { get; private set; }
    public IReadOnlyList<SliderAnimationEntry> Entries => entries;

    public SliderAnimation Add(float length, Action<float> onProgress)
    {
        entries.Add(new SliderAnimationEntry(length, onProgress));
        return this;
    }

    /// <summary>Places each entry after the one before it and sums the lengths.</summary>
    public SliderAnimation Build()
    {
        var position = 0f;
        foreach (var entry in entries)
        {
            entry.start = position;
            position += entry.length;
            entry.end = position;
        }
        TotalLength = position;
        return this;
    }

    public void UpdateProgress(float t)
    {
        var position = Math.Clamp(float.IsNaN(t) ? 0f : t, 0f, 1f) * TotalLength;
        foreach (var entry in entries)
        {
            float progress;
            if (position < entry.start) progress = 0f;
            else if (position > entry.end) progress = 1f;
            else progress = entry.end > entry.start ? (position - entry.start) / (entry.end - entry.start) : 0f;
            try { entry.onProgress(progress); }
            catch (Exception ex) { Logger.LogError($"Preview step failed: {ex.Message}"); }
        }
    }
}
