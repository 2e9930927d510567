/*
 * Polls raylib and forwards the input to the dispatcher, with positions converted from window to
 * canvas coordinates. Each poll handles the mouse, then further touches, then keys and typed text.
 * The held mouse button and the set of touches that are down carry over between polls, which is
 * how a press is told from a move and matched with its release. ReleaseAll ends those presses
 * early and clears the same state.
 */
using System.Numerics;
using Raylib_cs;
using Somara.Desktop.Window;
using Somara.Engine.Input;

namespace Somara.Desktop.Input;

/// <summary>
/// Turns raylib's mouse, touch and keyboard state into dispatcher calls once per frame. The mouse is
/// pointer 0 (mouse is touch); extra touch points the device reports become pointers of their own.
/// </summary>
public sealed class RaylibInput
{
    /// <summary>
    /// Keeps touch ids apart from the mouse's pointer 0: touch id 3 becomes pointer 103.
    /// </summary>
    public const int TOUCH_POINTER_BASE = 100;

    private static readonly (KeyboardKey Key, UiKey Ui)[] EditKeys =
    {
        (KeyboardKey.Escape, UiKey.Escape), (KeyboardKey.Enter, UiKey.Enter), (KeyboardKey.KpEnter, UiKey.Enter),
        (KeyboardKey.Tab, UiKey.Tab), (KeyboardKey.Backspace, UiKey.Backspace), (KeyboardKey.Delete, UiKey.Delete),
        (KeyboardKey.Left, UiKey.Left), (KeyboardKey.Right, UiKey.Right), (KeyboardKey.Up, UiKey.Up),
        (KeyboardKey.Down, UiKey.Down), (KeyboardKey.Home, UiKey.Home), (KeyboardKey.End, UiKey.End),
    };

    private static readonly (KeyboardKey Key, UiKey Ui)[] ShortcutKeys =
    {
        (KeyboardKey.A, UiKey.A), (KeyboardKey.C, UiKey.C), (KeyboardKey.V, UiKey.V), (KeyboardKey.X, UiKey.X),
    };

    private readonly InputDispatcher m_dispatcher;
    private readonly HashSet<int> m_touches = new();
    private bool m_mouseDown;
    private Vector2 m_lastMouse;

    public RaylibInput(InputDispatcher dispatcher)
    {
        m_dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
    }

    public void Poll(CanvasViewport viewport)
    {
        PollMouse(viewport);
        PollTouches(viewport);
        PollKeys();
    }

    /// <summary>Ends a press in progress, as when the window loses focus mid-drag.</summary>
    public void ReleaseAll()
    {
        if (m_mouseDown) m_dispatcher.PointerUp(0, m_lastMouse);
        m_mouseDown = false;
        foreach (var id in m_touches) m_dispatcher.PointerUp(TOUCH_POINTER_BASE + id, m_lastMouse);
        m_touches.Clear();
    }

    private void PollMouse(CanvasViewport viewport)
    {
        var pos = viewport.ToCanvas(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            m_mouseDown = true;
            m_dispatcher.PointerDown(0, pos);
        }
        else if (m_mouseDown && pos != m_lastMouse)
        {
            // Sent only while the button is held and the canvas position has changed, so plain
            // hovering produces no moves.
            m_dispatcher.PointerMove(0, pos);
        }
        // If the mouse also moved since the last poll, the move above goes out before the release.
        // The flag check drops a release whose press ReleaseAll has already ended, so the
        // dispatcher does not get a second one.
        if (m_mouseDown && Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            m_mouseDown = false;
            m_dispatcher.PointerUp(0, pos);
        }
        m_lastMouse = pos;

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) m_dispatcher.Wheel(pos, wheel);
    }

    // The first touch point is the mouse on every raylib desktop backend; only further points are new fingers.
    private void PollTouches(CanvasViewport viewport)
    {
        var count = Raylib.GetTouchPointCount();
        var seen = new HashSet<int>();
        for (var i = 1; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var pos = viewport.ToCanvas(Raylib.GetTouchPosition(i));
            seen.Add(id);
            // Add returns true only for an id not yet in the set, so a new finger sends a press
            // and later polls send moves.
            if (m_touches.Add(id)) m_dispatcher.PointerDown(TOUCH_POINTER_BASE + id, pos);
            else m_dispatcher.PointerMove(TOUCH_POINTER_BASE + id, pos);
        }
        // A known id missing from this poll means the finger was lifted. ToList takes a copy
        // because the loop removes from the set it filters.
        foreach (var gone in m_touches.Where(t => !seen.Contains(t)).ToList())
        {
            m_touches.Remove(gone);
            m_dispatcher.PointerUp(TOUCH_POINTER_BASE + gone, m_lastMouse);
        }
    }

    private void PollKeys()
    {
        var modifiers = Modifiers();
        // Held editing keys repeat, so holding Backspace goes on deleting. Escape answers only the
        // first press, so a long hold counts as one.
        foreach (var (key, ui) in EditKeys)
            if (Raylib.IsKeyPressed(key) || (ui != UiKey.Escape && Raylib.IsKeyPressedRepeat(key)))
                m_dispatcher.Key(ui, modifiers);
        // Without Control these letters are ordinary typing and arrive through the character queue
        // below.
        if (modifiers.HasFlag(KeyModifiers.Control))
            foreach (var (key, ui) in ShortcutKeys)
                if (Raylib.IsKeyPressed(key)) m_dispatcher.Key(ui, modifiers);

        // Raylib queues typed characters and returns 0 once the queue is empty, so several typed
        // within one frame arrive in order.
        for (var cp = Raylib.GetCharPressed(); cp > 0; cp = Raylib.GetCharPressed())
        {
            // With Control held the queue is still emptied but nothing is typed, so a paste
            // shortcut does not also enter a letter. Values above 0x10FFFF and surrogates are
            // skipped because ConvertFromUtf32 throws on them.
            if (modifiers.HasFlag(KeyModifiers.Control) || cp > 0x10FFFF || cp is >= 0xD800 and <= 0xDFFF) continue;
            // A code point above 0xFFFF becomes two chars, sent one after the other: 0x1F600 goes
            // out as 0xD83D, then 0xDE00.
            foreach (var c in char.ConvertFromUtf32(cp)) m_dispatcher.Character(c);
        }
    }

    private static KeyModifiers Modifiers()
    {
        var m = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) m |= KeyModifiers.Shift;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) m |= KeyModifiers.Control;
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) m |= KeyModifiers.Alt;
        return m;
    }
}
