using System.Numerics;
using Somara.Engine.Ui;
using UIScreenManager;

namespace Somara.Game.Ui.Framework;

/// <summary>
/// Builds the two screen shapes of the game on a screen's visible root, with their transition:
/// a centred card that pops in, or a full-size panel with a title bar that slides in.
/// </summary>
public static class ScreenFrames
{
    public const float CLOSE_SIZE = 110f;

    /// <summary>A centred card over the dimmed game; with a title, it also gets a close button (closeButton) top-right.</summary>
    public static ScreenFrame PopupCard(BaseScreen screen, Vector2 cardSize, string? title = null, Theme? theme = null)
    {
        var context = screen.contextObject;
        var tint = UiFactory.Backdrop(context);
        var card = UiFactory.Panel(context, "panel", cardSize, theme).Node;
        context.AddComponent(new PopUpScreenAnimation { tintImage = tint, target = card, maxAlpha = Theme.BACKDROP_ALPHA });
        if (title == null) return new ScreenFrame(tint, card, card, null, null);

        var titleText = UiFactory.Label(card, "titleText", title, Theme.FONT_TITLE, bold: true);
        titleText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(cardSize.X - 2 * (CLOSE_SIZE + 40), 100));
        var close = UiFactory.RoundIconButton(card, "closeButton", SpriteNames.CLOSE, CLOSE_SIZE, theme);
        close.Node.Place(new Vector2(1, 0), new Vector2(-30, 30), new Vector2(CLOSE_SIZE, CLOSE_SIZE));
        var content = card.AddChild("content").Stretch(30, 170, 30, 30);
        return new ScreenFrame(tint, card, content, titleText, close);
    }

    /// <summary>A full-size panel in the model's gradient, with a title bar and close button, that slides in from the right.</summary>
    public static ScreenFrame FullScreen(BaseScreen screen, string title, Theme? theme = null)
    {
        var context = screen.contextObject;
        var tint = UiFactory.Backdrop(context);
        var panel = context.AddChild("panel").Stretch();
        UiFactory.Background(panel, "Background", theme);
        // presses on the panel's empty parts must not reach the game behind it
        var blocker = panel.AddComponent<Image>();
        blocker.Color = blocker.Color.WithAlpha(0f);
        var bar = UiFactory.TitleBar(panel, title, theme: theme);
        var content = panel.AddChild("content").Stretch(0, Theme.TITLE_BAR_HEIGHT, 0, 0);
        context.AddComponent(new SlideScreenAnimation { tintImage = tint, target = panel, maxAlpha = Theme.BACKDROP_ALPHA });
        return new ScreenFrame(tint, panel, content, bar.Title, bar.CloseButton);
    }
}
