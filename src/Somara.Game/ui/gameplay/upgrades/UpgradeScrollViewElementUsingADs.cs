/*
 * Builds an upgrade card whose button reads FREE and carries a play badge instead of a price. The
 * constructor adds these to the base card and hides the level bar; DisplayAsUpgradeElement only
 * picks the title and hands it to ShowTitles. Button and maxed states stay with the base class.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Upgrades;
using static Somara.Game.Ui.Gameplay.GameplayNodes;

namespace Somara.Game.Ui.Gameplay;

/// <summary>An upgrade granted after a rewarded video: no price, a video badge on the button.</summary>
public sealed class UpgradeScrollViewElementUsingADs : UpgradeScrollViewElementView
{
    public UpgradeScrollViewElementUsingADs(UiNode parent, string name) : base(parent, name, DiamondAccent)
    {
        buttionSmallTextView.Text = "FREE";
        var badge = Node(node, "videoIcon", Right, new Vector2(-28, -40), new Vector2(44, 44));
        Panel(badge, new Somara.Engine.Util.Color4(1, 1, 1, 0.9f), 10f);
        Text(badge, "play", TopLeft, Vector2.Zero, new Vector2(44, 44), 28, Somara.Engine.Ui.TextAlignment.Center, bold: true,
            color: new Somara.Engine.Util.Color4(0.1f, 0.1f, 0.1f)).Text = "▶";
        // The parent is switched off rather than the fill image, so whatever surrounds the fill
        // disappears with it.
        upgradeLevel.Node!.Parent!.Active = false;
    }

    public override void DisplayAsUpgradeElement(UpgradeData u)
    {
        // Only element steps get the SPACE_UPGRADE_DEFAULT prefix; a repeatable upgrade shows its
        // bare description.
        var title = u is RepeatableUpgradeData ? u.description : Constants.SPACE_UPGRADE_DEFAULT + u.description;
        ShowTitles(u, title);
    }
}
