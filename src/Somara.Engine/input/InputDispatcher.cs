/*
 * Turns raw pointer, wheel and key events into actions on UI nodes. PointerDown hit-tests once and
 * stores a PointerPress under the pointer's id; the later move and release follow that record, so
 * a gesture stays with the button, drag handler or fallback it began with. Keys and characters go
 * to FocusedInput, which presses and scripted taps change. Switching Enabled off cancels the
 * stored presses, and most handler calls go through Safe, which logs their exceptions.
 */
using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Ui;

namespace Somara.Engine.Input;

/// <summary>
/// Routes the host's pointer, wheel and key input into the UI tree. A press goes to the top-most node
/// under the pointer that takes raycasts; a click fires when the pointer is released over the same button;
/// moving past <see cref="DragThreshold"/> hands the gesture to the drag handler under the press instead.
/// Input no node takes goes to <see cref="Fallback"/>.
/// </summary>
public sealed class InputDispatcher
{
    public const float DEFAULT_DRAG_THRESHOLD = 20f;

    private readonly UiRoot m_root;
    /// <summary>
    /// One entry for each pointer that is down, keyed by its id, so several fingers can hold
    /// separate gestures.
    /// </summary>
    private readonly Dictionary<int, PointerPress> m_presses = new();
    private bool m_enabled = true;

    public InputDispatcher(UiRoot root, IClipboard? clipboard = null)
    {
        m_root = root ?? throw new ArgumentNullException(nameof(root));
        Clipboard = clipboard ?? new MemoryClipboard();
    }

    public IClipboard Clipboard { get; set; }
    public IPointerFallback? Fallback { get; set; }

    /// <summary>Canvas units the pointer must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = DEFAULT_DRAG_THRESHOLD;

    /// <summary>Raised by Escape (the platform back key) when no text field is being edited.</summary>
    public event Action? BackPressed;

    public TextInput? FocusedInput { get; private set; }

