using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>
/// The bonus circle on the gameplay screen: it waits, shows itself with a ten-second countdown and offers a
/// speed bonus or a free upgrade. It also holds the speed bonus that the production rule reads.
/// </summary>
public sealed class CircleBonusComponents : SceneObject, ICircleBonus
{
    public const int FREE_BONUS = 2;
    public const float COUNTDOWN_SECONDS = 10f;
    public const float RING_DEGREES_PER_SECOND = 120f;
    public static readonly Vector2 CIRCLE_SIZE = new(140, 140);
    public const float TEXT_INSET = 8f;
    /// <summary>Below this a circle's words are unreadable; a longer word is cut rather than shrunk further.</summary>
    public const float MIN_TEXT_SIZE = 18f;

    // process-wide, like the saved values they mirror: a scene reload keeps them
    private static float s_bonusValue = 1f;
    private static float s_bonusTime;

    private readonly BonusServices m_services;
    private readonly Action m_lateCheck;
    private bool m_rotating;

    public RichText bonusText;
    public UiNode rootObject;
    public Button button;
    public UiNode startTransform;
    public Image fillUpImage;
    public Action? onBonusReadyToAnimate;
    public Action? onBonusClickedByPlayer;
    public TweenHandle? lTDescr;
    public double nextDisplayTime;
    public Vector3 minScale = new(0.88f, 0.88f, 1f);
    public float speed = 1f;

