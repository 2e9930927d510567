using System.Numerics;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Features.Boosts;

/// <summary>The common frame of these screens: a dimmed backdrop and a centred card that pops in.</summary>
public static class RewardScreenLayout
{
    public const float CARD_WIDTH = 960f;

    /// <summary>Builds the backdrop, the card and its pop transition; returns the card.</summary>
    public static UiNode Frame(BaseScreen screen, float cardHeight)
    {
        var context = screen.contextObject;
        var tint = UiFactory.Backdrop(context);
        var card = UiFactory.Panel(context, "panel", new Vector2(CARD_WIDTH, cardHeight)).Node;
        context.AddComponent(new PopUpScreenAnimation { tintImage = tint, target = card, maxAlpha = Theme.BACKDROP_ALPHA });
        return card;
    }

    public static RichText Title(UiNode card, string name, string text, float top = 40f)
    {
        var label = UiFactory.Label(card, name, text, Theme.FONT_TITLE, bold: true);
        label.Node.Place(new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(CARD_WIDTH - 240, 90));
        return label;
    }

    public static RichText Text(UiNode parent, string name, float top, float height, float size = Theme.FONT_BODY, float width = CARD_WIDTH - 80)
    {
        var label = UiFactory.Label(parent, name, "", size);
        label.Markup = true;
        label.Node.Place(new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(width, height));
        return label;
    }

    /// <summary>A wide button under the card's top edge; its node carries the field name.</summary>
    public static WideButton Button(UiNode parent, string name, string label, float top, string? icon = null, string? priceLine = null,
        float width = 700f, bool primary = true)
    {
        var button = UiFactory.WideButton(parent, name, label, icon, priceLine, width, primary);
        button.Node.Place(new Vector2(0.5f, 0), new Vector2(0, top), button.Node.SizeDelta);
        return button;
    }

    /// <summary>The round close button at the card's top-right corner.</summary>
    public static Button Close(UiNode card, string name)
    {
        var close = UiFactory.RoundIconButton(card, name, SpriteNames.CLOSE, 110f);
        close.Node.Place(new Vector2(1, 0), new Vector2(-30, 30), new Vector2(110, 110));
        return close;
    }

    public static void SetVisible(Button? button, bool visible)
    {
        if (button != null) button.Node.Active = visible;
    }

    public const float PRESS_SCALE = 0.9f;

    /// <summary>The button dips and comes back over <paramref name="seconds"/>, then <paramref name="done"/> runs.</summary>
    public static void PressEffect(Tweener? tweens, UiNode node, float seconds, Action done)
    {
        if (tweens == null)
        {
            done();
            return;
        }
        tweens.Cancel(node);
        tweens.ScaleTo(node, PRESS_SCALE, seconds / 2f).SetRealTime().OnComplete(() =>
            tweens.ScaleTo(node, 1f, seconds / 2f).SetRealTime().OnComplete(done));
    }
}