    /// <summary>
    /// Off ignores every press, wheel and key (during transitions and banners); gestures in progress are
    /// cancelled without a click.
    /// </summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            // Repeating the current value does nothing. On a change the field is set before
            // CancelAll, so handlers called from there already see input as off.
            if (m_enabled == value) return;
            m_enabled = value;
            if (!value) CancelAll();
        }
    }

    // ---- pointer ----

    public void PointerDown(int pointerId, Vector2 position)
    {
        if (!m_enabled || !IsFinite(position)) return;
        // A second press without a release between ends the old gesture first, so its button or
        // drag is not left hanging.
        if (m_presses.ContainsKey(pointerId)) PointerUp(pointerId, position);

        LastPointerPosition = position;
        var hit = HitTest(position);
        var press = new PointerPress(hit, position);
        m_presses[pointerId] = press;
        if (hit == null)
        {
            Unfocus();
            // Decided at the press and kept: moves and the release go to the fallback even if the
            // pointer later passes over a node.
            press.ToFallback = true;
            Safe(() => Fallback?.PointerDown(pointerId, position), "pointer down");
            return;
        }

        // The hit may be a label or icon inside the button, so the button is sought upwards. One
        // that cannot be used is dropped, and the release then clicks nothing.
        press.Button = hit.GetComponentInParents<Button>();
        if (press.Button is { IsInteractableInHierarchy: false }) press.Button = null;
        press.Button?.SetPressed(true);

        var pressHandler = FindInParents<IPressHandler>(hit, h => h.CanPress);
        // Focus moves before the handler gets the press; pressing anything but a text field ends
        // the current edit.
        if (pressHandler is TextInput input) Focus(input);
        else Unfocus();
        Safe(() => pressHandler?.PointerDown(position), "press");
    }

    public void PointerMove(int pointerId, Vector2 position)
    {
        if (!IsFinite(position)) return;
        // Recorded even while input is off, so IsPointerOverUi has a current position once it
        // returns.
        LastPointerPosition = position;
        if (!m_enabled || !m_presses.TryGetValue(pointerId, out var press)) return;
        if (press.ToFallback)
        {
            Safe(() => Fallback?.PointerMove(pointerId, position), "pointer move");
            return;
        }
        if (press.Drag != null)
        {
            Safe(() => press.Drag.Drag(position), "drag");
            return;
        }
        // Measured from where the press began, not from the last move. With the default of 20,
        // going from (100,100) to (112,116) is exactly 20 and starts a drag. If no ancestor
        // accepts drags, the press stays a button press however far it goes.
        if (Vector2.Distance(position, press.Position) >= DragThreshold && press.Node != null)
        {
            var drag = FindInParents<IDragHandler>(press.Node, h => h.CanDrag);
            if (drag != null)
            {
                // A drag is not a click.
                press.Button?.SetPressed(false);
                press.Button = null;
                press.Drag = drag;
                // The handler gets both the press point and the current one, so it can make up for
                // the distance used by the threshold.
                Safe(() => drag.BeginDrag(press.Position, position), "drag start");
                return;
            }
        }
        // Shows the button released while the pointer is off it and pressed again when it comes
        // back.
        press.Button?.SetPressed(IsOver(press.Button, position));
    }

    public void PointerUp(int pointerId, Vector2 position)
    {
        // Taken out before any handler runs, so the gesture is over even if one fails. A release
        // without a stored press is ignored, as after a cancel.
        if (!m_presses.Remove(pointerId, out var press)) return;
        // An unusable position must not leave the gesture open, so it ends where it began.
        if (!IsFinite(position)) position = press.Position;
        LastPointerPosition = position;
        if (press.ToFallback)
        {
            if (m_enabled) Safe(() => Fallback?.PointerUp(pointerId, position), "pointer up");
            return;
        }
        if (press.Drag != null)
        {
            Safe(() => press.Drag.EndDrag(position), "drag end");
            return;
        }
        if (press.Button is not { } button) return;
        button.SetPressed(false);
        // The hit test is made again here, so a release outside the button, or over something now
        // covering it, is not a click.
        if (m_enabled && IsOver(button, position)) button.Click();
    }

    public void Wheel(Vector2 position, float notches)
    {
        if (!m_enabled || !float.IsFinite(notches) || notches == 0 || !IsFinite(position)) return;
        var hit = HitTest(position);
        if (hit == null)
        {
            Safe(() => Fallback?.Wheel(position, notches), "wheel");
            return;
        }
        // The nearest ancestor that can scroll takes the wheel; if none can, the notches are
        // dropped and not passed to the fallback.
        var handler = FindInParents<IScrollHandler>(hit, h => h.CanScroll);
        Safe(() => handler?.Scroll(notches), "wheel");
    }

    // ---- keys ----

    public void Key(UiKey key, KeyModifiers modifiers = KeyModifiers.None)
    {
        if (!m_enabled) return;
        if (FocusedInput is { } input)
        {
            // A field that has been hidden loses focus, and the key goes on to the Escape check
            // below.
            if (!input.Node.ActiveInHierarchy) Unfocus();
            else if (input.HandleKey(key, modifiers, Clipboard))
            {
                // The key may have ended the edit inside the field, so only the reference is
                // cleared. A key the field handled, Escape included, does not reach BackPressed.
                if (!input.IsFocused) FocusedInput = null;
                return;
            }
        }
        if (key == UiKey.Escape) Safe(() => BackPressed?.Invoke(), "back key");
    }

    public void Character(char c)
    {
        if (!m_enabled || FocusedInput is not { } input) return;
        if (!input.Node.ActiveInHierarchy) { Unfocus(); return; }
        input.TypeCharacter(c);
    }

    /// <summary>Per-frame UI work: scroll inertia and springs. Takes real (unscaled) time.</summary>
    public void Update(float unscaledDeltaSeconds)
    {
        // Written as a negated comparison so that NaN is rejected along with zero and negative
        // time.
        if (!(unscaledDeltaSeconds > 0) || !float.IsFinite(unscaledDeltaSeconds)) return;
        // Copied to a list first, because an update may add, remove or hide nodes. This runs even
        // while Enabled is false, so motion goes on through a transition.
        foreach (var updatable in ActiveComponents<IUiUpdatable>(m_root.Canvas).ToList())
            Safe(() => updatable.UiUpdate(unscaledDeltaSeconds), "UI update");
        if (FocusedInput is { } input && !input.Node.ActiveInHierarchy) Unfocus();
    }

    // ---- scripted taps ----

    /// <summary>Presses and releases the node whose path ends with <paramref name="path"/>, as a player's tap would.</summary>
    public TapResult Tap(string path)
    {
        if (!m_enabled) return new TapResult(TapStatus.InputOff, null, "UI input is switched off (a transition or banner is running)");
        var lookup = m_root.Find(path);
        switch (lookup.Status)
        {
            case NodeLookupStatus.NotUnique:
                return new TapResult(TapStatus.NotUnique, null, $"'{path}' matches {lookup.MatchCount} active nodes");
            case NodeLookupStatus.NotFound:
                // Searched again with inactive nodes, to tell a hidden node from a wrong path.
                var inactive = m_root.Find(path, includeInactive: true);
                return inactive.Status == NodeLookupStatus.NotFound
                    ? new TapResult(TapStatus.NotFound, null, $"no node matches '{path}'")
                    : new TapResult(TapStatus.NotActiveInHierarchy, inactive.Node, $"'{path}' is not active");
        }

        var node = lookup.Node!;
        var button = node.GetComponentInParents<Button>();
        // The node is used directly with no hit test, so a tap works even when another node covers
        // it.
        var pressHandler = FindInParents<IPressHandler>(node, h => h.CanPress);
        if (button is not { IsInteractableInHierarchy: true } && pressHandler == null)
            return new TapResult(TapStatus.NotInteractable, node, $"'{node.Path}' is not interactable");

        if (pressHandler is TextInput input) Focus(input);
        else Unfocus();
        var centre = node.CanvasRect.Center;
        Safe(() => pressHandler?.PointerDown(centre), "press");
        if (button is { IsInteractableInHierarchy: true })
        {
            // Goes through the same pressed and released states as a real tap before the click.
            button.SetPressed(true);
            button.SetPressed(false);
            button.Click();
        }
        return new TapResult(TapStatus.Ok, node, "ok");
    }

    /// <summary>True when a player could operate the node (a button, slider, field or list that accepts input).</summary>
    public static bool IsInteractable(UiNode node)
    {
        if (!node.ActiveInHierarchy || !AlphaGroupAllows(node)) return false;
        return node.GetComponent<Button>() is { Interactable: true }
               || node.GetComponent<Slider>() is { Interactable: true }
               || node.GetComponent<TextInput>() is { Interactable: true }
               || node.GetComponent<ScrollView>() is { Interactable: true };
    }

    // ---- hit testing ----

    /// <summary>Where the pointer was last seen (press, move or release).</summary>
    public Vector2 LastPointerPosition { get; private set; }

    /// <summary>Whether a UI node would take a press at the point (the last pointer position by default).</summary>
    public bool IsPointerOverUi(Vector2? position = null) => HitTest(position ?? LastPointerPosition) != null;

    /// <summary>The top-most node under the point that takes raycasts, or null.</summary>
    public UiNode? HitTest(Vector2 position)
    {
        var items = m_root.DrawList.Build();
        // The list is in paint order, so walking it backwards meets the top-most node first.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.IsRaycastTarget) continue;
            if (item.Clip is { } clip && !clip.Contains(position)) continue;
            if (!item.Node.ContainsCanvasPoint(position)) continue;
            // A node in a group that lets presses through is skipped, and the search goes on to
            // what lies beneath it.
            if (!BlocksRaycasts(item.Node)) continue;
            return item.Node;
        }
        return null;
    }

    private static bool BlocksRaycasts(UiNode node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<AlphaGroup>() is { BlocksRaycasts: false }) return false;
        return true;
    }

    private static bool AlphaGroupAllows(UiNode node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<AlphaGroup>() is { Interactable: false }) return false;
        return true;
    }

    private bool IsOver(Button button, Vector2 position)
    {
        var hit = HitTest(position);
        // Compares buttons and not nodes, so pressing a button's label and releasing on its
        // background still clicks.
        return hit != null && hit.GetComponentInParents<Button>() == button;
    }

    /// <summary>
    /// Starts at the node itself and climbs, so the nearest accepted component wins; one that
    /// refuses is passed over for an ancestor.
    /// </summary>
    private static T? FindInParents<T>(UiNode node, Func<T, bool> accepts) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T t && accepts(t)) return t;
        return null;
    }

    private static IEnumerable<T> ActiveComponents<T>(UiNode root) where T : class
    {
        // An inactive node hides its whole subtree from the walk.
        if (!root.Active) yield break;
        foreach (var c in root.Components)
            if (c is T t) yield return t;
        foreach (var child in root.Children)
            foreach (var t in ActiveComponents<T>(child))
                yield return t;
    }

    private void Focus(TextInput input)
    {
        // Pressing the field already being edited must not end its edit.
        if (FocusedInput == input) return;
        Unfocus();
        FocusedInput = input;
        input.IsFocused = true;
    }

    private void Unfocus()
    {
        var input = FocusedInput;
        // Cleared before FinishEditing, so code that runs from it finds no focused field and
        // cannot end the same edit twice.
        FocusedInput = null;
        input?.FinishEditing();
    }

    private void CancelAll()
    {
        // Walks a copy, because a handler called here may change the presses.
        foreach (var (id, press) in m_presses.ToList())
        {
            press.Button?.SetPressed(false);
            // Drag handlers have no cancel call, so the drag is ended at the point where the press
            // began.
            if (press.Drag != null) Safe(() => press.Drag.EndDrag(press.Position), "drag cancel");
            if (press.ToFallback) Safe(() => Fallback?.PointerCancel(id), "pointer cancel");
        }
        m_presses.Clear();
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    // A failing handler must not take the input loop down with it.
    private static void Safe(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Logger.LogError($"UI {what} handler failed: {e}"); }
    }

    /// <summary>
    /// The state of one held pointer. It belongs to the fallback, to a drag or to a button:
    /// starting a drag clears Button, which is what prevents a click on release.
    /// </summary>
    private sealed class PointerPress(UiNode? node, Vector2 position)
    {
        public UiNode? Node { get; } = node;
        public Vector2 Position { get; } = position;
        public Button? Button { get; set; }
        public IDragHandler? Drag { get; set; }
        public bool ToFallback { get; set; }
    }
}
