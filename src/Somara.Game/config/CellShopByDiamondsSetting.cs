/*
 * Lists cell amounts with their diamond prices; GetDefault supplies the four rows that
 * DefaultConfigTable stores as JSON under KEY.
 */
namespace Somara.Game.Config;

public sealed class CellShopByDiamondsSetting
{
    public const string KEY = "CELL_SHOP_SETTINGS";

    /// <summary>
    /// Stays empty under plain new(); only GetDefault fills it, with a fresh list on each call.
    /// </summary>
    public List<Data> dataArray = new();

    public static CellShopByDiamondsSetting GetDefault() => new()
    {
        dataArray = new() { new("100M", 50), new("1B", 150), new("1T", 500), new("50T", 2000) },
    };

    /// <summary>One row of the cell shop.</summary>
    public sealed class Data
    {
        /// <summary>Cells in the suffix notation ("100M").</summary>
        public string cellAmount = "";
        public int diamondsPrice;

        public Data() { }

        public Data(string cellAmount, int diamondsPrice)
        {
            this.cellAmount = cellAmount;
            this.diamondsPrice = diamondsPrice;
        }
    }
}
