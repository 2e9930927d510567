/*
 * Runs as a coroutine with an inner one for the banner. Run steps the inner routine by hand so
 * that an exception in any step is caught, logged and followed by the normal finish. Finish runs
 * whether the banner was shown, failed or was disabled, and it turns UI input back on between the
 * host's two bookkeeping calls. If the routine is cut off because its scene ends, the banner's
 * destroy callback restores input instead.
 */
using System.Collections;
using System.Numerics;
using Somara.Engine.Loop;
using Somara.Engine.Platform;
using Somara.Engine.Tween;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;
using UIScreenManager;

namespace Somara.Game.Ui.Effects;

/// <summary>
/// The routine that introduces a newly unlocked element: banner in, the element's item lifted above the
/// dimming, banner out. UI input is off from the moment the banner is made until the bookkeeping is done.
/// Start it with <c>screen.StartRoutine(sequence.Run())</c>.
/// </summary>
public sealed class NewElementUnlockSequence
{
    public const float ENTRY_TIME = 0.2f;
    public const float EXIT_TIME = 0.2f;
    public const float HOLD_BEFORE_ITEM = 0.5f;
    public const float TINT_ALPHA = 0.8f;
    public const float TINT_TIME = 0.1f;
    public const float ITEM_HOLD = 1f;
    public const float ITEM_POP_SCALE = 0.9f;
    public const float ITEM_POP_TIME = 0.1f;
    public const float SETTLE_TIME = 0.3f;
    public const int LIFTED_ITEM_ORDER = 100;

    private readonly INewElementUnlockHost m_host;
    private readonly Func<NewElementUnlockedView> m_bannerTemplate;
    private readonly SceneManager m_scenes;

    public NewElementUnlockSequence(INewElementUnlockHost host, SceneManager scenes, Func<NewElementUnlockedView>? bannerTemplate = null)
    {
        m_host = host ?? throw new ArgumentNullException(nameof(host));
        m_scenes = scenes ?? throw new ArgumentNullException(nameof(scenes));
        m_bannerTemplate = bannerTemplate ?? (() => new NewElementUnlockedView());
    }

    /// <summary>The banner while it shows, for tests and the scripted state.</summary>
    public NewElementUnlockedView? Banner { get; private set; }

    public IEnumerator Run()
    {
        yield return null;
        if (m_host.IsBannerEnabled)
        {
            EventSystemUtility.SetActiveInput(false);
            var steps = Banner_();
            // C# forbids yield return inside a try block with a catch, so each step is advanced
            // inside the try and its wait is yielded after it.
            while (true)
            {
                object? current;
                try
                {
                    if (!steps.MoveNext()) break;
                    current = steps.Current;
                }
                catch (Exception e)
                {
                    // a broken banner must not leave the game without input
                    Logger.LogError($"The new element banner for '{m_host.ElementTitle}' failed: {e}");
                    // Release marks the banner as properly ended, so its destroy callback stays
                    // silent and input remains off until Finish.
                    Banner?.Release();
                    Banner = null;
                    break;
                }
                yield return current;
            }
        }
        Finish();
    }

    /// <summary>
    /// The fixed waits add up to 0.5 + 1 + 0.1 + 0.3 = 1.9 seconds, plus a few single frames.
    /// </summary>
    private IEnumerator Banner_()
    {
        m_host.FindElement();
        var banner = m_bannerTemplate();
        Banner = banner;
        // the routine dies with its scene; the banner's end is the last chance to give input back
        banner.onDestroyedWhileShowing = () => EventSystemUtility.SetActiveInput(true);
        m_host.BannerParent.AddChild(banner.gameObject);
        banner.gameObject.LocalScale = Vector2.One;
        // Spawned before any animation starts: without a loop the banner's moves jump straight to
        // their end.
        m_scenes.Spawn(banner);
        banner.textView.Text = NewElementUnlockedView.TextFor(m_host.ElementTitle);
        banner.Init();
        yield return null;

        banner.StartEntryAnimation(ENTRY_TIME, null);
        yield return new WaitForSeconds(HOLD_BEFORE_ITEM);

        m_host.ShowElementItem();
        banner.FadeTint(TINT_ALPHA, TINT_TIME);
        // Read once and kept, so the later cleanup acts on the same node that was lifted.
        var item = m_host.ElementItem;
        var addedSort = false;
        // An item that already has a sort override keeps it, and addedSort makes sure only an
        // override added here is removed.
        if (item != null && item.GetComponent<SortOverride>() == null)
        {
            item.AddComponent<SortOverride>().SortOrder = LIFTED_ITEM_ORDER;
            addedSort = true;
        }
        yield return new WaitForSeconds(ITEM_HOLD);

        if (item != null)
        {
            item.LocalScale = new Vector2(ITEM_POP_SCALE, ITEM_POP_SCALE);
            banner.Loop?.Tweens.ScaleTo(item, 1f, ITEM_POP_TIME);
        }
        yield return new WaitForSeconds(ITEM_POP_TIME);

        banner.StartExitAnimation(EXIT_TIME, null);
        if (item != null && addedSort) item.RemoveComponent<SortOverride>();
        yield return null;

        if (m_host.PanelClip is { } clip)
        {
            // Off for one whole frame; switching it back on in the same frame would leave no frame
            // drawn without it.
            clip.Active = false;
            yield return null;
            clip.Active = true;
        }
        yield return new WaitForSeconds(SETTLE_TIME);

        banner.Release();
        Banner = null;
        // Guarantees full scale even if the pop tween never ran or was cut short.
        if (item != null) item.LocalScale = Vector2.One;
    }

    /// <summary>
    /// Each host call has its own catch, so a failure in the first can block neither the return of
    /// input nor the second call.
    /// </summary>
    private void Finish()
    {
        try { m_host.FinishUnlock(); }
        catch (Exception e) { Logger.LogError($"Finishing the unlock of '{m_host.ElementTitle}' failed: {e}"); }
        EventSystemUtility.SetActiveInput(true);
        try { m_host.AfterUnlock(); }
        catch (Exception e) { Logger.LogError($"After the unlock of '{m_host.ElementTitle}' failed: {e}"); }
    }
}
