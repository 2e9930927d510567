/*
 * Builds the level bar and drives its fill from a late-update hook. StartProgressIncrease sets the
 * starting fill and the rate and subscribes LateStep, which grows the image's fill and raises
 * onProgressFull once it is full. StopProgressIncrease takes the step off the hook and turns the
 * bar into a button that raises onLevelUpClicked. DoLevelUp changes the saved level and both
 * progress values but not the image, so StartProgressIncrease has to follow before an empty bar is
 * seen. OnDestroy writes the fill back to CircleBonusState.
 */
using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Ui;
using Somara.Game.Services.Localization;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay.Bonus;

/// <summary>
/// The level bar: it fills over a fixed time and, once full, turns into a level-up button. The fill lives
/// in memory while the game runs and is saved when the bar goes away with its scene.
/// </summary>
public sealed class LevelUpComponents : SceneObject
{
    public const string STATE_PROGRESS = "levelprogress";
    public const string STATE_LEVEL_UP = "levelup";

    private readonly BonusServices m_services;
    /// <summary>
    /// Kept as one delegate, so subscribing, unsubscribing and IsFilling look for the same entry in
    /// the hook.
    /// </summary>
    private readonly Action m_lateStep;
    private readonly Image m_background;
    /// <summary>
    /// Set by the first StartProgressIncrease and not cleared again; until then there are no texts
    /// to refresh and no fill worth saving.
    /// </summary>
    private bool m_started;

    public RichText levelNumText;
    public RichText levelUpText;
    public Button levelUpButton;
    public Image progressImage;
    public Action? onLevelUpClicked;
    public Action? onProgressFull;
    public string currentState = STATE_PROGRESS;
    public float progress;
    /// <summary>
    /// Share of the bar filled per second.
    /// </summary>
    public float rate;
    /// <summary>
    /// Lets the first step go through the fill branch even when the bar starts full.
    /// </summary>
    public bool isFirstTimeCheck = true;
    public readonly UiNode rootObject;

    public LevelUpComponents(BonusServices services, UiNode parent)
    {
        m_services = services;
        Name = nameof(LevelUpComponents);
        m_lateStep = LateStep;
        rootObject = parent.AddChild(nameof(LevelUpComponents)).Stretch();
        m_background = rootObject.AddComponent<Image>();
        m_background.Color = Theme.Current.Secondary.WithAlpha(0.7f);
        m_background.CornerRadius = 24f;
        levelUpButton = rootObject.AddComponent<Button>();
        levelUpButton.Node!.Name = nameof(levelUpButton);
        var fill = rootObject.AddChild(nameof(progressImage)).Stretch(6, 6, 6, 6);
        progressImage = fill.AddComponent<Image>();
        progressImage.FillMethod = ImageFillMethod.Horizontal;
        progressImage.Color = Theme.Current.Primary;
        progressImage.CornerRadius = 20f;
        // The fill lies over the button's node, so it must not take the taps meant for the button.
        progressImage.RaycastTarget = false;
        levelNumText = UiFactory.Label(rootObject, nameof(levelNumText), "", Theme.FONT_SMALL, bold: true);
        levelNumText.Node.Stretch(20, 0, 20, 0);
        levelUpText = UiFactory.Label(rootObject, nameof(levelUpText), "", Theme.FONT_SMALL, bold: true);
        levelUpText.Node.Stretch(20, 0, 20, 0);
        levelUpText.Node.Active = false;
        levelUpButton.Interactable = false;
    }

    /// <summary>Where the level-up hand points.</summary>
    public UiNode GetTutorialPos => rootObject;

    /// <summary>
    /// Read from the hook list rather than a flag: it stays true on a full bar until
    /// StopProgressIncrease, and is false when there is no hook list.
    /// </summary>
    public bool IsFilling => m_services.customLateUpdate()?.Contains(m_lateStep) == true;

    public void Display(bool show) => rootObject.Active = show;

