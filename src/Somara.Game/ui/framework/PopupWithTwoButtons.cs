/*
 * Builds a title, a message and two buttons, and connects the buttons when the popup is displayed.
 * The owner sets the texts, action1 and action2 first and then calls Display. A press runs just
 * the given action; nothing here hides the popup afterwards, so the owner does that through Hide.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace MyPopup;

/// <summary>A popup with two fixed buttons. Each instance is shown once, so its listeners never pile up.</summary>
public class PopupWithTwoButtons : AbstractPopup
{
    public Button m_button1;
    public Button m_button2;
    public Action? action1;
    public Action? action2;
    public RichText titleText;
    public RichText messageText;

    public PopupWithTwoButtons()
    {
        titleText = UiFactory.Label(targetTransform, "titleText", string.Empty, Theme.FONT_TITLE, bold: true);
        titleText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(820, 120));
        messageText = UiFactory.Label(targetTransform, "messageText", string.Empty, Theme.FONT_BODY);
        messageText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(820, 300));
        var first = UiFactory.WideButton(targetTransform, "m_button1", string.Empty, width: 390);
        first.Node.Place(new Vector2(0, 1), new Vector2(40, -50), first.Node.SizeDelta);
        var second = UiFactory.WideButton(targetTransform, "m_button2", string.Empty, width: 390, primary: false);
        second.Node.Place(new Vector2(1, 1), new Vector2(-40, -50), second.Node.SizeDelta);
        m_button1 = first.Button;
        m_button2 = second.Button;
    }

    public override void Display()
    {
        // The actions are read once, here: one set later is not picked up, and a null one leaves
        // its button without a listener.
        if (action1 != null) m_button1.AddListener(action1);
        if (action2 != null) m_button2.AddListener(action2);
        DisplayAnimation();
    }

    public override void Hide() => HideAnimation();
}
