/*
 * Provides screens that log their transition hooks as text such as "ShopScreen.PrepareOut" into a
 * list owned by the test. Screens given the same list show their relative order. The three empty
 * subclasses exist because the screen manager looks screens up by class.
 */
using UIScreenManager;

namespace Somara.Game.Tests.UiFramework;

/// <summary>A screen that writes every hook it hears into a shared list, so the order across screens shows.</summary>
internal abstract class RecordingScreen(List<string> calls) : BaseScreen
{
    public List<string> Calls { get; } = calls;
    public List<UIManager.DataBundle?> InBundles { get; } = new();

    public override void PrepareForInAnimation(UIManager.DataBundle? hashtable)
    {
        // The bundle is kept apart from the text log, null included, so a test can check which
        // object arrived.
        InBundles.Add(hashtable);
        Calls.Add($"{Name}.PrepareIn");
    }

    public override void PrepareForOutAnimation(UIManager.DataBundle? hashtable) => Calls.Add($"{Name}.PrepareOut");
    /// <summary>
    /// The active flag is read when the hook runs, which shows whether the screen was switched on
    /// or off before the call.
    /// </summary>
    public override void AfterScreenInAnimationCompleted() => Calls.Add($"{Name}.AfterIn(active={IsScreenActive()})");
    public override void AfterScreenOutAnimationCompleted() => Calls.Add($"{Name}.AfterOut(active={IsScreenActive()})");
}

internal sealed class HomeScreen(List<string> calls) : RecordingScreen(calls);
internal sealed class ShopScreen(List<string> calls) : RecordingScreen(calls);
internal sealed class SpinScreen(List<string> calls) : RecordingScreen(calls);
