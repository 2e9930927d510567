/*
 * Checks a single-line text field: caret and selection keys, the character limit, the clipboard,
 * input filtering and its events. Most tests make a loose field with Field() and send keys
 * straight to HandleKey, with typed text going through TypeCharacter or Insert. The event test
 * goes through an InputDispatcher instead, because focus and the back action are decided there.
 */
using Somara.Engine.Platform;
using Somara.Engine.Input;
using Somara.Engine.Ui;

namespace Somara.Engine.Tests.Ui;

public class TextInputTests
{
    private static TextInput Field(string text = "", int limit = 0)
    {
        var input = new UiNode("field").AddComponent<TextInput>();
        input.CharacterLimit = limit;
        input.Text = text;
        // The caret is put at the end by hand, after the text is set; the edit cases count their
        // moves from there. A limit of 0 means no limit, since "hello" survives it.
        input.CaretPosition = text.Length;
        return input;
    }

    /// <summary>
    /// Sends the keys in order to one field, so caret, selection and clipboard carry over from key
    /// to key. The clipboard may be null when no copy or paste is sent.
    /// </summary>
    private static void Keys(TextInput input, IClipboard? clipboard, params (UiKey Key, KeyModifiers Mods)[] keys)
    {
        foreach (var (key, mods) in keys) input.HandleKey(key, mods, clipboard);
    }

    private const KeyModifiers S = KeyModifiers.Shift;
    private const KeyModifiers N = KeyModifiers.None;

    /// <summary>
    /// Shift with a movement key extends a selection, and the next typed character or delete key
    /// replaces it: in "hello", two Shift+Left select "lo", and "p!" makes "help!". Left without
    /// Shift drops the selection and goes to its left edge, so the caret ends at 3, not 2. Keys at
    /// either end of the text do nothing.
    /// </summary>
    public static TheoryData<string, (UiKey, KeyModifiers)[], string, string, int> EditCases => new()
    {
        // start text, keys, typed afterwards, expected text, expected caret
        { "hello", new[] { (UiKey.Backspace, N) }, "", "hell", 4 },
        { "hello", new[] { (UiKey.Home, N), (UiKey.Delete, N) }, "", "ello", 0 },
        { "hello", new[] { (UiKey.Left, N), (UiKey.Left, N) }, "X", "helXlo", 4 },
        { "hello", new[] { (UiKey.Left, S), (UiKey.Left, S) }, "p!", "help!", 5 },
        { "hello", new[] { (UiKey.Home, S) }, "", "hello", 0 },
        { "hello", new[] { (UiKey.Home, N), (UiKey.End, S), (UiKey.Backspace, N) }, "", "", 0 },
        { "hello", new[] { (UiKey.Home, N), (UiKey.Right, S), (UiKey.Right, S), (UiKey.Delete, N) }, "", "llo", 0 },
        { "hello", new[] { (UiKey.Left, S), (UiKey.Left, S), (UiKey.Left, N) }, "", "hello", 3 },
        { "", new[] { (UiKey.Backspace, N), (UiKey.Delete, N), (UiKey.Left, N) }, "", "", 0 },
        { "ab", new[] { (UiKey.Right, N), (UiKey.Right, N) }, "c", "abc", 3 },
    };

    [Theory]
    [MemberData(nameof(EditCases))]
    public void Keys_edit_and_select(string start, (UiKey, KeyModifiers)[] keys, string typed, string expected, int caret)
    {
        var input = Field(start);
        Keys(input, null, keys);
        foreach (var c in typed) input.TypeCharacter(c);
        Assert.Equal(expected, input.Text);
        Assert.Equal(caret, input.CaretPosition);
    }

    [Fact]
    public void Character_limit_holds_for_typing_and_paste()
    {
        var clipboard = new MemoryClipboard();
        clipboard.SetText("WORLD\nWIDE");
        var input = Field("hi", limit: 5);
        // With "hi" in place and a limit of 5, only the first three characters of the paste fit;
        // the "!" then finds the field full.
        Keys(input, clipboard, (UiKey.V, KeyModifiers.Control));
        input.TypeCharacter('!');
        Assert.Equal("hiWOR", input.Text);
    }

    [Fact]
    public void Copy_cut_and_paste_go_through_the_clipboard()
    {
        var clipboard = new MemoryClipboard();
        var input = Field("cells");
        // Cuts "ce" from the front and pastes it at the end: "lls" plus "ce".
        Keys(input, clipboard, (UiKey.Home, N), (UiKey.Right, S), (UiKey.Right, S), (UiKey.X, KeyModifiers.Control),
            (UiKey.End, N), (UiKey.V, KeyModifiers.Control));
        Assert.Equal("llsce", input.Text);
        Keys(input, clipboard, (UiKey.A, KeyModifiers.Control), (UiKey.C, KeyModifiers.Control));
        Assert.Equal("llsce", clipboard.GetText());
    }

    [Fact]
    public void Control_characters_and_line_breaks_never_enter_the_text()
    {
        var input = Field();
        input.TypeCharacter('\b');
        input.TypeCharacter('\u0007');
        // A line break becomes a space, while other control characters are dropped.
        input.Insert("a\nb\u0000c");
        Assert.Equal("a bc", input.Text);
    }

    [Fact]
    public void Events_report_changes_and_the_end_of_editing()
    {
        var root = new UiRoot();
        var dispatcher = new InputDispatcher(root);
        var node = root.Screens.AddChild("nameField").Place(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, new(400, 80));
        node.AddComponent<Image>();
        var label = node.AddChild("text").AddComponent<RichText>();
        var input = node.AddComponent<TextInput>();
        input.TextComponent = label;
        var changes = new List<string>();
        var ended = new List<string>();
        input.ValueChanged += changes.Add;
        input.EndEdit += ended.Add;
        var back = 0;
        dispatcher.BackPressed += () => back++;

        // The click gives the field focus; without it the characters below would not reach it.
        dispatcher.PointerDown(0, new(10, 10));
        dispatcher.PointerUp(0, new(10, 10));
        foreach (var c in "<b>") dispatcher.Character(c);
        // Enter ends the edit and takes the focus away, so the "x" is not entered. Escape then
        // finds no field being edited and counts as back, and EndEdit is not raised a second time.
        dispatcher.Key(UiKey.Enter);
        dispatcher.Character('x');
        dispatcher.Key(UiKey.Escape);

        Assert.Equal(new[] { "<", "<b", "<b>" }, changes);
        Assert.Equal(new[] { "<b>" }, ended);
        // The typed tag must show as text; read as markup it would leave the label empty.
        Assert.Equal("<b>", label.PlainText);
        Assert.Equal(1, back);
    }

    [Fact]
    public void Emoji_are_never_split_by_the_caret_backspace_or_the_limit()
    {
        // The emoji takes two chars in a .NET string, so Left goes from 3 to 1 and Backspace
        // removes both.
        var input = Field("a😀");
        input.HandleKey(UiKey.Left, N, null);
        Assert.Equal(1, input.CaretPosition);
        input.HandleKey(UiKey.End, N, null);
        input.HandleKey(UiKey.Backspace, N, null);
        Assert.Equal("a", input.Text);

        var limited = Field("ab", limit: 3);
        // Only one char is free, half of the emoji, so it is refused whole.
        limited.Insert("😀");
        Assert.Equal("ab", limited.Text);
    }
}
