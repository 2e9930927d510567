using Somara.Engine.Ui;

namespace Somara.Game.Features.Store;

/// <summary>One cell pack's button in the store.</summary>
public sealed class CellUsingDiamondButton
{
    public int index;
    public required Button button;
    public required RichText descriptionText;
    public required RichText priceText;
    public required UiNode parent;
}
