using System.Globalization;

namespace Somara.Game.Ui.Gameplay;

/// <summary>The green text that takes the per-second line's place every other two seconds while production is boosted.</summary>
public static class BoostReadout
{
    /// <summary>Whether the line shows the plain production now rather than the boost.</summary>
    public static bool ShowsProduction(float timeScaleForCoin, bool toggle) => timeScaleForCoin <= 1f || toggle;

    public static string Text(float timerFor2xSeconds, float previousPrestigeValue, string secInLocale)
    {
        var s = "";
        if (timerFor2xSeconds > 0f) s = "2x " + (int)timerFor2xSeconds + " " + secInLocale;
        if (previousPrestigeValue > 1f) s += " " + previousPrestigeValue.ToString("F3", CultureInfo.InvariantCulture) + "x";
        return "<color=green>" + s + "</color>";
    }
}
