/*
 * Controls the flying visitors from launch to prize. Timers or outside callers run the Instantiate
 * methods, which go through Launch to claim a free path and add a follower; Update then moves the
 * followers. A visitor leaves at its path's end or through a tap, and both ways reach Remove,
 * which frees the path. Two things must stay in step: a path is active while its follower is
 * listed, and an instance field is non-null while that visitor flies. Taps lead on to the reward
 * screen, the share popup or the quiz.
 */
using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Paths;
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Engine.Util;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Grants;
using Somara.Game.Core.Store;
using Somara.Game.Services.Localization;
using Somara.Game.Ui.Effects;
using Somara.Game.Ui.Framework;

namespace Somara.Game.Ui.Gameplay.Visitors;

/// <summary>
/// Spawns and removes the flying visitors (the virus, the share bubble and the quiz bubble), at most one of
/// each, on the authored paths, and pays their prizes.
/// </summary>
public sealed class VirusManager : SceneObject
{
    /// <summary>
    /// Stored through DataManager. Once true, no share bubble is launched and no share diamonds are
    /// paid.
    /// </summary>
    public const string RANDOM_SHARE_DONE_KEY = "random_share_done";
    public const int MAX_FLYING = 3;

    private readonly VisitorServices m_services;
    private readonly List<VirusPathFollower> m_followers = new();
    /// <summary>
    /// A timer id of -1 means nothing is scheduled; Cancel treats ids from zero upwards as live.
    /// </summary>
    private int m_virusTimer = -1;
    private int m_quizTimer = -1;
    private int m_shareReward = -1;
    /// <summary>
    /// Drawn when the quiz bubble launches and kept until it is tapped, so the bubble has its
    /// question ready.
    /// </summary>
    private QuizData.QuizDataEntry? m_pendingQuiz;

    public readonly List<FlightPath> pathCreators;
    public readonly UiNode virusParentTranform;
    public UiNode? virusRewardScreenParent;
    public VirusBehaviour? virusInstance;
    public FlyingObjBehaviour? flyingShareInstance;
    public FlyingObjBehaviour? flyingQuizInstance;
    public VirusRewardScreen? virusRewardScreenInstance;
    public QuizGameView? quizGameViewInstance;
    /// <summary>
    /// Blocks new launches of all three kinds. It neither removes visitors already in the air nor
    /// stops the timers, whose ticks then do nothing.
    /// </summary>
    public bool flyingObjectGenerationActive = true;

    public VirusManager(VisitorServices services, UiNode parent, IEnumerable<BezierPath> paths)
    {
        m_services = services;
        Name = nameof(VirusManager);
        virusParentTranform = parent;
        pathCreators = paths.Select(p => new FlightPath(p)).ToList();
        // More than three paths are wanted, so exactly three is already reported. This only logs;
        // construction is complete either way.
        if (pathCreators.Count <= MAX_FLYING)
            Logger.LogError($"Only {pathCreators.Count} flight paths; visitors need more than {MAX_FLYING} to fly together");
    }

    public static bool IsShareDone => DataManager.GetBool(RANDOM_SHARE_DONE_KEY, false);

    private GameManager? Game => m_services.game();

    /// <summary>
    /// Without a popup manager this is false, so the timers may still launch visitors.
    /// </summary>
    private bool IsAnyPopupActive => m_services.popups()?.IsAnyPopupActive() ?? false;

    // ---- timers ----

    /// <summary>With true, a virus every <c>timeGapFor2Virus</c> seconds (the first after one gap); with false, none.</summary>
    public void StartRandomRewardVideo(bool start)
    {
        // The old timer goes first, so a repeated call restarts the wait and does not stack a
        // second timer. A call with false ends after this.
        Cancel(ref m_virusTimer);
        // Missing settings give a gap of 0, which starts no timer, just like a configured gap of
        // zero or less.
        var gap = Constants.randomRvRewardSettings?.timeGapFor2Virus ?? 0;
        if (!start || Loop == null || gap <= 0) return;
        m_virusTimer = Loop.Scheduler.Repeat(gap, InstantiateRandomRewardVideo, firstDelay: gap, owner: this);
    }

