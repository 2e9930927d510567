using Somara.Engine.Platform;
using Somara.Engine.Util;

namespace Somara.Engine.Ui;

/// <summary>A clickable node. The image on the same node (if any) shows the pressed and disabled looks.</summary>
public sealed class Button : UiComponent
{
    private List<Action> m_listeners = new();
    private bool m_interactable = true;
    private bool m_pressed;
    private ButtonLook m_look = ButtonLook.Default;

    /// <summary>
    /// Called when the press state changes (true on press, false on release or cancel), for the press-scale
    /// effect. When null, <see cref="DefaultPressScaleHook"/> is used.
    /// </summary>
    public Action<Button, bool>? PressScaleHook { get; set; }

    /// <summary>The game sets this once to give every button its press animation.</summary>
    public static Action<Button, bool>? DefaultPressScaleHook { get; set; }

    /// <summary>False for buttons that must not move when pressed (full-screen backdrops).</summary>
    public bool UsePressScale { get; set; } = true;

    public bool Interactable
    {
        get => m_interactable;
        set
        {
            if (m_interactable == value) return;
            m_interactable = value;
            if (!value) SetPressed(false);
            MarkVisualDirty();
        }
    }

    public ButtonLook Look { get => m_look; set { m_look = value; MarkVisualDirty(); } }

    /// <summary>Sprite shown instead of the image's own while pressed or disabled, when set.</summary>
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }

    public bool IsPressed => m_pressed;

    /// <summary>Interactable here and not switched off by an alpha group above.</summary>
    public bool IsInteractableInHierarchy => m_interactable && AlphaGroup.InteractableAt(Node);

    public Color4 CurrentTint => !IsInteractableInHierarchy ? m_look.Disabled : m_pressed ? m_look.Pressed : m_look.Normal;

    public string? CurrentSpriteOverride => !IsInteractableInHierarchy ? DisabledSprite : m_pressed ? PressedSprite : null;

    public int ListenerCount => m_listeners.Count;

    protected override void ResetAfterClone()
    {
        m_listeners = new List<Action>();
        m_pressed = false;
    }

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_listeners.Add(listener);
    }

    public bool RemoveListener(Action listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    internal void SetPressed(bool pressed)
    {
        if (m_pressed == pressed) return;
        m_pressed = pressed;
        MarkVisualDirty();
        if (!UsePressScale) return;
        try { (PressScaleHook ?? DefaultPressScaleHook)?.Invoke(this, pressed); }
        catch (Exception e) { Logger.LogError($"Press effect of '{Node?.Path}' failed: {e.Message}"); }
    }

    /// <summary>Runs the listeners as a click does. A failing listener is logged and the rest still run.</summary>
    public void Click()
    {
        if (!IsInteractableInHierarchy) return;
        // A copy, so a listener may add or remove listeners.
        foreach (var listener in m_listeners.ToArray())
        {
            try { listener(); }
            catch (Exception e) { Logger.LogError($"Click on '{Node?.Path}' failed: {e}"); }
        }
    }
}
