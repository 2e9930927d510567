/*
 * Pairs a model name with its sorting number, as one row of ModelRemoteInfo.modelInfos.
 */
namespace Somara.Game.Config;

public sealed class ModelOrder
{
    public int sortingOrder;
    public string modelName = "";

    /// <summary>
    /// System.Text.Json builds rows through this constructor and then fills the fields by name.
    /// </summary>
    public ModelOrder() { }

    public ModelOrder(string modelName, int sortingOrder)
    {
        this.modelName = modelName;
        this.sortingOrder = sortingOrder;
    }
}
