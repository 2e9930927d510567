using Somara.Engine.Ui;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>Small labels wrap between words; this keeps a single word from being cut across lines.</summary>
public static class WordFit
{
    /// <summary>The largest whole size from <paramref name="max"/> down to <paramref name="min"/> at which every word fits the width.</summary>
    public static float FontSize(string text, ITextMeasurer measurer, float width, float max, float min)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        for (var size = max; size > min; size -= 1f)
        {
            if (words.All(w => measurer.MeasureWidth(w, size, true) <= width)) return size;
        }
        return min;
    }
}
