/*
 * Lays a second button, with its own price text, in the bottom right corner of the unlock popup
 * and moves the inherited one to the bottom left through the property overrides. The two mirror
 * each other, at 40 and -40 units from their edges.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Models;

/// <summary>The unlock popup priced in cells or diamonds: a second button pays the diamond price.</summary>
public class UnlockModelViewWithDiamonds : UnlockModelView
{
    public Button unlockButtonForDiamonds;
    public RichText diamondPriceText;

    public UnlockModelViewWithDiamonds()
    {
        var diamonds = UiFactory.WideButton(targetTransform, "unlockButtonForDiamonds", ModelTexts.Unlock, SpriteNames.DIAMOND,
            priceLine: string.Empty, width: UnlockButtonWidth, primary: false);
        diamonds.Node.Place(new Vector2(1, 1), new Vector2(-40, -50), diamonds.Node.SizeDelta);
        unlockButtonForDiamonds = diamonds.Button;
        diamondPriceText = diamonds.Price!;
        diamondPriceText.Node.Name = "diamondPriceText";
    }

    public Func<bool>? canUnlockWithDiamonds;

    public override void RefreshButtons()
    {
        base.RefreshButtons();
        // With no callback set, the button stays disabled. The answer is read only here, so a
        // changed balance needs another refresh.
        unlockButtonForDiamonds.Interactable = canUnlockWithDiamonds?.Invoke() ?? false;
    }

    protected override float UnlockButtonWidth => 390f;
    protected override Vector2 UnlockButtonAnchor => new(0, 1);
    protected override Vector2 UnlockButtonPosition => new(40, -50);
}
