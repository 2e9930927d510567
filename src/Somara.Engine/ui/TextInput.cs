/*
 * Edits one line of text held in m_text, with a caret and a selection that follow each change. Key
 * and character input arrives through HandleKey and TypeCharacter, which move the caret or go on
 * to Insert and DeleteRange. Every text change passes through SetText, which enforces the limit,
 * updates the display component and raises ValueChanged. Focus starts in PointerDown and ends in
 * FinishEditing, which raises EndEdit.
 */
using System.Numerics;
using System.Text;
using Somara.Engine.Input;
using Somara.Engine.Platform;

namespace Somara.Engine.Ui;

/// <summary>
/// A single-line text field. The dispatcher focuses it on press and feeds it keys and characters.
/// What the player types is shown literally (no markup) in <see cref="TextComponent"/>.
/// </summary>
public sealed class TextInput : UiComponent, IPressHandler
{
    private string m_text = string.Empty;
    /// <summary>
    /// Caret and anchor are char indices from 0 to m_text.Length. The selection lies between them
    /// in either order, and equal values mean there is none.
    /// </summary>
    private int m_caret;
    private int m_anchor;
    private int m_characterLimit;
    private RichText? m_textComponent;

    public event Action<string>? ValueChanged;
    public event Action<string>? EndEdit;

    public bool Interactable { get; set; } = true;
    public bool IsFocused { get; internal set; }

