/*
 * Puts the static logger, analytics manager, NuvoManager and SDK into a known state for one test
 * and undoes that on Dispose. Because this state is shared by the process, test classes using it
 * belong in the SDK statics collection.
 */
using Somara.Engine.Platform;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Services;

/// <summary>A fresh SDK recording into memory, a fresh log, and the analytics manager not started.</summary>
public sealed class AnalyticsFixture : IDisposable
{
    public static readonly DateTime START = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public AnalyticsFixture()
    {
        Logger.Sink = Log;
        AnalyticsManager.Reset();
        NuvoManager.Unregister();
        // The simulated clock takes local time while records are compared with the UTC START, so
        // results don't depend on the machine's time zone. Opened URLs are collected and reported
        // as successful.
        OrvaneSDK.Initialize(Settings, Sink, new SimulatedClock(START.ToLocalTime()), url => { Opened.Add(url); return true; });
    }

    public MemoryLog Log { get; } = new();
    public MemoryAnalyticsSink Sink { get; } = new();
    public SdkSettings Settings { get; } = new();
    public MemoryPreferenceStore Preferences { get; } = new();
    public List<string> Opened { get; } = new();

    /// <summary>
    /// With no arguments one FinalBmAnalytics is used, which carries events on to the SDK and so to
    /// Sink.
    /// </summary>
    public void StartManager(params IAnalyticsService[] services) =>
        new AnalyticsManager(Preferences, services.Length == 0 ? new IAnalyticsService[] { new FinalBmAnalytics() } : services).Start();

    public void Dispose()
    {
        AnalyticsManager.Reset();
        NuvoManager.Unregister();
        OrvaneSDK.Reset();
        Logger.Sink = new MemoryLog();
    }
}
