namespace Somara.Engine.Platform;

/// <summary>
/// Every outside service the game uses, handed over in one piece by the host. Anything the host does not set
/// keeps an in-memory stand-in, so tests and headless play set only what they look at.
/// </summary>
public sealed class PlatformServices
{
    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();
    public IClock Clock { get; init; } = new SystemClock();
    public ITextResources Texts { get; init; } = new MemoryTextResources();
    public IAudioService Audio { get; init; } = new MemoryAudio();
    public IHaptics Haptics { get; init; } = new MemoryHaptics();
    public IShareSheet ShareSheet { get; init; } = new MemoryShareSheet();
    public IUrlOpener UrlOpener { get; init; } = new MemoryUrlOpener();
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public INotificationService Notifications { get; init; } = new MemoryNotifications();
    public IRemoteSettings RemoteSettings { get; init; } = new MemoryRemoteSettings();
    public IBundleDownloader Bundles { get; init; } = new MemoryBundleDownloader();
    public IDiskSpace DiskSpace { get; init; } = new FixedDiskSpace();
    public INetworkReachability Network { get; init; } = new FixedNetworkReachability();
    public IPlatformLanguage Language { get; init; } = new FixedPlatformLanguage();

    /// <summary>All stand-ins, on a simulated clock starting at <paramref name="localNow"/>.</summary>
    public static PlatformServices InMemory(DateTime localNow) => new() { Clock = new SimulatedClock(localNow) };
}