    /// <summary>Most characters allowed; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => m_characterLimit;
        set
        {
            m_characterLimit = Math.Max(0, value);
            // Lowering the limit below the current length cuts the end of the text and notifies
            // listeners.
            if (m_characterLimit > 0 && m_text.Length > m_characterLimit) SetText(Cut(m_text, m_characterLimit), true);
        }
    }

    public RichText? TextComponent
    {
        get => m_textComponent;
        set
        {
            m_textComponent = value;
            if (value != null)
            {
                // Markup is switched off before the text is handed over, so typed tags are not
                // read as formatting.
                value.Markup = false;
                value.Text = m_text;
            }
        }
    }

    public string Text
    {
        get => m_text;
        set => SetText(Clean(value ?? string.Empty), true);
    }

    protected override void ResetAfterClone()
    {
        // The memberwise copy carries over listeners and focus, which belong to the original
        // field.
        ValueChanged = null;
        EndEdit = null;
        IsFocused = false;
    }

    protected internal override void RemapReferences(Func<UiNode?, UiNode?> map)
    {
        // The clone still points at the original's display component. If its node was copied too,
        // the RichText on the mapped node takes over; if none is found there, the old reference
        // stays.
        if (m_textComponent?.Node is { } node) m_textComponent = map(node)?.GetComponent<RichText>() ?? m_textComponent;
    }

    public void SetTextWithoutNotify(string value) => SetText(Clean(value ?? string.Empty), false);

    public int CaretPosition
    {
        get => m_caret;
        set { m_caret = Math.Clamp(value, 0, m_text.Length); m_anchor = m_caret; }
    }

    public int SelectionStart => Math.Min(m_caret, m_anchor);
    public int SelectionEnd => Math.Max(m_caret, m_anchor);
    public bool HasSelection => m_caret != m_anchor;
    public string SelectedText => m_text[SelectionStart..SelectionEnd];

    public void Select(int anchor, int caret)
    {
        m_anchor = Math.Clamp(anchor, 0, m_text.Length);
        m_caret = Math.Clamp(caret, 0, m_text.Length);
    }

    public void SelectAll() => Select(0, m_text.Length);

    bool IPressHandler.CanPress => Interactable && AlphaGroup.InteractableAt(Node);

    /// <summary>
    /// Only takes focus; the position is not used, so the caret stays where it was.
    /// </summary>
    public void PointerDown(Vector2 position) => IsFocused = true;

    /// <summary>Types one character at the caret, replacing the selection. Control characters are ignored.</summary>
    public void TypeCharacter(char c)
    {
        if (char.IsControl(c)) return;
        Insert(c.ToString());
    }

    /// <summary>Inserts text at the caret (the clipboard's, say), dropping line breaks and what passes the limit.</summary>
    public void Insert(string text)
    {
        var clean = Clean(text);
        var start = SelectionStart;
        var rest = m_text.Remove(start, SelectionEnd - start);
        // The room left is counted without the selected text: with limit 5 and "bc" selected in
        // "abcd", three characters fit. Cutting the insertion here keeps SetText from cutting the
        // existing text after the caret instead.
        if (m_characterLimit > 0) clean = Cut(clean, Math.Max(0, m_characterLimit - rest.Length));
        // With nothing to insert and nothing selected there is no edit. An empty insertion over a
        // selection goes on and deletes it.
        if (clean.Length == 0 && start == SelectionEnd) return;
        SetText(rest.Insert(start, clean), true);
        // SetText only clamps the caret, so it is moved behind the insertion here. Typing "XY"
        // over "bc" in "abcd" gives "aXYd" with the caret at 3.
        m_caret = m_anchor = start + clean.Length;
    }

    /// <summary>Edits by key; returns false for keys a text field does not use.</summary>
    public bool HandleKey(UiKey key, KeyModifiers modifiers, IClipboard? clipboard)
    {
        var shift = modifiers.HasFlag(KeyModifiers.Shift);
        var ctrl = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            case UiKey.Left:
                // Without shift, an arrow key collapses a selection to its edge instead of
                // stepping: with 2 to 5 selected, Left goes to 2 and Right to 5.
                MoveCaret(HasSelection && !shift ? SelectionStart : Previous(m_caret), shift);
                return true;
            case UiKey.Right:
                MoveCaret(HasSelection && !shift ? SelectionEnd : Next(m_caret), shift);
                return true;
            case UiKey.Home:
                MoveCaret(0, shift);
                return true;
            case UiKey.End:
                MoveCaret(m_text.Length, shift);
                return true;
            case UiKey.Backspace:
                if (HasSelection) DeleteSelection();
                else if (m_caret > 0) DeleteRange(Previous(m_caret), m_caret - Previous(m_caret));
                return true;
            case UiKey.Delete:
                if (HasSelection) DeleteSelection();
                else if (m_caret < m_text.Length) DeleteRange(m_caret, Next(m_caret) - m_caret);
                return true;
            // The letter shortcuts match only with control held; a plain letter reaches the
            // default case and returns false.
            case UiKey.A when ctrl:
                SelectAll();
                return true;
            case UiKey.C when ctrl:
                // The key counts as used even when nothing is selected.
                if (HasSelection) clipboard?.SetText(SelectedText);
                return true;
            case UiKey.X when ctrl:
                if (HasSelection)
                {
                    clipboard?.SetText(SelectedText);
                    DeleteSelection();
                }
                return true;
            case UiKey.V when ctrl:
                var pasted = clipboard?.GetText();
                if (!string.IsNullOrEmpty(pasted)) Insert(pasted);
                return true;
            case UiKey.Enter:
            case UiKey.Escape:
                FinishEditing();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Leaves the field and reports the final text.</summary>
    public void FinishEditing()
    {
        if (!IsFocused) return;
        // Focus is cleared before the event, so a listener that calls FinishEditing again does not
        // raise EndEdit twice.
        IsFocused = false;
        try { EndEdit?.Invoke(m_text); }
        catch (Exception e) { Logger.LogError($"Text input '{Node?.Path}' end-edit listener failed: {e.Message}"); }
    }

    private void MoveCaret(int position, bool extend)
    {
        m_caret = Math.Clamp(position, 0, m_text.Length);
        // Leaving the anchor behind is what extends the selection.
        if (!extend) m_anchor = m_caret;
    }

    private void DeleteSelection() => DeleteRange(SelectionStart, SelectionEnd - SelectionStart);

    private void DeleteRange(int start, int length)
    {
        // The range must lie inside m_text, since Remove throws otherwise. Callers build it from
        // the selection or from Previous and Next, which stay within the text.
        SetText(m_text.Remove(start, length), true);
        m_caret = m_anchor = start;
    }

    private void SetText(string value, bool notify)
    {
        if (m_characterLimit > 0) value = Cut(value, m_characterLimit);
        // Caret and anchor are pulled back for a shorter text, because SelectedText slices with
        // them and would throw past the end.
        m_caret = Math.Min(m_caret, value.Length);
        m_anchor = Math.Min(m_anchor, value.Length);
        // Setting the same text raises no event and leaves the display component alone.
        if (value == m_text) return;
        m_text = value;
        if (m_textComponent != null) m_textComponent.Text = value;
        if (!notify) return;
        // The text is already stored and shown when listeners run. An exception from one is logged
        // and does not reach the caller.
        try { ValueChanged?.Invoke(value); }
        catch (Exception e) { Logger.LogError($"Text input '{Node?.Path}' listener failed: {e.Message}"); }
    }

    // Caret steps and cuts never split a surrogate pair (an emoji), which would leave broken text.
    private int Previous(int index) =>
        index >= 2 && char.IsLowSurrogate(m_text[index - 1]) && char.IsHighSurrogate(m_text[index - 2]) ? index - 2 : Math.Max(0, index - 1);

    private int Next(int index) =>
        index + 1 < m_text.Length && char.IsHighSurrogate(m_text[index]) && char.IsLowSurrogate(m_text[index + 1]) ? index + 2 : Math.Min(m_text.Length, index + 1);

    private static string Cut(string text, int length)
    {
        if (text.Length <= length) return text;
        // If the last kept char is the first half of a pair, it goes as well: cutting two letters
        // and an emoji, four chars in all, to 3 leaves just the two letters.
        if (length > 0 && char.IsHighSurrogate(text[length - 1])) length--;
        return text[..length];
    }

    // Single line: line breaks become spaces, other control characters go.
    private static string Clean(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            // A Windows line break gives one space, because its carriage return is dropped as a
            // control character. Tabs become spaces too.
            if (c == '\n' || c == '\t') sb.Append(' ');
            else if (!char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }
}
