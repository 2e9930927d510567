using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Core.Data;
using static Somara.Game.Ui.Gameplay.GameplayNodes;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// A small bubble with an element's description that follows its card for a few seconds while the card
/// is inside the visible band of the list. Whoever binds it calls <see cref="ManualUpdate"/> every frame.
/// </summary>
public sealed class OrgansInfoPopup
{
    public const float SHOW_SECONDS = 4f;

    public readonly UiNode rectTransform;
    public readonly RichText text;
    public BodyPart? bodyPart;
    /// <summary>The band of canvas y (top, bottom) inside which the bubble may show; the element list's area by default.</summary>
    public Vector2 yRangeForScroll = new(GamePlayView.PANELS_TOP, GamePlayView.BOTTOM_BAR_TOP);
    public float setdataTime;
    private float now;

    public OrgansInfoPopup(UiNode parent)
    {
        rectTransform = parent.AddChild(new UiNode("OrgansInfoPopup").Place(TopLeft, Vector2.Zero, new Vector2(520, 120)));
        var bubble = Panel(rectTransform, new Somara.Engine.Util.Color4(0.05f, 0.07f, 0.12f, 0.92f), 20f);
        bubble.RaycastTarget = false;
        text = Text(rectTransform, "text", TopLeft, new Vector2(16, 10), new Vector2(488, 100), 28);
        text.Wrap = true;
        rectTransform.Active = false;
    }

    public ScrollViewElementItemView? scrollViewElement { get; private set; }

    public void SetData(ScrollViewElementItemView? item)
    {
        scrollViewElement = item;
        bodyPart = item?.bodyPart;
        if (item == null) return;
        setdataTime = now;
        text.Text = bodyPart?.data.descriptionText ?? "";
    }

    public void UnSetData()
    {
        scrollViewElement = null;
        bodyPart = null;
        rectTransform.Active = false;
    }

    public void ManualUpdate(float deltaSeconds)
    {
        now += deltaSeconds;
        var item = scrollViewElement;
        if (item == null)
        {
            rectTransform.Active = false;
            return;
        }
        var rect = item.node.CanvasRect;
        var y = rect.Center.Y;
        var shown = item.node.ActiveInHierarchy && y >= yRangeForScroll.X && y <= yRangeForScroll.Y && now - setdataTime <= SHOW_SECONDS;
        rectTransform.Active = shown;
        if (shown) rectTransform.AnchoredPosition = new Vector2(rect.X + 180, rect.Y - 110);
    }
}
