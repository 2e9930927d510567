using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Effects;

/// <summary>A message that rises from near the bottom and fades out, then destroys itself.</summary>
public class ToastNotificationAnimation : SceneObject
{
    public const float DEFAULT_RISE = 220f;
    public const float DEFAULT_TIME = 2f;

    /// <summary>How far the toast rises, in canvas units.</summary>
    public float targetPos = DEFAULT_RISE;
    /// <summary>Its life in seconds.</summary>
    public float time = DEFAULT_TIME;
    public AlphaGroup canvasGroup;
    public RichText text;
    /// <summary>Where it starts, from the centre of the effects layer (y grows downwards: 815 is near the bottom).</summary>
    public Vector2 startPos = new(0f, 815f);

    public ToastNotificationAnimation(string name = "Toast", string message = "")
    {
        Name = name;
        gameObject = new UiNode(name).Place(new Vector2(0.5f, 0.5f), startPos, new Vector2(900, 150));
        canvasGroup = gameObject.AddComponent<AlphaGroup>();
        // a toast must never take a press meant for the buttons under it
        canvasGroup.BlocksRaycasts = false;
        canvasGroup.Interactable = false;
        var pill = gameObject.AddComponent<Image>();
        pill.Color = new Somara.Engine.Util.Color4(0.06f, 0.07f, 0.09f, 0.88f);
        pill.CornerRadius = 75;
        pill.ShadowColor = Theme.Current.Shadow;
        pill.RaycastTarget = false;
        text = UiFactory.Label(gameObject, "text", message, Theme.FONT_BODY, bold: true);
        text.Node.Stretch(40, 10, 40, 10);
        gameObject.Active = false;
    }

    public UiNode gameObject { get; }

    /// <summary>True until its fade has ended.</summary>
    public bool IsRunning { get; private set; }

    public void StartAimation()
    {
        IsRunning = true;
        gameObject.AnchoredPosition = startPos;
        canvasGroup.Alpha = 1f;
        var tweens = Loop?.Tweens;
        if (tweens == null)
        {
            OnDone();
            return;
        }
        tweens.MoveAnchoredY(gameObject, startPos.Y - targetPos, time);
        tweens.Value(canvasGroup, 1f, 0f, time, ValueUpdate).OnComplete(OnDone);
    }

    public void ValueUpdate(float value) => canvasGroup.Alpha = value;

    public void OnDone()
    {
        IsRunning = false;
        gameObject.Active = false;
        gameObject.RemoveFromParent();
        Destroy();
    }

    protected override void OnDestroy()
    {
        Loop?.Tweens.Cancel(gameObject);
        Loop?.Tweens.Cancel(canvasGroup);
        gameObject.RemoveFromParent();
    }
}
