/*
 * Keeps an on/off value and its two visuals, the track colour and the knob position, in step. A
 * click and the IsOn setter both end in SetIsOn, and only the notify flag tells them apart: clicks
 * raise Changed, assignments from code do not.
 */
using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Ui;

namespace Somara.Game.Ui.Framework;

/// <summary>An on/off switch with a label. Clicking flips it and tells <see cref="Changed"/>.</summary>
public sealed class ToggleView
{
    private readonly Image m_track;
    private readonly UiNode m_knob;
    private bool m_isOn;

    internal ToggleView(UiNode node, Button button, Image track, UiNode knob, RichText label)
    {
        Node = node;
        Button = button;
        m_track = track;
        m_knob = knob;
        Label = label;
        button.AddListener(() => SetIsOn(!m_isOn, true));
    }

    public UiNode Node { get; }
    public Button Button { get; }
    public RichText Label { get; }

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => m_isOn;
        set => SetIsOn(value, false);
    }

    /// <summary>
    /// Repaints even when the value is unchanged, so assigning the same value again picks up a new
    /// Theme.Current.
    /// </summary>
    public void SetIsOn(bool on, bool notify)
    {
        m_isOn = on;
        var theme = Theme.Current;
        m_track.Color = on ? theme.CanAfford : theme.Disabled;
        // UiFactory's knob is 76 wide on a 180 wide track, so at 45 from the centre its outer edge
        // reaches 83 of 90.
        m_knob.AnchoredPosition = new Vector2(on ? 45f : -45f, 0f);
        if (!notify) return;
        try { Changed?.Invoke(on); }
        catch (Exception e) { Logger.LogError($"Toggle '{Node.Path}' handler failed: {e}"); }
    }
}