    public void StartRandomQuiz(bool start)
    {
        // Follows the same rules as the virus timer: cancel first, then start only with a loop and
        // a positive gap.
        Cancel(ref m_quizTimer);
        var gap = Constants.randomQuizSettings?.timeGap ?? 0;
        if (!start || Loop == null || gap <= 0) return;
        m_quizTimer = Loop.Scheduler.Repeat(gap, InstantiateRandomQuiz, firstDelay: gap, owner: this);
    }

    /// <summary>Both spawners, each by its record's enable flag; called once the tutorial is complete.</summary>
    public void StartRandomVisitors()
    {
        // A missing settings record counts as disabled, so the call then only cancels a running
        // timer.
        StartRandomRewardVideo(Constants.randomRvRewardSettings?.randomRVEnable ?? false);
        StartRandomQuiz(Constants.randomQuizSettings?.enable ?? false);
    }

    /// <summary>
    /// Takes the id by reference to reset it to -1, which makes a second cancel harmless.
    /// </summary>
    private void Cancel(ref int id)
    {
        if (id >= 0) Loop?.Scheduler.Cancel(id);
        id = -1;
    }

    public void InstantiateRandomRewardVideo()
    {
        // A tick that meets an open popup is dropped, not postponed; the next chance comes one
        // full gap later.
        if (!IsAnyPopupActive) InstantiateVirus();
    }

    public void InstantiateRandomQuiz()
    {
        // The same test as for the virus: with a popup open, this tick launches nothing.
        if (!IsAnyPopupActive) InstantiateQuiz();
    }

    // ---- paths ----

    /// <summary>A free path drawn uniformly; null when every path is in use.</summary>
    public FlightPath? GetRandomPath()
    {
        var free = pathCreators.Where(p => !p.active).ToList();
        // Next(n) returns 0 to n - 1, so each free path is equally likely and the index stays in
        // range.
        return free.Count == 0 ? null : free[m_services.random().Next(free.Count)];
    }

    /// <summary>
    /// Puts a node on a free path and starts tracking it. The path is chosen before anything is
    /// attached, so a null result leaves no trace and the caller can simply drop its object.
    /// </summary>
    private VirusPathFollower? Launch(UiNode node, float speed, bool rotate, string kind)
    {
        var path = GetRandomPath();
        if (path == null)
        {
            Logger.LogError($"No free flight path for the {kind}");
            return null;
        }
        // Claimed here and released only in Remove; a node detached by any other route would keep
        // its path occupied.
        path.active = true;
        virusParentTranform.AddChild(node);
        var follower = new VirusPathFollower(node) { pathCreator = path, speed = speed, rotationEnable = rotate };
        follower.onPathCompleted = OnPathComplete;
        // Positions the node right away, with the same origin that Update passes to Step.
        follower.Place(virusParentTranform.LayoutRect.Position);
        m_followers.Add(follower);
        return follower;
    }

    protected override void Update()
    {
        if (Loop == null || m_followers.Count == 0) return;
        // Read again each frame, so the flights follow the parent if its layout moves.
        var origin = virusParentTranform.LayoutRect.Position;
        var dt = Loop.Time.DeltaTime;
        // Loops over a copy, because a follower that completes its path calls OnPathComplete,
        // which removes it from m_followers.
        foreach (var follower in m_followers.ToArray()) follower.Step(dt, origin);
    }

    /// <summary>An object reached its path's end: it goes without a prize.</summary>
    public void OnPathComplete(VirusPathFollower follower)
    {
        // Finds the owner by comparing nodes and uses its Destroy method, so the instance field is
        // cleared too; otherwise no further visitor of that kind could launch. The last branch
        // handles a follower that belongs to none of the three.
        if (virusInstance?.gameObject == follower.target) DestroyVirusObject();
        else if (flyingShareInstance?.gameObject == follower.target) DestroyShareObject();
        else if (flyingQuizInstance?.gameObject == follower.target) DestroyQuizObject();
        else Remove(follower.target);
    }

