using Somara.Engine.Platform;
using Somara.Game.Services.Analytics;

namespace Somara.Game.Services.Sdk;

/// <summary>
/// The publisher SDK as the game sees it. The host calls <see cref="Initialize"/> once at start-up; until
/// then (and after <see cref="Reset"/>) a headless layer answers from default settings, records events in
/// memory and opens nothing, so no caller ever meets a missing member.
/// </summary>
public static class OrvaneSDK
{
    static OrvaneSDK() => Reset();

    public static SdkSettings Settings { get; private set; } = null!;
    public static SdkAdvertisement Advertisement { get; private set; } = null!;
    public static SdkAnalytics Analytics { get; private set; } = null!;
    public static SdkPrivacy Privacy { get; private set; } = null!;
    public static SdkPurchasing Purchasing { get; private set; } = null!;
    public static SdkSupport Support { get; private set; } = null!;
    public static SdkCrossPromo CrossPromo { get; private set; } = null!;

    /// <param name="opener">The platform's address opener; true when the address was handed on.</param>
    /// <param name="preferences">Where the SDK keeps its consent entry; by default only in memory.</param>
    /// <param name="store">Where orders go; by default a store that answers from the settings.</param>
    public static void Initialize(SdkSettings settings, IAnalyticsEventSink analyticsSink, IClock clock,
        Func<string, bool> opener, IPreferenceStore? preferences = null, IStore? store = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(analyticsSink);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(opener);

        Settings = settings;
        Advertisement = new SdkAdvertisement(settings);
        Analytics = new SdkAnalytics(analyticsSink, clock);
        Privacy = new SdkPrivacy(settings, preferences ?? new MemoryPreferenceStore());
        Purchasing = new SdkPurchasing(settings, store ?? new SettingsStore(settings, Array.Empty<StoreProduct>()));
        Support = new SdkSupport(settings, opener);
        CrossPromo = new SdkCrossPromo();
    }

    /// <summary>Back to the headless layer; handlers subscribed to the old members are dropped with them.</summary>
    public static void Reset() =>
        Initialize(new SdkSettings(), new MemoryAnalyticsSink(), new SystemClock(), _ => false);
}
