using System.Globalization;
using MyCurrancy;
using Somara.Game.Core.Economy;

namespace Somara.Game.Ui.Gameplay;

/// <summary>The price and production lines of an element's row.</summary>
public static class ElementItemTexts
{
    public const string PRICE_COLOR = "#F3A923";
    public const string PRICE_FOR_KEY = "price_for";

    /// <summary>"/sec" in the player's language.</summary>
    public static string PerSecondSuffix =>
        "<size=30>/" + (Services.Localization.LocalizationManager.secInLocale is { Length: > 0 } sec ? sec : "sec") + "</size>";

    private static string ForWord =>
        Services.Localization.LocalizationManager.Instance?.GetDirectText(PRICE_FOR_KEY) is { Length: > 0 } word ? word : "for";

    /// <summary>"+10 for 1.2K" with the amount in the price colour.</summary>
    public static string PriceLine(int cellsPerPress, decimal costOfOneCell) =>
        "+" + cellsPerPress + " " + ForWord + " <color=" + PRICE_COLOR + ">"
        + CurrancyConvertor.FormatNumberCurrency(Cells.Multiply(costOfOneCell, cellsPerPress)) + "</color>";

    /// <summary>
    /// What the press adds per second. Small single-cell amounts keep one decimal so "2.5" does not read as "2".
    /// </summary>
    public static string ProductionLine(int cellsPerPress, decimal boostPerCell)
    {
        var value = Cells.Multiply(boostPerCell, cellsPerPress);
        var text = cellsPerPress == 1 && boostPerCell < 5m
            ? value.ToString("F1", CultureInfo.InvariantCulture)
            : CurrancyConvertor.FormatNumberCurrency(value);
        return text + PerSecondSuffix;
    }
}
