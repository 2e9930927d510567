using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace MyPopup;

/// <summary>
/// The base of the animated popups: a panel that scales in over a dimming tint. The tint covers the
/// whole canvas and takes presses, so nothing behind an open popup reacts.
/// </summary>
public abstract class AbstractPopup : PopupObject
{
    public const float SHOWN_SCALE = 1f;
    public const float HIDDEN_SCALE = 0.01f;

    /// <summary>Switched on while the popup shows; the popup's own node unless set otherwise.</summary>
    public UiNode root;
    /// <summary>The panel that scales in and out.</summary>
    public UiNode targetTransform;
    public Image tint;
    /// <summary>The tint when fully shown; its alpha is how strongly it dims.</summary>
    public Color4 entryColor = Theme.Current.Backdrop;
    public float animationTime = 0.25f;

    public Action? onDisplay;
    public Action? onDisplayed;
    public Action? onClosed;
    public Action? onClose;
    public Action? onAnyButtonClicked;

    protected AbstractPopup()
    {
        root = gameObject;
        tint = UiFactory.Backdrop(gameObject, "tint", entryColor.A);
        targetTransform = UiFactory.Panel(gameObject, "panel", new Vector2(Theme.POPUP_WIDTH, 700f)).Node;
        root.Active = false;
    }

    /// <summary>From the start of the show animation until the end of the hide animation.</summary>
    public bool IsActive { get; private set; }

    private bool m_hiding;

    public abstract void Display();

    public abstract void Hide();

    public virtual void Display(Dictionary<string, object> data) { }

    public virtual void UpdateView(Dictionary<string, object> data) { }

    public virtual void UpdateData() { }

    protected virtual void BeforeDisplayAnimationStart() { }

    protected virtual void AfterDisplayAnimationEnd() { }

    protected virtual void BeforeHideAnimationStart() { }

    protected virtual void AfterHideAnimationEnd() { }

    public void SetAnimationTime(float t) => animationTime = float.IsFinite(t) ? Math.Max(0f, t) : animationTime;

    /// <summary>Drops the callbacks; a popup shown again must be given them again.</summary>
    public void Clear()
    {
        onDisplay = null;
        onDisplayed = null;
        onClosed = null;
        onClose = null;
        onAnyButtonClicked = null;
        IsActive = false;
    }

    // destroyed before its hide animation ended: the input it switched off must come back
    protected override void OnReleased()
    {
        if (!m_hiding) return;
        m_hiding = false;
        EventSystemUtility.SetActiveInput(true);
    }

    protected void DisplayAnimation()
    {
        BeforeDisplayAnimationStart();
        IsActive = true;
        Run(onDisplay, nameof(onDisplay));
        targetTransform.LocalScale = new Vector2(HIDDEN_SCALE, HIDDEN_SCALE);
        root.Active = true;
        var tweens = Tweens;
        void Shown()
        {
            EventSystemUtility.SetActiveInput(true);
            Run(onDisplayed, nameof(onDisplayed));
            AfterDisplayAnimationEnd();
        }
        tint.Color = entryColor.WithAlpha(0f);
        if (tweens == null)
        {
            targetTransform.LocalScale = new Vector2(SHOWN_SCALE, SHOWN_SCALE);
            tint.Color = entryColor;
            Shown();
            return;
        }
        // a hide cut short by showing again must not leave input switched off
        if (m_hiding)
        {
            m_hiding = false;
            EventSystemUtility.SetActiveInput(true);
        }
        tweens.Cancel(targetTransform);
        tweens.Cancel(tint.Node);
        tweens.ScaleTo(targetTransform, SHOWN_SCALE, animationTime).SetEase(Ease.OutBack).SetRealTime().OnComplete(Shown);
        tweens.AlphaFromTo(tint, 0f, entryColor.A, animationTime / 2f).SetRealTime();
    }

    protected void HideAnimation()
    {
        BeforeHideAnimationStart();
        m_hiding = true;
        EventSystemUtility.SetActiveInput(false);
        Run(onClose, nameof(onClose));
        targetTransform.LocalScale = new Vector2(SHOWN_SCALE, SHOWN_SCALE);
        void Hidden()
        {
            m_hiding = false;
            EventSystemUtility.SetActiveInput(true);
            root.Active = false;
            Run(onClosed, nameof(onClosed));
            AfterHideAnimationEnd();
            Clear();
        }
        tint.Color = entryColor;
        var tweens = Tweens;
        if (tweens == null)
        {
            targetTransform.LocalScale = new Vector2(HIDDEN_SCALE, HIDDEN_SCALE);
            tint.Color = entryColor.WithAlpha(0f);
            Hidden();
            return;
        }
        tweens.Cancel(targetTransform);
        tweens.Cancel(tint.Node);
        tweens.ScaleTo(targetTransform, HIDDEN_SCALE, animationTime).SetEase(Ease.InBack).SetRealTime().OnComplete(Hidden);
        tweens.AlphaFromTo(tint, entryColor.A, 0f, animationTime / 2f).SetRealTime();
    }

    /// <summary>Runs a callback; a failing one is logged so the popup still finishes its animation.</summary>
    protected void Run(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Logger.LogError($"{GetType().Name}.{what} failed: {e}"); }
    }
}
