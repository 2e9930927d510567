/*
 * Builds a SettingView around in-memory services, so a test can tap its nodes and then read what
 * was stored, opened, logged or counted. The constructor replaces static state first (constants,
 * store, localization, analytics, SDK, link handlers, sound), then creates the view, adds it and
 * by default shows it. Tap and Show advance frames themselves, so animations have moved on when
 * they return. Dispose clears the statics again, and test classes using this world join
 * SettingsCollection so that two worlds do not overlap.
 */
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Core.Startup;
using Somara.Game.Core.Store;
using Somara.Game.Features.Settings;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Audio;
using Somara.Game.Services.Localization;
using Somara.Game.Services.Sdk;
using Somara.Game.Tests.UiFramework;

namespace Somara.Game.Tests.Settings;

/// <summary>
/// The settings screen in a headless UI at 60 fps: an in-memory store, the shipped language tables and
/// default configuration, memory audio, share sheet and opener, and a reload that is only counted.
/// </summary>
internal sealed class SettingsWorld : IDisposable
{
    private readonly IDisposable m_store;

    public SettingsWorld(bool hapticsSupported = false, bool desktop = false, bool showScreen = true, BackKeyReader? backKey = null, Action<string>? showToast = null)
    {
        Constants.Initialise();
        // A fresh GameConfig replaces settings that an earlier test may have left in the static
        // constants.
        Constants.SetData(new GameConfig());
        // The returned handle keeps this store installed until Dispose releases it, so it comes
        // before the services that work on stored values.
        m_store = DataManager.UseStore(Store);
        Ui = new UiHarness();
        Logger.Sink = Log;
        LocalizationManager.ClearInstance();
        Localization = LocalizationManager.Create(Store, new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets")), () => "English");
        AnalyticsManager.Reset();
        new AnalyticsManager(Store, new IAnalyticsService[] { Analytics }).Start();
        OrvaneSDK.Initialize(Sdk, new MemoryAnalyticsSink(), new SimulatedClock(new DateTime(2026, 3, 7, 13, 0, 0)), Opener.Open, Store);
        // OpenFailed is static: handlers left by an earlier world are dropped first, then failures
        // from any LinkOpener instance land in this world's FailedLinks.
        LinkOpener.ClearHandlers();
        LinkOpener.OpenFailed += a => FailedLinks.Add(a);
        Haptics = new MemoryHaptics(hapticsSupported);
        Sound = new GameSound(Audio, Haptics).Register();
        Database = new GameDatabase(new PreferenceProgressStore(Store), new EconomyTuning(), () => new DateTime(2026, 3, 7, 13, 0, 0));
        Links = new LinkOpener(Opener);
        // Both callbacks only count, so a reset can be checked without a scene being reloaded.
        Reset = new GameResetCommand(() => Reloads++, () => BeforeResetCalls++);
        View = new SettingView(new SettingViewServices
        {
            Sound = Sound,
            Links = Links,
            Share = new GameShare(Share),
            Reset = Reset,
            Popups = Ui.Popups,
            Database = () => Database,
            Localization = Localization,
            ShowDesktopOptions = desktop,
            BackKey = backKey,
            ShowToast = showToast,
        });
        Ui.AddScreen(View);
        // With showScreen false, a test can change the store or the services first and call Show
        // itself.
        if (showScreen) Show();
    }

    public UiHarness Ui { get; }
    public MemoryLog Log { get; } = new();
    public MemoryPreferenceStore Store { get; } = new();
    public MemoryAudio Audio { get; } = new();
    public MemoryHaptics Haptics { get; }
    public MemoryShareSheet Share { get; } = new();
    public MemoryUrlOpener Opener { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public SdkSettings Sdk { get; } = new();
    public LocalizationManager Localization { get; }
    public GameSound Sound { get; }
    public GameDatabase Database { get; }
    public LinkOpener Links { get; }
    public GameResetCommand Reset { get; }
    public SettingView View { get; }
    public List<string> FailedLinks { get; } = new();
    public int Reloads { get; private set; }
    /// <summary>
    /// Built anew from the store on each read, so an array taken earlier does not follow later
    /// writes.
    /// </summary>
    public IReadOnlyList<string> StoredKeys => Store.Entries().Select(e => e.Key).ToArray();
    public int BeforeResetCalls { get; private set; }

    public void Show()
    {
        // Displays the view and runs half a second of frames, so taps that follow meet a settled
        // screen.
        UIScreenManager.UIManagerExtension.Display(View);
        Ui.Run(0.5);
    }

    /// <summary>Taps a node and lets its animations finish.</summary>
    public void Tap(string path, double settle = 0.5)
    {
        // A tap that does not succeed ends the test here with its path and status, instead of as a
        // puzzling failure later on.
        var result = Ui.Tap(path);
        Assert.True(result.Ok, $"tap {path}: {result.Status} {result.Message}");
        Ui.Run(settle);
    }

    /// <summary>
    /// Matches the whole message and the error level, so a line logged as an error is not found
    /// unless error is true.
    /// </summary>
    public bool Logged(string message, bool error = false) => Log.Lines.Any(l => l.IsError == error && l.Message == message);

    public void Dispose()
    {
        Ui.Dispose();
        GameSound.ClearInstance();
        LinkOpener.ClearHandlers();
        LocalizationManager.ClearInstance();
        AnalyticsManager.Reset();
        OrvaneSDK.Reset();
        // The flag is static and a reset test may leave it set, which would carry over into the
        // next world.
        GameResetCommand.resetOnSDK = false;
        m_store.Dispose();
    }
}

/// <summary>An analytics service that records the names of the events it gets.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    /// <summary>
    /// Both LogCustomEvent overloads add to this one list in call order. Parameters are dropped,
    /// and ad tracking and purchase events leave no trace.
    /// </summary>
    public List<string> Events { get; } = new();
    public string event_prefix { get; set; } = "";
    public bool IsReady() => true;
    public void LogAdTrackingEvent(string eventName) { }
    public void LogCustomEvent(string eventName) => Events.Add(eventName);
    public void LogCustomEvent(string eventName, IReadOnlyDictionary<string, object?> parameters) => Events.Add(eventName);
    public void LogIAPEvent(IAPProduct iapInfo) { }
}

/// <summary>
/// Tests within one collection run one after another, and DisableParallelization also keeps the
/// collection from running beside others. Both are needed because the worlds share static state.
/// </summary>
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class SettingsCollection
{
    public const string NAME = "settings statics";
}
