/*
 * Builds a title, a diamond counter and one button, and hands that button to the array-based
 * display logic of the base class. Callers open it with the Display overload that takes names and
 * actions; Hide destroys it in the same call.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace MyPopup;

/// <summary>The congratulation popup: a title, an amount of diamonds and one button. It destroys itself when hidden.</summary>
public class PopupWithSingleButton : PopupWithTextButtons
{
    public RichText title;
    public RichText diamondText;

    public PopupWithSingleButton()
    {
        title = UiFactory.Label(targetTransform, "title", string.Empty, Theme.FONT_TITLE, bold: true);
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(820, 150));
        var counter = UiFactory.Counter(targetTransform, "diamondCounter", SpriteNames.DIAMOND, string.Empty, Theme.Current.DiamondAccent, 110f);
        counter.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 260), new Vector2(420, 110));
        diamondText = counter.Text;
        diamondText.Node.Name = "diamondText";
        var button = UiFactory.WideButton(targetTransform, "button0", string.Empty);
        button.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -60), button.Node.SizeDelta);
        // The base Display pairs these arrays by index, so a button and its label must share a
        // position.
        m_buttons = [button.Button];
        m_texts = [button.Label];
    }

    /// <summary>
    /// Does nothing, because the button gets its label and action only through the overload with
    /// arrays.
    /// </summary>
    public override void Display() { }

    public override void Hide()
    {
        Clear();
        DestroyPopup();
    }
}
