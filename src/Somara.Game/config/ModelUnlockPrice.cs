using System.Globalization;
using System.Text.Json.Serialization;
using MyCurrancy;

namespace Somara.Game.Config;

public struct ModelUnlockPrice
{
    public string modelName;
    /// <summary>The model's ModelType value.</summary>
    public int ModelType;
    public ModelUnlockType modelUnlockType;
    public int diamondsPrice;
    /// <summary>Cells as a plain decimal number ("1000000").</summary>
    public string cellValue;
    /// <summary>Set by <see cref="LoadValue"/>, never read from the text.</summary>
    [JsonIgnore] public Coin cellPrice;

    public ModelUnlockPrice() { modelName = ""; cellValue = ""; }

    /// <exception cref="FormatException"><see cref="cellValue"/> is not a decimal number.</exception>
    public void LoadValue()
    {
        if (!TryParseCellValue(cellValue, out var cells))
            throw new FormatException($"cellValue \"{cellValue}\" of {modelName} is not a decimal number");
        cellPrice = new Coin(cells);
    }

    // Authored numbers use the invariant form; a device culture must not change a price.
    internal static bool TryParseCellValue(string? text, out decimal value) =>
        decimal.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out value) && value >= 0;
}
