using System.Globalization;

namespace Somara.Game.Features.Prestige;

/// <summary>
/// The prestige screen's numbers: the pending value with the bought improvements applied in the order they
/// were bought, and the label of each improvement computed from the value at its step.
/// </summary>
public sealed record PrestigeScreenValues(float value, string adButtonText, string diamondButtonText, string prestigeValueText, string bonusValueText)
{
    public static PrestigeScreenValues Calculate(float pendingValue, bool adUsed, bool diamondUsed, bool diamondUsedFirst,
        float adFraction, float diamondFraction)
    {
        var v = float.IsFinite(pendingValue) ? pendingValue : 1f;
        string adLabel, diamondLabel;
        var diamondFirst = (diamondUsed && !adUsed) || (diamondUsed && adUsed && diamondUsedFirst);
        if (diamondFirst)
        {
            diamondLabel = Step(ref v, diamondFraction, diamondUsed);
            adLabel = Step(ref v, adFraction, adUsed);
        }
        else
        {
            adLabel = Step(ref v, adFraction, adUsed);
            diamondLabel = Step(ref v, diamondFraction, diamondUsed);
        }
        return new PrestigeScreenValues(v, adLabel, diamondLabel,
            Thousandths(v), "+" + Thousandths(v - 1f) + " %");
    }

    /// <summary>The improvement's label from the value now, then the value raised when it is bought.</summary>
    private static string Step(ref float v, float fraction, bool bought)
    {
        var p = float.IsFinite(fraction) ? fraction : 0f;
        var label = "+" + Thousandths(p * (v - 1f));
        if (bought) v += p * (v - 1f);
        return label;
    }

    private static string Thousandths(float x) => (x * 1000f).ToString(".00", CultureInfo.InvariantCulture);

    /// <summary>"1.050X": three decimals and the letter X.</summary>
    public static string Multiplier(float x) => x.ToString("0.000", CultureInfo.InvariantCulture) + "X";
}
