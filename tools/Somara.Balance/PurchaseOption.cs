using Somara.Game.Core.Data;
using Somara.Game.Core.Upgrades;

namespace Somara.Balance;

/// <summary>One thing the player could buy now: a press of an element's add button, or an upgrade row.</summary>
public sealed record PurchaseOption(string Label, decimal Price, double Gain, BodyPart? Part = null, int PressSize = 0,
    UpgradeData? Upgrade = null)
{
    /// <summary>Production gained per cell spent.</summary>
    public double Value => Price <= 0 ? double.PositiveInfinity : Gain / (double)Price;
}
