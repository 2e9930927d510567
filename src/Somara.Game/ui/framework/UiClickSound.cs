namespace Somara.Game.Ui.Framework;

/// <summary>
/// Where framework buttons send their click sound. The game controller sets <see cref="Handler"/>
/// (its PlayButtonClickSound); the flag says whether the click counts for ad pacing.
/// </summary>
public static class UiClickSound
{
    public static Action<bool>? Handler { get; set; }

    public static void Play(bool countForAds)
    {
        try { Handler?.Invoke(countForAds); }
        catch (Exception e) { Somara.Engine.Platform.Logger.LogError($"Button click sound failed: {e.Message}"); }
    }
}
