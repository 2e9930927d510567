/*
 * Behaves exactly as UIScrollView; only the type marks organs panels.
 */
using Somara.Engine.Ui;
using Somara.Game.Core.Elements;

namespace Somara.Game.Ui.Gameplay;

public sealed class OrgansScrollView : UIScrollView
{
    public OrgansScrollView(UiNode parent, ScrollPanelType type, ElementType[] elements) : base(parent, type, elements) { }
}