    /// <summary>
    /// The common exit for visitors: stops the follower, frees its path, drops its tweens and
    /// detaches the node.
    /// </summary>
    private void Remove(UiNode node)
    {
        foreach (var follower in m_followers.Where(f => f.target == node).ToArray())
        {
            // Update may still hold this follower in its copied array, so it is marked as stopped
            // as well as taken off the list.
            follower.running = false;
            if (follower.pathCreator != null) follower.pathCreator.active = false;
            m_followers.Remove(follower);
        }
        // Cancelled before the node is detached, so no tween registered for it keeps running
        // afterwards.
        Loop?.Tweens.Cancel(node);
        node.RemoveFromParent();
    }

    // ---- spawning ----

    public void InstantiateVirus()
    {
        if (virusInstance != null || !flyingObjectGenerationActive) return;
        var ads = m_services.ads();
        // The prize is claimed with a rewarded video, so one is requested while the virus is still
        // flying. The launch does not wait for it.
        if (ads != null && !ads.HasRewardAdAvailable()) ads.RequestRewardAd();
        var settings = Constants.randomRvRewardSettings ?? new RandomRVRewardSettings();
        // A negative setting becomes 0, which makes the first tap the destroying one.
        var virus = new VirusBehaviour { totalClickCount = Math.Max(0, settings.clicksToDestroy) };
        // The callbacks and virusInstance are set only after a successful launch. If no path is
        // free, the field stays null and a later call can try again.
        if (Launch(virus.gameObject, settings.speedOfVirus, true, "virus") == null) return;
        virus.onClick = OnClickOnVirus;
        virus.onLastClick = OnLastClickOnVirus;
        virusInstance = virus;
    }

    public void InstantiateShare()
    {
        // Besides the usual two conditions, the bubble stops appearing for good once the share
        // reward has been paid.
        if (flyingShareInstance != null || !flyingObjectGenerationActive || IsShareDone) return;
        var settings = Constants.randomShareSettings ?? new FlyingRandomShareSettings();
        var share = new FlyingObjBehaviour("FlyingShare", SpriteNames.DIAMOND, Theme.Current.DiamondAccent, "+" + settings.diamonds);
        if (Launch(share.gameObject, settings.speedOfObject, false, "share bubble") == null) return;
        share.onClick = OnClickOnFlyingShare;
        flyingShareInstance = share;
    }

    /// <summary>A quiz bubble only comes with a question to ask; a quiz file without one is logged instead.</summary>
    public void InstantiateQuiz()
    {
        if (flyingQuizInstance != null || !flyingObjectGenerationActive) return;
        // Drawn before the launch, so a missing question ends the attempt without occupying a
        // path.
        var question = m_services.randomQuiz(m_services.random());
        if (question == null)
        {
            Logger.LogError("No quiz bubble: the quiz file of the current language has no usable question");
            return;
        }
        var settings = Constants.randomQuizSettings ?? new FlyingRandomQuizSettings();
        var quiz = new FlyingObjBehaviour("FlyingQuiz", SpriteNames.DNA, Theme.Current.Primary, "?");
        if (Launch(quiz.gameObject, settings.speedOfObject, false, "quiz bubble") == null) return;
        quiz.onClick = OnClickOnFlyingQuiz;
        flyingQuizInstance = quiz;
        m_pendingQuiz = question;
    }

    /// <summary>
    /// Does nothing when no virus is flying, so it can be called without checking; the two methods
    /// below work the same way.
    /// </summary>
    public void DestroyVirusObject()
    {
        if (virusInstance == null) return;
        Remove(virusInstance.gameObject);
        virusInstance = null;
    }

    public void DestroyShareObject()
    {
        if (flyingShareInstance == null) return;
        Remove(flyingShareInstance.gameObject);
        flyingShareInstance = null;
    }

    /// <summary>
    /// Leaves m_pendingQuiz alone: a tap has already taken the question before this runs, and the
    /// next launch overwrites it.
    /// </summary>
    public void DestroyQuizObject()
    {
        if (flyingQuizInstance == null) return;
        Remove(flyingQuizInstance.gameObject);
        flyingQuizInstance = null;
    }

    public void DestroyAllFlyingObject()
    {
        DestroyVirusObject();
        DestroyShareObject();
        DestroyQuizObject();
    }

    // ---- taps ----

    public void OnClickOnVirus()
    {
        Game?.PlayButtonClickSound();
        // Each tap before the last also sends the quiz bubble away, while a share bubble stays.
        DestroyQuizObject();
    }