    public void StartProgressIncrease(int level, float startProgress)
    {
        m_started = true;
        RunState(STATE_PROGRESS);
        // Math.Clamp lets NaN through, so a start that is not finite becomes 0 first; 1.4 becomes
        // 1.
        progress = Math.Clamp(float.IsFinite(startProgress) ? startProgress : 0f, 0f, 1f);
        progressImage.FillAmount = progress;
        levelNumText.Text = m_services.localize("level_t4") + " " + level;
        var seconds = (Somara.Game.Config.Constants.levelUpMechanismConfig ?? new()).levelProgressionTime;
        // 40 seconds give a rate of 0.025; a zero, negative or non-finite time falls back to 1, a
        // bar that fills in one second.
        rate = seconds > 0f && float.IsFinite(seconds) ? 1f / seconds : 1f;
        FrameHooks.Subscribe(m_services.customLateUpdate(), m_lateStep);
    }

    public void StopProgressIncrease()
    {
        FrameHooks.Unsubscribe(m_services.customLateUpdate(), m_lateStep);
        // Cleared first, so repeated level-ups do not stack listeners and fire one tap several
        // times.
        levelUpButton.RemoveAllListeners();
        levelUpButton.AddListener(() => onLevelUpClicked?.Invoke());
        RunState(STATE_LEVEL_UP);
        levelUpText.Text = m_services.localize("level_t1");
    }

    /// <summary>One level up: the saved level grows by one and the bar starts from empty.</summary>
    public int DoLevelUp()
    {
        CircleBonusState.currentLevel += 1;
        CircleBonusState.currentProgress = 0f;
        // The fill in memory has to be emptied too, or OnDestroy would save the old full value
        // over the zero just stored.
        progress = 0f;
        return CircleBonusState.currentLevel;
    }

    // the two authored looks of the bar: filling, or a full bar to tap
    private void RunState(string state)
    {
        currentState = state;
        var levelUp = state == STATE_LEVEL_UP;
        levelUpButton.Interactable = levelUp;
        levelUpText.Node.Active = levelUp;
        levelNumText.Node.Active = !levelUp;
        m_background.Color = levelUp ? Theme.Current.CellsAccent : Theme.Current.Secondary.WithAlpha(0.7f);
    }

    private void LateStep()
    {
        if (Loop == null) return;
        if (progressImage.FillAmount < 1f || isFirstTimeCheck)
        {
            isFirstTimeCheck = false;
            // At a rate of 0.025 a step of 0.02 seconds adds 0.0005; the cap keeps the last step
            // from passing 1.
            progressImage.FillAmount = Math.Min(1f, progressImage.FillAmount + Loop.Time.DeltaTime * rate);
            progress = progressImage.FillAmount;
        }
        // This repeats on every step while the bar is full and still hooked, so the handler is
        // expected to call StopProgressIncrease.
        if (progressImage.FillAmount >= 1f) onProgressFull?.Invoke();
    }

    protected override void Start()
    {
        if (LocalizationManager.Instance is { } localization)
        {
            // Removing before adding keeps a single subscription if Start runs again.
            localization.onLanguageChange -= RefreshTexts;
            localization.onLanguageChange += RefreshTexts;
        }
    }

    /// <summary>The bar's words in the language now in force.</summary>
    public void RefreshTexts()
    {
        if (!m_started) return;
        levelNumText.Text = m_services.localize("level_t4") + " " + CircleBonusState.currentLevel;
        if (currentState == STATE_LEVEL_UP) levelUpText.Text = m_services.localize("level_t1");
    }

    protected override void OnDestroy()
    {
        if (LocalizationManager.Instance is { } localization) localization.onLanguageChange -= RefreshTexts;
        // The hook would otherwise go on holding and stepping a bar whose scene is gone.
        FrameHooks.Unsubscribe(m_services.customLateUpdate(), m_lateStep);
        // a bar that never ran (tutorial not done, or the level system off) holds no fill of its own
        if (m_started) CircleBonusState.currentProgress = progress;
    }
}
