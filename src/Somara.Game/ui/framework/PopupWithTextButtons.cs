/*
 * Binds names and actions to the buttons that a subclass has put in m_buttons and m_texts, then
 * starts the show animation. The arrays are matched by index, and the row is bound afresh on each
 * Display.
 */
using Somara.Engine.Platform;
using Somara.Engine.Ui;

namespace MyPopup;

/// <summary>A popup with a row of labelled buttons; only as many show as there are names.</summary>
public abstract class PopupWithTextButtons : AbstractPopup
{
    public Button[] m_buttons = Array.Empty<Button>();
    public RichText[] m_texts = Array.Empty<RichText>();
    public Action?[] actionsArray = Array.Empty<Action?>();

    public virtual void Display(string[] nameArray, Action?[] actionsArray)
    {
        nameArray ??= Array.Empty<string>();
        this.actionsArray = actionsArray ?? Array.Empty<Action?>();
        if (this.actionsArray.Length < nameArray.Length)
            Logger.LogError($"{GetType().Name}: {nameArray.Length} buttons but {this.actionsArray.Length} actions; the extra buttons do nothing.");
        // With three buttons, two names and one action, buttons 0 and 1 show, button 2 is hidden
        // and a press on button 1 does nothing.
        for (var i = 0; i < m_buttons.Length; i++)
        {
            var button = m_buttons[i];
            var label = i < m_texts.Length ? m_texts[i] : null;
            // Without this a second Display would stack listeners, and one press would also run
            // the old action.
            button.RemoveAllListeners();
            var shown = i < nameArray.Length;
            button.Node.Active = shown;
            if (label != null) label.Node.Active = shown;
            if (!shown) continue;
            if (label != null) label.Text = nameArray[i] ?? string.Empty;
            var action = i < this.actionsArray.Length ? this.actionsArray[i] : null;
            button.AddListener(() => OnClick(action));
        }
        DisplayAnimation();
    }

    public void OnClick(Action? actionForBtn) => actionForBtn?.Invoke();
}
