using System.Globalization;

namespace Somara.Game.Core.Upgrades;

/// <summary>Number formats of the upgrade rows.</summary>
public static class UpgradeTexts
{
    /// <summary>A fraction as a percentage with at most two decimals: 0.25 → "25%".</summary>
    public static string Percent(float fraction) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.##\\%}", fraction * 100f);

    /// <summary>Seconds as hours and minutes: 5400 → "01:30".</summary>
    public static string HoursMinutes(float seconds) =>
        TimeSpan.FromSeconds(Math.Max(0, seconds)).ToString("hh\\:mm", CultureInfo.InvariantCulture);
}
