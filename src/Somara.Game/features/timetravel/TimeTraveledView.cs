/*
 * Presents a finished time travel and pays it when OK is pressed. Attach subscribes Show to the
 * game's event; Show stores the trip, prepares its payout in onPopupClosed and displays the
 * screen. PrepareForInAnimation then binds OK and starts the clock, whose tween sets the
 * animator's speed while Update turns the hand. OK appears only when the clock ends, and pressing
 * it runs onPopupClosed.
 */
using System.Globalization;
using System.Numerics;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Grants;
using Somara.Game.Features.Boosts;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Features.TimeTravel;

/// <summary>
/// The result of every time travel: a short clock animation, then the seconds travelled and the cells
/// gained with an OK button. The cells are paid when the player presses OK.
/// </summary>
public sealed class TimeTraveledView : BaseScreen
{
    public Button okButtonView;
    public RichText cellText;
    public RichText messageText;
    public UiNode buttonParent;
    public UiNode animationParent;
    public TimeTravelAnimator animator;
    public float animationTime = 3f;
    /// <summary>Animation progress 0…1 to the clock's playback speed: slow, fast, slow.</summary>
    public Func<float, float> curve = t => 0.5f + 3.5f * MathF.Sin(MathF.PI * Math.Clamp(t, 0f, 1f));
    /// <summary>
    /// Holds the payout of the trip on show. Show sets it and it clears itself when run, so a
    /// second press of OK finds null and pays nothing.
    /// </summary>
    public Action? onPopupClosed;

    private readonly RewardScreenServices services;
    /// <summary>
    /// The last trip shown. It is not reset after payment, so Show relies on IsCollected to tell
    /// whether it is still owed.
    /// </summary>
    private PendingTimeTravel? m_pending;

    public TimeTraveledView(RewardScreenServices? services = null)
    {
        this.services = services ?? RewardScreenServices.Current;
        var card = RewardScreenLayout.Frame(this, 1000f);
        messageText = RewardScreenLayout.Text(card, nameof(messageText), 60, 220, Theme.FONT_TITLE);
        cellText = RewardScreenLayout.Text(card, nameof(cellText), 300, 120, Theme.FONT_COUNTER);
        cellText.Color = Somara.Game.Ui.Gameplay.GameplayNodes.CellAccent;

        animationParent = card.AddChild(nameof(animationParent)).Place(new Vector2(0.5f, 0), new Vector2(0, 460), new Vector2(300, 300));
        var dial = animationParent.AddComponent<Image>();
        dial.Sprite = SpriteNames.TIME_TRAVEL;
        dial.PreserveAspect = true;
        var hand = animationParent.AddChild("hand").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16, 130));
        // The pivot sits at the end of the hand instead of its middle, so it sweeps around the
        // dial's centre like a clock hand.
        hand.Pivot = new Vector2(0.5f, 1f);
        hand.AddComponent<Image>().Color = Theme.Current.Text;
        animator = new TimeTravelAnimator(hand);

        buttonParent = card.AddChild(nameof(buttonParent)).Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(700, 150));
        okButtonView = RewardScreenLayout.Button(buttonParent, nameof(okButtonView), this.services.localizeOr("popup_btn_ok", "OK"), 0).Button;
    }

    /// <summary>Listens for time travels started by the game controller.</summary>
    public void Attach(GameManager game)
    {
        // Unsubscribing first keeps a single subscription when Attach is called again for the same
        // game; two would run Show twice per trip.
        game.onTimeTravelStarted -= Show;
        game.onTimeTravelStarted += Show;
    }

    public void SetMessageTextTime(int seconds) =>
        messageText.Text = "YOU TIME TRAVELLED\n<color=yellow>" + seconds.ToString(CultureInfo.InvariantCulture) + " SECONDS</color> AND GOT";

    /// <summary>Shows a time travel; the cells are paid on OK.</summary>
    public void Show(PendingTimeTravel travel)
    {
        // a second trip while one is still on screen must not lose the first one's cells
        if (m_pending is { IsCollected: false } earlier)
        {
            Logger.Log("A time travel started while another was on screen; the earlier one is paid now.");
            earlier.Collect();
        }
        m_pending = travel;
        SetMessageTextTime(travel.Seconds);
        cellText.Text = services.currencyText(travel.Amount);
        // Captures the travel argument rather than m_pending, so it pays the trip it was made for.
        // Collecting comes first, before the screen hides and the effect plays.
        onPopupClosed = () =>
        {
            travel.Collect();
            onPopupClosed = null;
            this.Hide();
            services.playCollectEffect();
        };
        this.Display();
    }

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForInAnimation(hashtable);
        okButtonView.RemoveListener(OkButtonClicked);
        okButtonView.AddListener(OkButtonClicked);
        StartAnimation();
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable)
    {
        base.PrepareForOutAnimation(hashtable);
        okButtonView.RemoveListener(OkButtonClicked);
    }

    public void StartAnimation()
    {
        // OK stays hidden while the clock spins, so the trip can't be collected from this screen
        // before End shows the button.
        buttonParent.Active = false;
        animationParent.Active = true;
        animator.speed = 0f;
        void End()
        {
            buttonParent.Active = true;
            animationParent.Active = false;
            animator.speed = 0f;
        }
        // Without a tween runner nothing would ever call End and OK would stay hidden, so the
        // result is shown at once.
        if (Tweens is not { } tweens)
        {
            End();
            return;
        }
        // Stops a clock still running from an earlier start; its End would otherwise reveal OK in
        // the middle of the new animation.
        tweens.Cancel(this);
        // Progress runs from 0 to 1 over animationTime. The default curve gives speed 0.5 at the
        // start, 4 at the midpoint (1440 degrees per second) and about 0.5 at the end.
        tweens.Value(this, 0f, 1f, animationTime, v => animator.speed = curve(v)).SetRealTime().OnComplete(End);
    }

    protected override void Update()
    {
        // Unscaled time matches the tween's real time, so the hand and its speed curve stay in
        // step whatever the game's time scale.
        if (Loop is { } loop) animator.Step(loop.Time.UnscaledDeltaTime);
    }

    public void OkButtonClicked()
    {
        services.PlayButtonClickSound();
        var closed = onPopupClosed;
        closed?.Invoke();
    }
}