    public void OnLastClickOnVirus()
    {
        Game?.PlayButtonClickSound();
        // The centre is read first, because the burst needs it and DestroyVirusObject clears the
        // instance.
        var at = virusInstance?.gameObject.CanvasRect.Center;
        DisplayRandomRewardScreen();
        if (at is { } point && m_services.effects() is { } effects) Burst(effects, point);
        DestroyVirusObject();
    }

    private void Burst(UIEffects effects, Vector2 canvasPoint)
    {
        var burst = new UiParticleEffect("virusBurst", ParticlePresets.CoinSpread, new[] { new Color4(0.45f, 0.85f, 0.30f), new Color4(0.95f, 0.35f, 0.25f) });
        effects.EffectsLayer.AddChild(burst.gameObject);
        // Changes a canvas point into one relative to the effects layer: (500, 800) with the layer
        // at (0, 100) becomes (500, 700).
        burst.Position = canvasPoint - effects.EffectsLayer.LayoutRect.Position;
        burst.DestroyWhenDone = true;
        Scenes?.Spawn(burst);
        burst.Play();
    }

    /// <summary>
    /// Opens the prize screen with a randomly drawn reward. Without a popup manager it returns
    /// before creating a screen or sending the event.
    /// </summary>
    public void DisplayRandomRewardScreen()
    {
        var popups = m_services.popups();
        if (popups == null) return;
        // Next(1, 6) excludes the upper bound, so the reward is one of the GameRewardType values 1
        // to 5, each equally likely. A reward added outside that range needs new bounds here.
        var screen = new VirusRewardScreen(m_services)
        {
            randomRvRewardSettings = Constants.randomRvRewardSettings ?? new RandomRVRewardSettings(),
            currentReward = (GameRewardType)m_services.random().Next(1, 6),
        };
        // With its own parent set, the screen is attached and spawned by hand; otherwise the popup
        // manager takes it in through GetPopup.
        if (virusRewardScreenParent != null)
        {
            virusRewardScreenParent.AddChild(screen.gameObject);
            Scenes?.Spawn(screen);
        }
        else popups.GetPopup(() => screen);
        screen.gameObject.LocalScale = Vector2.One;
        // The callbacks are connected before StartAnimation below, so the screen does not run
        // without its handlers.
        screen.onPanel1Closed = () => m_services.effects()?.DisplayConfettiBottomBothCorner();
        screen.onClaimBtnClicked = OnClaimButtonClicked;
        screen.onClosedBtnClicked = s => s.DestroyPopup();
        virusRewardScreenInstance = screen;
        screen.StartAnimation();
        m_services.customEvent("random_rv_clicked", null);
    }

    /// <summary>The prize is paid after a rewarded video; without one the screen stays for another try.</summary>
    public void OnClaimButtonClicked(VirusRewardScreen screen)
    {
        Game?.PlayButtonClickSoundWithOutAdClickCounter();
        var ads = m_services.ads();
        if (ads == null || !ads.HasRewardAdAvailable())
        {
            if (m_services.popups()?.getGeneralPopUpInstanceWithDestroyAfterHide() is { } message)
                message.Display(Constants.AD_NOT_AVAILABLE, message.Hide);
            return;
        }
        // Set before the video starts and cleared on its first run, so one video pays one prize.
        // The reward is given before the screen is destroyed, since GiveRewardToUser reads the
        // prize and settings from it.
        ads.onRewardDone = _ =>
        {
            ads.onRewardDone = null;
            GiveRewardToUser(screen);
            screen.DestroyPopup();
            // Another screen may have taken the field by now, so it is cleared only if it still
            // refers to this one.
            if (virusRewardScreenInstance == screen) virusRewardScreenInstance = null;
            m_services.rewardVideoEvent("random_rv_claimed");
        };
        ads.DisplayRewardAd();
    }

    public void GiveRewardToUser(VirusRewardScreen screen)
    {
        var game = Game;
        // Without a running game nothing is given, logged or saved.
        if (game == null) return;
        // Only a Cell prize needs this, and it comes before the payout so that the production rate
        // is recalculated first.
        if (screen.currentReward == GameRewardType.Cell) game.CalCulateCellGenerationPerSecond();
        game.GiveRewardToUser(screen.currentReward, screen.randomRvRewardSettings);
        m_services.customEvent("rv_flying_bonus", new Dictionary<string, object?> { ["reward"] = screen.currentReward.ToString().ToLowerInvariant() });
        game.gameDatabase.SaveUserTotalCells();
        game.gameDatabase.SaveGameData();
    }

