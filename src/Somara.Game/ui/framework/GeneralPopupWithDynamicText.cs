/*
 * Shows a message above a column of buttons that is rebuilt from _list on every Display. Callers
 * first hand over the text and the button list through SetButtonAction, then call Display, which
 * removes the earlier buttons, makes new ones with buttonTemplate and starts the inherited show
 * animation. A click runs only the actions listed for that button, so one of them has to call Hide
 * if the click should close the popup.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace MyPopup;

/// <summary>A message with as many buttons as the caller names, built fresh for each display.</summary>
public partial class GeneralPopupWithDynamicText : AbstractPopup
{
    /// <summary>
    /// A replacement must attach its button under the given parent, since Display only records the
    /// returned node for later removal.
    /// </summary>
    public Func<UiNode, string, Button> buttonTemplate = (parent, name) => UiFactory.WideButton(parent, name, name).Button;
    public UiNode buttonParent;
    public RichText messageText;
    public List<ButtonAction> _list = new();
    private readonly List<UiNode> m_built = new();

    public GeneralPopupWithDynamicText()
    {
        messageText = UiFactory.Label(targetTransform, "messageText", string.Empty, Theme.FONT_BODY);
        messageText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(820, 280));
        buttonParent = targetTransform.AddChild("buttonParent");
        buttonParent.AnchorMin = new Vector2(0, 1);
        buttonParent.AnchorMax = new Vector2(1, 1);
        buttonParent.Pivot = new Vector2(0.5f, 1);
        buttonParent.AnchoredPosition = new Vector2(0, -40);
        buttonParent.SizeDelta = new Vector2(-80, 320);
        var layout = buttonParent.AddComponent<LayoutGroup>();
        layout.Direction = LayoutDirection.Vertical;
        layout.Spacing = 20;
        layout.ChildAlignment = TextAlignment.Bottom;
    }

    /// <summary>Sets the message and keeps the buttons for the next <see cref="Display"/>.</summary>
    public void SetButtonAction(string message, List<ButtonAction> list)
    {
        messageText.Text = message ?? string.Empty;
        // The list is kept by reference, so entries the caller adds before Display still get
        // buttons; later ones wait for the next Display.
        _list = list ?? new List<ButtonAction>();
    }

    public override void Display()
    {
        // a keyed popup is shown again and again; the buttons of the last display must go
        foreach (var old in m_built) old.RemoveFromParent();
        m_built.Clear();
        foreach (var entry in _list)
        {
            // This is the node name, not the final label: "On/Off" gives a node named "On_Off",
            // and an empty name gives "button".
            var name = string.IsNullOrEmpty(entry.buttonName) ? "button" : entry.buttonName.Replace('/', '_');
            var button = buttonTemplate(buttonParent, name);
            button.Node.LocalScale = Vector2.One;
            button.Node.Active = true;
            button.RemoveAllListeners();
            foreach (var action in entry.actions)
                if (action != null) button.AddListener(action);
            // The default template also uses the node name as its label, so the caller's own text
            // is put back here, "On/Off" in that example.
            foreach (var text in button.Node.Descendants().Select(n => n.GetComponent<RichText>()).OfType<RichText>())
                text.Text = entry.buttonName ?? string.Empty;
            m_built.Add(button.Node);
        }
        DisplayAnimation();
    }

    public override void Hide() => HideAnimation();
}
