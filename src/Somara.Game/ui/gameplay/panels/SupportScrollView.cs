/*
 * A UIScrollView whose PlaceItem override sets each card's anchored position to zero while Setup
 * builds the list.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Core.Elements;

namespace Somara.Game.Ui.Gameplay;

public sealed class SupportScrollView : UIScrollView
{
    public SupportScrollView(UiNode parent, ScrollPanelType type, ElementType[] elements) : base(parent, type, elements) { }

    protected override void PlaceItem(ScrollViewElementItemView item) => item.node.AnchoredPosition = Vector2.Zero;
}
