using Somara.Engine.Tween;
using Somara.Engine.Ui;

namespace Somara.Game.Ui.Effects;

/// <summary>Counts a shown amount from one value to another, so changes read as movement rather than jumps.</summary>
public static class NumberAnimation
{
    public const float DEFAULT_TIME = 0.5f;

    /// <summary>
    /// Writes <paramref name="format"/>(value) into the text each frame from <paramref name="from"/> to
    /// <paramref name="to"/>; a new count on the same text replaces the running one. Ends exactly on <paramref name="to"/>.
    /// </summary>
    public static TweenHandle CountTo(this Tweener tweens, RichText text, decimal from, decimal to, Func<decimal, string> format,
        float time = DEFAULT_TIME)
    {
        tweens.Cancel(text);
        text.Text = format(from);
        return tweens.Float(text, 0f, 1f, time, t => text.Text = format(t >= 1f ? to : from + (to - from) * (decimal)t))
            .SetEase(Ease.OutCubic);
    }

    /// <summary>A whole-number count (diamonds, spins, levels).</summary>
    public static TweenHandle CountTo(this Tweener tweens, RichText text, int from, int to, float time = DEFAULT_TIME) =>
        tweens.CountTo(text, from, to, v => decimal.Round(v).ToString(System.Globalization.CultureInfo.InvariantCulture), time);
}
