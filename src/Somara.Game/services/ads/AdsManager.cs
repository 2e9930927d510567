using Somara.Engine.Platform;

namespace Utility.ADS;

/// <summary>
/// The ads facade every screen calls. The first instance made registers itself as <see cref="instance"/>;
/// a later one removes itself so a scene reload cannot leave two facades answering.
/// </summary>
public class AdsManager
{
    public static AdsManager? instance { get; private set; }

    /// <summary>One-shot reward of the rewarded video now showing; its owner sets it right before and clears it.</summary>
    public Action<int>? onRewardDone;

    public AdsManager()
    {
        if (instance is null)
        {
            instance = this;
            return;
        }
        IsDestroyed = true;
        Logger.Log("Duplicate instance removed for : " + GetType().Name);
    }

    /// <summary>True for a duplicate that removed itself on creation.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The registered facade as <typeparamref name="T"/>; an invalid cast when it is another kind.</summary>
    public static T GetInstance<T>() where T : AdsManager
    {
        if (instance is null) throw new InvalidOperationException("No ads facade is registered.");
        return (T)instance;
    }

    /// <summary>Unregisters this facade when its owner ends (the next one made becomes the instance).</summary>
    public void Release()
    {
        if (instance == this) instance = null;
    }

    public virtual void RequestInterstitial() { }
    public virtual bool HasInterstitialAvailable() => false;
    public virtual void DisplayInterstitial() { }
    public virtual bool HasRewardAdAvailable() => false;
    public virtual void DisplayRewardAd() { }
    public virtual void RequestRewardAd() { }
    public virtual void RequestBannerAd() { }
    public virtual void DisplayBannerAd() { }

    // The SDK's other notifications only leave a trace in the log.
    public virtual void OnRewardedVideoLoaded() => Logger.Log("RV loaded");
    public virtual void OnRewardedVideoFailedToLoad(string reason) => Logger.Log("RV failed to load : " + reason);
    public virtual void OnRewardedVideoFailedToShow(string reason) => Logger.Log("RV failed to show : " + reason);
    public virtual void OnAdClicked(string placement) => Logger.Log("Ad clicked : " + placement);

    /// <summary>Runs a one-shot callback; a fault in a reward handler is logged instead of ending the frame.</summary>
    protected static void RunSafely(Action? action, string what)
    {
        if (action is null) return;
        try { action(); }
        catch (Exception ex) { Logger.LogError(what + " failed: " + ex); }
    }
}
