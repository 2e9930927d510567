/*
 * A banner strip over a full-screen tint, which enters from the left, stops at the centre and
 * leaves to the right. The owner adds the node to a parent, spawns the object, then calls Init,
 * the entry, the tint fade, the exit and finally Release. Motion needs the scene loop's tweens;
 * without them each step takes its end state at once.
 */
using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Effects;

/// <summary>The banner "Leg Bones Unlocked" that slides across over a dimmed screen.</summary>
public class NewElementUnlockedView : SceneObject
{
    public const string UNLOCKED_SUFFIX = " Unlocked";
    public static readonly Vector2 BANNER_SIZE = new(1080, 220);

    public Image tint;
    public UiNode popupRT;
    public RichText textView;
    public Color4 tempColor;

    /// <summary>Runs if the banner is destroyed without <see cref="Release"/> (its scene ended mid-way).</summary>
    public Action? onDestroyedWhileShowing;

    /// <summary>
    /// Separates a planned end from a scene ending mid-way; OnDestroy reads it to decide whether to
    /// run the callback.
    /// </summary>
    private bool m_released;

    public NewElementUnlockedView()
    {
        Name = nameof(NewElementUnlockedView);
        gameObject = new UiNode(nameof(NewElementUnlockedView)).Stretch();
        tint = UiFactory.Backdrop(gameObject, "tint", 0.8f);
        popupRT = gameObject.AddChild("popupRT").Place(new Vector2(0.5f, 0.5f), new Vector2(0, -260), BANNER_SIZE);
        var banner = popupRT.AddComponent<Image>();
        banner.Color = Theme.Current.Primary.WithAlpha(0.95f);
        banner.ShadowColor = Theme.Current.Shadow;
        banner.RaycastTarget = false;
        textView = UiFactory.Label(popupRT, "textView", string.Empty, Theme.FONT_TITLE, bold: true);
        gameObject.Active = false;
    }

    public UiNode gameObject { get; }

    /// <summary>The banner text for an element's title.</summary>
    public static string TextFor(string elementNameInTitle) => (elementNameInTitle ?? string.Empty) + UNLOCKED_SUFFIX;

    /// <summary>Parks the banner one width to the left of its place and switches it on.</summary>
    public void Init()
    {
        // Saved here because StartEntryAnimation builds its transparent tint from this colour, so
        // Init must come first.
        tempColor = tint.Color;
        popupRT.AnchoredPosition = popupRT.AnchoredPosition with { X = -popupRT.LayoutRect.Width };
        gameObject.Active = true;
    }

    public void StartEntryAnimation(float time, Action? onEntryAnimationCompleted)
    {
        // The dimming starts invisible and stays so until FadeTint is called.
        tint.Color = tempColor.WithAlpha(0f);
        popupRT.Active = true;
        Move(0f, time, onEntryAnimationCompleted);
    }

    /// <summary>
    /// The target is one width to the right, so a 1080-wide banner goes from -1080 to 0 on entry
    /// and on to 1080 here.
    /// </summary>
    public void StartExitAnimation(float time, Action? onExitAnimationCompleted) =>
        Move(popupRT.LayoutRect.Width, time, onExitAnimationCompleted);

    /// <summary>Fades the dimming in behind the list item being introduced.</summary>
    public void FadeTint(float to, float time)
    {
        if (Loop?.Tweens is { } tweens) tweens.AlphaFromTo(tint, tint.Color.A, to, time);
        else tint.Color = tint.Color.WithAlpha(to);
    }

    public void Release()
    {
        // Must be set before Destroy, or OnDestroy would treat this as an interrupted banner.
        m_released = true;
        gameObject.RemoveFromParent();
        Destroy();
    }

    protected override void OnDestroy()
    {
        // Running tweens are cancelled first so they stop writing to nodes that are leaving the
        // tree.
        Loop?.Tweens.Cancel(popupRT);
        Loop?.Tweens.Cancel(tint.Node);
        gameObject.RemoveFromParent();
        if (!m_released) onDestroyedWhileShowing?.Invoke();
    }

    private void Move(float x, float time, Action? done)
    {
        // Without tweens the callback runs inside this call, so callers must not count on a delay.
        if (Loop?.Tweens is not { } tweens)
        {
            popupRT.AnchoredPosition = popupRT.AnchoredPosition with { X = x };
            done?.Invoke();
            return;
        }
        var move = tweens.MoveAnchoredX(popupRT, x, time).SetEase(Ease.OutCubic);
        if (done != null) move.OnComplete(done);
    }
}