    public CircleBonusComponents(BonusServices services, UiNode parent)
    {
        m_services = services;
        Name = nameof(CircleBonusComponents);
        m_lateCheck = LateCheck;
        rootObject = parent.AddChild(nameof(CircleBonusComponents));
        rootObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CIRCLE_SIZE);
        var disc = rootObject.AddComponent<Image>();
        disc.Color = Theme.Current.Primary;
        disc.CornerRadius = CIRCLE_SIZE.X / 2f;
        button = rootObject.AddComponent<Button>();
        startTransform = rootObject.AddChild("startTransform").Stretch(-12, -12, -12, -12);
        var ring = startTransform.AddComponent<Image>();
        ring.Color = Theme.Current.Secondary.WithAlpha(0.6f);
        ring.CornerRadius = CIRCLE_SIZE.X / 2f + 12f;
        ring.RaycastTarget = false;
        var fillNode = rootObject.AddChild("fillUpImage").Stretch(-6, -6, -6, -6);
        fillUpImage = fillNode.AddComponent<Image>();
        fillUpImage.FillMethod = ImageFillMethod.Radial;
        fillUpImage.Color = Theme.Current.DiamondAccent.WithAlpha(0.5f);
        fillUpImage.CornerRadius = CIRCLE_SIZE.X / 2f + 6f;
        fillUpImage.RaycastTarget = false;
        fillUpImage.FillAmount = 1f;
        bonusText = UiFactory.Label(rootObject, "bonusText", "", Theme.FONT_SMALL, bold: true);
        bonusText.Node.Stretch(TEXT_INSET, TEXT_INSET, TEXT_INSET, TEXT_INSET);
        rootObject.Active = false;
    }

    public BonusType bonusType { get; private set; }

    // ---- the speed bonus the economy reads ----

    public float bonusValue => s_bonusValue;

    /// <summary>The seconds left; every change is saved at once so a quit keeps them.</summary>
    public float bonusTime
    {
        get => s_bonusTime;
        set
        {
            s_bonusTime = float.IsFinite(value) ? value : 0f;
            CircleBonusState.m_bonusTime = s_bonusTime;
        }
    }

    public float freeUpgrade
    {
        get => CircleBonusState.freeUpgrade;
        set => CircleBonusState.freeUpgrade = value > 0f ? 1 : 0;
    }

    /// <summary>The saved speed bonus becomes the one in force.</summary>
    public static void LoadBonus()
    {
        s_bonusValue = CircleBonusState.m_bonusValue;
        s_bonusTime = CircleBonusState.m_bonusTime;
    }

    /// <summary>Forgets the in-memory bonus (a new process state in tests and scripted restarts).</summary>
    public static void ResetStatics()
    {
        s_bonusValue = 1f;
        s_bonusTime = 0f;
    }

    // ---- the circle ----

    private static BonusSystemConfig Config => Constants.bonusSystemConfig ?? new BonusSystemConfig();

    private double Now => Loop?.Time.Time ?? 0d;

    public bool IsWaiting => m_services.customLateUpdate()?.Contains(m_lateCheck) == true;

    public void Display(bool show) => rootObject.Active = show;

    public void StartSystem()
    {
        if (CircleBonusState.bonusesAdditionalFrequency < 1f)
            CircleBonusState.bonusesAdditionalFrequency = Config.bonusesFrequency;
    }

    public void StartBonusTimer()
    {
        nextDisplayTime = Now + CircleBonusState.bonusesAdditionalFrequency;
        FrameHooks.Subscribe(m_services.customLateUpdate(), m_lateCheck);
        button.RemoveAllListeners();
        button.AddListener(() => onBonusClickedByPlayer?.Invoke());
    }

    public void StopBonusTimer() => FrameHooks.Unsubscribe(m_services.customLateUpdate(), m_lateCheck);

    /// <summary>The countdown ran out: wait longer and start over.</summary>
    public void StopSystem()
    {
        IncreaseTimeForDisplay();
        Display(false);
        StartSystem();
        StartBonusTimer();
    }

    private void LateCheck()
    {
        if (Now >= nextDisplayTime) onBonusReadyToAnimate?.Invoke();
    }

    public void StartAnimation(bool start)
    {
        lTDescr?.Cancel();
        lTDescr = null;
        startTransform.Rotation = 0f;
        m_rotating = start;
        fillUpImage.FillAmount = 1f;
        if (!start)
        {
            rootObject.LocalScale = Vector2.One;
            return;
        }
        if (Loop == null) return;
        lTDescr = Loop.Tweens.Float(this, 1f, 0f, COUNTDOWN_SECONDS, v => fillUpImage.FillAmount = v)
            .OnComplete(() =>
            {
                lTDescr = null;
                StartAnimation(false);
                StopSystem();
            });
    }

    /// <summary>Picks the offer: only speed once the free upgrades are used up, else either with equal chance.</summary>
    public void ChooseRandomBonus()
    {
        bonusType = IsMaxLimitReachedForFreeUpgrade() || m_services.random().Next(2) == 0 ? BonusType.speed : BonusType.free_upgrade;
        bonusText.Text = m_services.localize(bonusType == BonusType.free_upgrade ? "speed_bonus_t7" : "speed_bonus_t6");
        bonusText.FontSize = WordFit.FontSize(bonusText.Text, bonusText.Measurer, CIRCLE_SIZE.X - 2 * TEXT_INSET, Theme.FONT_SMALL, MIN_TEXT_SIZE);
    }


    public bool IsMaxLimitReachedForFreeUpgrade() =>
        CircleBonusState.totalNumberOfTimeFreeUpgradeBonusUsed >= Config.bonusesFreeUpgradePower;

    public void OnClicked() => onBonusClickedByPlayer?.Invoke();

    public void GiveSpeedBonusToUser()
    {
        CircleBonusState.m_bonusValue = Math.Max(Config.bonusesSpeedPower, 1f);
        CircleBonusState.m_bonusTime = CircleBonusState.m_bonusTime + Config.bonusesSpeedTime;
        LoadBonus();
    }

    /// <summary>Holds one free upgrade; a second grant while one is held adds nothing.</summary>
    public void GiveFreeUpgradeBonus()
    {
        CircleBonusState.freeUpgrade = 1;
        CircleBonusState.totalNumberOfTimeFreeUpgradeBonusUsed += 1;
    }

    public void IncreaseTimeForDisplay() =>
        CircleBonusState.bonusesAdditionalFrequency += Config.bonusesAdditionalFrequency;

    protected override void Update()
    {
        if (!rootObject.ActiveInHierarchy || Loop == null) return;
        if (m_rotating) startTransform.Rotation += RING_DEGREES_PER_SECOND * Loop.Time.DeltaTime;
        var t = (float)(Now * speed);
        var w = 1f - MathF.Abs(MathF.Min(2f, MathF.Max(0f, t % 2f)) - 1f);
        rootObject.LocalScale = new Vector2(1f + (minScale.X - 1f) * w, 1f + (minScale.Y - 1f) * w);
    }

    protected override void OnDestroy()
    {
        StopBonusTimer();
        lTDescr?.Cancel();
    }
}