    public void OnClickOnFlyingShare()
    {
        Game?.PlayButtonClickSound();
        // All visitors leave on this tap, even if there turns out to be no popup manager to show
        // the question.
        DestroyAllFlyingObject();
        var popups = m_services.popups();
        if (popups == null) return;
        var popup = popups.getGeneralPopUpInstanceWithDestroyAfterHide();
        // The first callback is the yes and the second the no. The reward is scheduled before
        // shareGame is called, so it depends on the yes and the wait, not on a result from
        // sharing.
        popup.Display(Constants.SHARE_POPUP_TEXT, () =>
        {
            popup.Hide();
            ScheduleShareReward();
            m_services.shareGame();
        }, () =>
        {
            popup.Hide();
            Game?.PlayButtonClickSound();
        });
    }

    // one reward however often the player says yes before it arrives
    private void ScheduleShareReward()
    {
        // A reward still waiting in the scheduler blocks a second one; an id that has already run
        // or been cancelled does not.
        if (m_shareReward >= 0 && Loop?.Scheduler.IsScheduled(m_shareReward) == true) return;
        var wait = (Constants.randomShareSettings ?? new FlyingRandomShareSettings()).waitAndGiveSharingReward;
        // Without a loop the reward comes at once. A negative wait is treated as no wait.
        if (Loop == null) GiveDiamondsForShare();
        else m_shareReward = Loop.Scheduler.Delay(Math.Max(0f, wait), GiveDiamondsForShare, this);
    }

    public void GiveDiamondsForShare()
    {
        // Cleared first, so a later yes can schedule again if this attempt ends without paying.
        m_shareReward = -1;
        if (IsShareDone) return;
        var popups = m_services.popups();
        // Leaves the stored flag unset, so the share reward can still be earned another time.
        if (popups == null) return;
        var diamonds = (Constants.randomShareSettings ?? new FlyingRandomShareSettings()).diamonds;
        var popup = popups.getGeneralPopUpInstanceWithDestroyAfterHide();
        // Payment happens when the player confirms, not when the popup appears. This flag stops a
        // second confirm on the same popup, while IsShareDone stops one on a different popup.
        var paid = false;
        popup.Display("You got " + diamonds + " free diamonds", () =>
        {
            if (!paid && !IsShareDone && Game is { } game)
            {
                paid = true;
                // Added as long and then clamped, so a large balance stops at the limit and does
                // not turn negative: 2,147,483,600 plus 100 becomes 2,147,483,647.
                game.gameDatabase.gameData.userDiamonds = (int)Math.Clamp((long)game.gameDatabase.gameData.userDiamonds + diamonds, 0, int.MaxValue);
                game.gameDatabase.SaveGameData();
                // Set after the diamonds are saved, so the share is not marked as done before its
                // reward is stored.
                DataManager.SetBool(RANDOM_SHARE_DONE_KEY, true);
            }
            popup.Hide();
            Game?.PlayButtonClickSound();
        });
    }

    public void OnClickOnFlyingQuiz()
    {
        Game?.PlayButtonClickSound();
        // Uses the question drawn at launch and draws a new one only if none is held. The field is
        // then emptied, so the same question is not reused by the next tap.
        var question = m_pendingQuiz ?? m_services.randomQuiz(m_services.random());
        m_pendingQuiz = null;
        if (question != null && m_services.popups() is { } popups)
        {
            var view = popups.GetPopup(() => new QuizGameView(m_services));
            quizGameViewInstance = view;
            view.Display(question);
        }
        // Runs whether or not a quiz could be shown, so the tapped bubble goes in either case; a
        // share bubble keeps flying.
        DestroyVirusObject();
        DestroyQuizObject();
    }

    protected override void OnDestroy()
    {
        // Removes the visitors and stops both timers, so no later tick launches onto a destroyed
        // manager.
        DestroyAllFlyingObject();
        Cancel(ref m_virusTimer);
        Cancel(ref m_quizTimer);
    }
}
