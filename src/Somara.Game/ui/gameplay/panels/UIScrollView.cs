using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Core.Elements;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// One element panel: a clipped scroll list of cards, one per authored element, in display order. The
/// node is named after the panel type so scripts can find it.
/// </summary>
public class UIScrollView
{
    public const float ITEM_SPACING = 16f;

    public readonly ScrollPanelType scrollPanelType;
    public readonly UiNode node;
    public readonly UiNode contentTransform;
    public readonly ScrollView scrollRect;
    public ElementType[] elementList;
    public ScrollViewElementItemView[] listItemViews = Array.Empty<ScrollViewElementItemView>();
    public Button? buttonForPanelAcive;
    /// <summary>The card template; the panel kinds may author their own.</summary>
    public Func<UiNode, ElementType, ScrollViewElementItemView> itemTemplate = (parent, type) => new ScrollViewElementItemView(parent, type);

    public UIScrollView(UiNode parent, ScrollPanelType type, ElementType[] elements)
    {
        scrollPanelType = type;
        elementList = elements;
        node = parent.AddChild(new UiNode(type.ToString()).Stretch());
        node.AddComponent<ClipMask>();
        var hit = node.AddComponent<Image>();
        hit.Color = new Somara.Engine.Util.Color4(0, 0, 0, 0);
        contentTransform = node.AddChild(new UiNode("content"));
        contentTransform.AnchorMin = new Vector2(0, 0);
        contentTransform.AnchorMax = new Vector2(1, 0);
        contentTransform.Pivot = new Vector2(0.5f, 0);
        var layout = contentTransform.AddComponent<LayoutGroup>();
        layout.Direction = LayoutDirection.Vertical;
        layout.Spacing = ITEM_SPACING;
        layout.ChildAlignment = TextAlignment.Top;
        layout.Padding = new Padding(0, 12, 0, 40);
        contentTransform.AddComponent<ContentSizeFitter>().Vertical = true;
        scrollRect = node.AddComponent<ScrollView>();
        scrollRect.Horizontal = false;
        scrollRect.Content = contentTransform;
        node.Active = false;
    }

    public bool IsActive => node.Active;

    /// <summary>Builds the cards from the template, replacing any earlier ones.</summary>
    public virtual void Setup()
    {
        foreach (var child in contentTransform.Children.ToArray()) contentTransform.RemoveChild(child);
        var items = new List<ScrollViewElementItemView>(elementList.Length);
        foreach (var type in elementList)
        {
            var item = itemTemplate(contentTransform, type);
            item.node.LocalScale = Vector2.One;
            PlaceItem(item);
            items.Add(item);
        }
        listItemViews = items.ToArray();
    }

    protected virtual void PlaceItem(ScrollViewElementItemView item) { }

    /// <summary>Scrolls so the card at index comes into view; out-of-range indexes are ignored.</summary>
    public void MoveScrollForAtElement(int index)
    {
        if (index < 0 || index >= listItemViews.Length) return;
        scrollRect.ScrollTo(listItemViews[index].node);
    }
}
