namespace Somara.Game.Models.Views;

/// <summary>One stretch of a preview timeline; <see cref="onProgress"/> receives 0..1 across it.</summary>
public sealed class SliderAnimationEntry
{
    public float start;
    public float end;
    public readonly float length;
    public readonly Action<float> onProgress;

    public SliderAnimationEntry(float length, Action<float> onProgress)
    {
        this.length = float.IsFinite(length) && length > 0 ? length : 0f;
        this.onProgress = onProgress ?? throw new ArgumentNullException(nameof(onProgress));
    }
}
