using Somara.Engine.Loop;

namespace Somara.Game.Models.Selection;

/// <summary>
/// Notes the real time since start-up when the app goes to the background and when it comes back, then reports
/// both. The popups of model selection close when the player was away longer than <see cref="AWAY_SECONDS"/>.
/// </summary>
public sealed class AppMinimizeEvent : IDisposable
{
    public const double AWAY_SECONDS = 5.0;

    private readonly FrameLoop? loop;
    private double hiddenAt = -1;

    public Action<(double hidden, double shown)>? onAppMinimize;

    /// <summary>Fed by its owner through <see cref="OnApplicationPause"/>.</summary>
    public AppMinimizeEvent() { }

    /// <summary>Listens to the loop's background and foreground notifications by itself.</summary>
    public AppMinimizeEvent(FrameLoop loop)
    {
        this.loop = loop ?? throw new ArgumentNullException(nameof(loop));
        loop.ApplicationPaused += OnPaused;
    }

    public static bool WasAwayTooLong((double hidden, double shown) times) => times.shown - times.hidden > AWAY_SECONDS;

    private void OnPaused(bool paused) => OnApplicationPause(paused, loop!.Time.UnscaledTime);

    /// <param name="realTime">The real time since start-up now.</param>
    public void OnApplicationPause(bool paused, double realTime)
    {
        if (paused)
        {
            hiddenAt = realTime;
            return;
        }
        if (hiddenAt < 0) return;
        var times = (hiddenAt, realTime);
        hiddenAt = -1;
        onAppMinimize?.Invoke(times);
    }

    public void Dispose()
    {
        if (loop != null) loop.ApplicationPaused -= OnPaused;
        onAppMinimize = null;
    }
}
