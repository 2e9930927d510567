using System.Numerics;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Ui.Framework;

namespace MyPopup;

/// <summary>
/// The general message popup: a message with no buttons, an OK button, or Yes and No. It never closes
/// itself; callers pass its <see cref="Hide"/> as an action or hide it from theirs.
/// </summary>
public class MyPopUP : PopupObject
{
    public const int OK_SLOT = 0;
    public const int YES_SLOT = 1;
    public const int NO_SLOT = 2;
    public const float SMALL_SCALE = 0.5f;
    public const float ANIMATION_TIME = 0.2f;

    public Button yBtnRT;
    public Button nBtnRT;
    public Button okBtnRT;
    public UiNode target;
    public RichText mesagText;
    public Color4[] imageColor = [Theme.Current.Primary, Theme.Current.Secondary];
    public Image tint;
    /// <summary>OK, Yes and No, in that order; a new array for each display.</summary>
    public Action?[] actions = new Action?[3];

    public event Action? onHidden;
    public event Action? onDisplayed;
    public event Action? onHide;
    public event Action? onDisplay;

    public MyPopUP()
    {
        tint = UiFactory.Backdrop(gameObject);
        var card = UiFactory.Panel(gameObject, "target", new Vector2(Theme.POPUP_WIDTH, 560));
        target = card.Node;
        mesagText = UiFactory.Label(target, "mesagText", string.Empty, Theme.FONT_BODY + 4);
        mesagText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(800, 300));
        var ok = UiFactory.WideButton(target, "okBtnRT", "OK", width: 500);
        ok.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -50), ok.Node.SizeDelta);
        var yes = UiFactory.WideButton(target, "yBtnRT", "Yes", width: 370);
        yes.Node.Place(new Vector2(0, 1), new Vector2(50, -50), yes.Node.SizeDelta);
        var no = UiFactory.WideButton(target, "nBtnRT", "No", width: 370, primary: false);
        no.Node.Place(new Vector2(1, 1), new Vector2(-50, -50), no.Node.SizeDelta);
        okBtnRT = ok.Button;
        yBtnRT = yes.Button;
        nBtnRT = no.Button;
        gameObject.Active = false;
    }

    /// <summary>True while shown (from Display until the hide animation ends).</summary>
    public bool IsShown => gameObject.Active;

    /// <summary>The message alone; whoever shows it hides it.</summary>
    public void Display(string message) => Show(message, false, false, null, null, null);

    /// <summary>The message with one OK button.</summary>
    public void Display(string message, Action? action) => Show(message, true, false, action, null, null);

    /// <summary>The message with Yes (action1) and No (action2).</summary>
    public void Display(string message, Action? action1, Action? action2) => Show(message, false, true, null, action1, action2);

    public void Hide()
    {
        Raise(onHide, nameof(onHide));
        var tweens = Tweens;
        void Hidden()
        {
            gameObject.Active = false;
            target.Active = false;
            Raise(onHidden, nameof(onHidden));
            ClearAllRegisteredEvents();
        }
        if (tweens == null)
        {
            Hidden();
            return;
        }
        tweens.Cancel(target);
        tweens.ScaleTo(target, SMALL_SCALE, ANIMATION_TIME).SetEase(Ease.InBack).SetRealTime().OnComplete(Hidden);
    }

    public void ClearAllRegisteredEvents()
    {
        onHidden = null;
        onDisplayed = null;
        onHide = null;
        onDisplay = null;
    }

    /// <summary>Every button of the popup goes through here: the click sound (not counted for ads), then the action.</summary>
    public void OnClick(Action? action)
    {
        UiClickSound.Play(false);
        action?.Invoke();
    }

    private void Show(string message, bool ok, bool yesNo, Action? okAction, Action? yesAction, Action? noAction)
    {
        actions = new Action?[3];
        mesagText.Text = message ?? string.Empty;
        // the language may have changed since the last display
        SetLabel(okBtnRT, UiText.Get(UiText.OK_KEY, "OK"));
        SetLabel(yBtnRT, UiText.Get(UiText.YES_KEY, "Yes"));
        SetLabel(nBtnRT, UiText.Get(UiText.NO_KEY, "No"));
        okBtnRT.Node.Active = ok;
        yBtnRT.Node.Active = yesNo;
        nBtnRT.Node.Active = yesNo;
        if (ok) actions[OK_SLOT] = okAction;
        if (yesNo)
        {
            actions[YES_SLOT] = yesAction;
            actions[NO_SLOT] = noAction;
        }
        Raise(onDisplay, nameof(onDisplay));
        okBtnRT.RemoveAllListeners();
        yBtnRT.RemoveAllListeners();
        nBtnRT.RemoveAllListeners();
        // read the slot at click time, as the array is the popup's current one
        okBtnRT.AddListener(() => OnClick(actions[OK_SLOT]));
        yBtnRT.AddListener(() => OnClick(actions[YES_SLOT]));
        nBtnRT.AddListener(() => OnClick(actions[NO_SLOT]));
        gameObject.Active = true;
        target.Active = true;
        gameObject.SetAsLastSibling();
        target.LocalScale = new Vector2(SMALL_SCALE, SMALL_SCALE);
        var tweens = Tweens;
        if (tweens == null)
        {
            target.LocalScale = Vector2.One;
            Raise(onDisplayed, nameof(onDisplayed));
            return;
        }
        // a hide still running would switch the popup off under the new message
        tweens.Cancel(target);
        tweens.ScaleTo(target, 1f, ANIMATION_TIME).SetEase(Ease.OutBack).SetRealTime()
            .OnComplete(() => Raise(onDisplayed, nameof(onDisplayed)));
    }

    private static void SetLabel(Button button, string text)
    {
        if (button.Node.FindChild("label")?.GetComponent<RichText>() is { } label) label.Text = text;
    }

    private void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            try { handler(); }
            catch (Exception e) { Somara.Engine.Platform.Logger.LogError($"{nameof(MyPopUP)}.{what} listener failed: {e}"); }
        }
    }
}
