using Somara.Game.Config;

namespace Somara.Game.Features.Boosts;

/// <summary>
/// The boost screens' arithmetic: the slider spans five purchases, and buying is open only while a whole
/// purchase still fits under that.
/// </summary>
public static class Speed2xRules
{
    public const int SLIDER_PURCHASES = 5;

    public static float SliderMax(Speed2xConfig config) => SLIDER_PURCHASES * (float)Step(config);

    public static int Step(Speed2xConfig config) => Math.Max(config.increaseTimerValueByFor2X, 0);

    /// <summary>The diamond price; a negative configured price would pay the player for buying.</summary>
    public static int Price(Speed2xConfig config) => Math.Max(config.diamondsRequiredToBuy2X, 0);

    /// <summary>The add buttons take presses strictly below one purchase from full.</summary>
    public static bool IsInteractable(float sliderValue, Speed2xConfig config) => sliderValue < SliderMax(config) - Step(config);

    /// <summary>The add buttons show up to and including one purchase from full.</summary>
    public static bool AreBuyButtonsShown(float sliderValue, Speed2xConfig config) => sliderValue <= SliderMax(config) - Step(config);

    /// <summary>"heading\n4m 5sec": the minutes and seconds of the time left; whole hours are dropped.</summary>
    public static string CountdownText(string heading, float secondsLeft)
    {
        var seconds = float.IsFinite(secondsLeft) ? Math.Clamp(secondsLeft, 0f, (float)TimeSpan.MaxValue.TotalSeconds / 2f) : 0f;
        var span = TimeSpan.FromSeconds(seconds);
        return heading + "\n" + span.Minutes + "m " + span.Seconds + "sec";
    }
}
