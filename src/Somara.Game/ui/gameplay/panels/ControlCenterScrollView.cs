/*
 * Behaves exactly as UIScrollView; only the type tells control centre panels apart.
 */
using Somara.Engine.Ui;
using Somara.Game.Core.Elements;

namespace Somara.Game.Ui.Gameplay;

public sealed class ControlCenterScrollView : UIScrollView
{
    public ControlCenterScrollView(UiNode parent, ScrollPanelType type, ElementType[] elements) : base(parent, type, elements) { }
}
