/*
 * Builds an upgrade card that shows either a cell price or a FREE label, plus a level bar that
 * glides to its new value. DisplayAsUpgradeElement stores the bar's target in fillAmount and
 * chooses the labels; ManualUpdate moves the visible bar towards that target, and OnEnable jumps
 * straight to it. DisplayAsUpgradeElement switches price nodes on again, so DisplayButtonAsActive
 * has to run after it on a maxed card.
 */
using System.Numerics;
using MyCurrancy;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Upgrades;
using Somara.Game.Ui.Framework;
using static Somara.Game.Ui.Gameplay.GameplayNodes;

namespace Somara.Game.Ui.Gameplay;

/// <summary>An upgrade paid with cells (or free while the bonus circle holds a free upgrade).</summary>
public sealed class UpgradeScrollViewElementUsingCell : UpgradeScrollViewElementView
{
    public const int ELEMENT_UPGRADE_STEPS = 5;
    private const float LEVEL_SPEED = 3f;

    /// <summary>
    /// The bar's target, not what is on screen; the visible value is upgradeLevel.FillAmount.
    /// </summary>
    public float fillAmount = 1f;
    public readonly RichText priceText;
    public readonly RichText freeText;
    public readonly UiNode cellImage;

    public UpgradeScrollViewElementUsingCell(UiNode parent, string name) : base(parent, name, Affordable)
    {
        buttionSmallTextView.Node!.Active = false;
        priceText = Text(node, "priceText", Right, new Vector2(-32, 0), new Vector2(220, 90), 40, TextAlignment.Center, bold: true);
        cellImage = Node(node, "cellImage", Right, new Vector2(-256, 0), new Vector2(44, 44));
        Panel(cellImage, CellAccent, 22f).Sprite = SpriteNames.CELLS;
        freeText = Text(node, "freeText", Right, new Vector2(-32, 0), new Vector2(276, 90), 44, TextAlignment.Center, bold: true);
        freeText.Text = "FREE";
        freeText.Node!.Active = false;
        // The base class switches these off once the card is maxed but not on again;
        // DisplayAsUpgradeElement does that.
        hideObjAdterMaxed.Add(priceText.Node!);
        hideObjAdterMaxed.Add(cellImage);
        hideObjAdterMaxed.Add(freeText.Node!);
    }

    /// <summary>Whether the bonus circle holds a free upgrade; set by the screen before each refresh.</summary>
    public Func<bool> hasFreeUpgrade = () => false;

    public override void DisplayAsUpgradeElement(UpgradeData u)
    {
        var isElementStep = u is not RepeatableUpgradeData;
        if (isElementStep)
        {
            // The cast comes before the division, so step 3 of 5 gives 0.6 and not an integer 0.
            fillAmount = (float)u.upgradeIndexForElement / ELEMENT_UPGRADE_STEPS;
            ShowTitles(u, Constants.SPACE_UPGRADE_DEFAULT + u.description);
            // Asked anew on each display; price and cell icon share one state and the FREE label
            // has the opposite one.
            var free = hasFreeUpgrade();
            priceText.Node!.Active = !free;
            cellImage.Active = !free;
            freeText.Node!.Active = free;
        }
        else
        {
            fillAmount = 1f;
            ShowTitles(u, u.description);
            priceText.Node!.Active = true;
            cellImage.Active = true;
            freeText.Node!.Active = false;
        }
        upgradeLevel.Node!.Parent!.Active = isElementStep;
        priceText.Text = CurrancyConvertor.FormatNumberCurrency(u.cost);
    }

    public void OnEnable() => upgradeLevel.FillAmount = fillAmount;

    public override void ManualUpdate(float deltaSeconds)
    {
        // Covers a share of the remaining gap each call: at 1/60 s the step is 0.05. The clamp
        // lands exactly on the target for frames of a third of a second or longer, where the bar
        // would otherwise overshoot.
        var step = Math.Clamp(deltaSeconds * LEVEL_SPEED, 0f, 1f);
        upgradeLevel.FillAmount += (fillAmount - upgradeLevel.FillAmount) * step;
    }
}
