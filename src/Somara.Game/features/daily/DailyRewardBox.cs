/*
 * Builds the UI nodes for one day of the daily reward row and exposes them as fields, deciding
 * nothing about their state. The constructor makes the whole subtree once, with empty labels and
 * no icon. DailyRewardScreen then fills it through SetData and Init, which choose what shows for a
 * past, current or coming day, so a box is reused from one opening to the next.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Features.Daily;

/// <summary>One day's box in the row: its prize, whether it is past, today or to come, and today's claim button.</summary>
public sealed class DailyRewardBox
{
    public const float WIDTH = 250f;
    public const float HEIGHT = 380f;

    /// <summary>
    /// Doubles as the day counted from 0; Init sets it again to the box's place in the list.
    /// </summary>
    public int index;
    public readonly UiNode node;
    public readonly Image bgImage;
    public readonly Image raysImage;
    public readonly Image diamondImage;
    public readonly Image markImage;
    public readonly Button claimButton;
    public readonly RichText rewardNum;
    public readonly RichText nextText;
    public readonly RichText dayText;
    /// <summary>
    /// Null until SetData runs. A claim reads its prize from here, and DailyRewardPrize.For turns
    /// null into a diamond prize of 0.
    /// </summary>
    public DailyRewardDayData? dailyRewardDayData;

    public DailyRewardBox(UiNode parent, int index)
    {
        this.index = index;
        node = parent.AddChild("day" + index).Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(WIDTH, HEIGHT));
        bgImage = node.AddComponent<Image>();
        bgImage.CornerRadius = Theme.RADIUS_CARD;
        var rays = node.AddChild("raysImage").Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(220, 220));
        raysImage = rays.AddComponent<Image>();
        raysImage.Color = new Engine.Util.Color4(1f, 0.9f, 0.4f, 0.35f);
        // Half of the 220 side, which rounds the square into a circle.
        raysImage.CornerRadius = 110f;
        raysImage.RaycastTarget = false;
        dayText = UiFactory.Label(node, "dayText", "", Theme.FONT_SMALL, bold: true);
        dayText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(WIDTH, 50));
        var icon = node.AddChild("diamondImage").Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(110, 110));
        diamondImage = icon.AddComponent<Image>();
        diamondImage.PreserveAspect = true;
        diamondImage.RaycastTarget = false;
        rewardNum = UiFactory.Label(node, "rewardNum", "", Theme.FONT_BODY, bold: true);
        rewardNum.Node.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(WIDTH, 56));
        nextText = UiFactory.Label(node, "nextText", "", Theme.FONT_SMALL);
        // Shares the bottom edge with the claim button below, so Init activates just one of the
        // two.
        nextText.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(WIDTH - 10, 80));
        var mark = node.AddChild("markImage").Place(new Vector2(1, 0), new Vector2(-10, 10), new Vector2(60, 60));
        markImage = mark.AddComponent<Image>();
        markImage.Color = Theme.Current.CanAfford;
        markImage.CornerRadius = 30f;
        markImage.RaycastTarget = false;
        var claim = UiFactory.WideButton(node, "claimButton", Store.ShopUi.Text("popup_btn_claim"), width: WIDTH - 20);
        claim.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(WIDTH - 20, 100));
        claimButton = claim.Button;
    }
}
