/*
 * Builds the tappable virus and counts its taps. Each tap plays a press effect, moves to the next
 * colour and then calls either onClick or onLastClick, depending on how index compares with
 * totalClickCount. VirusManager sets the count and both callbacks and does the actual removal.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Effects;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>The flying virus: every tap changes its colour; the tap after <see cref="totalClickCount"/> destroys it.</summary>
public sealed class VirusBehaviour
{
    public const float SIZE = 150f;
    public const float PRESS_SCALE = 1.5f;
    public const float PRESS_SECONDS = 0.2f;

    public readonly List<Color4> colors = new()
    {
        new(0.45f, 0.85f, 0.30f), new(0.95f, 0.75f, 0.20f), new(0.95f, 0.35f, 0.25f), new(0.70f, 0.35f, 0.90f),
    };
    public readonly UiNode gameObject;
    public readonly Image meshRenderer;
    public readonly Button button;
    /// <summary>
    /// Taps handled so far; during OnTap it is still the number before the current tap.
    /// </summary>
    public int index;
    public int totalClickCount;
    public Action? onClick;
    public Action? onLastClick;

    public VirusBehaviour()
    {
        gameObject = new UiNode(nameof(VirusBehaviour)) { SizeDelta = new Vector2(SIZE, SIZE) };
        meshRenderer = gameObject.AddComponent<Image>();
        meshRenderer.CornerRadius = SIZE / 2f;
        meshRenderer.OutlineColor = new Color4(0.1f, 0.25f, 0.1f);
        meshRenderer.OutlineWidth = 8f;
        meshRenderer.Color = colors[0];
        button = gameObject.AddComponent<Button>();
        button.AddListener(OnTap);
    }

    public void OnTap()
    {
        EffectsUtil.ButtonClickEffect(gameObject, PRESS_SCALE, null, PRESS_SECONDS);
        // The virus starts in colors[0], so the first tap shows colors[1]. With four colours the
        // fourth tap, at index 3, wraps back to the first.
        meshRenderer.Color = colors[(index + 1) % colors.Count];
        // With totalClickCount 2, the taps at index 0 and 1 run onClick and the third runs
        // onLastClick. With 0 the very first tap is the last.
        if (index < totalClickCount) onClick?.Invoke();
        else onLastClick?.Invoke();
        index++;
    }
}
