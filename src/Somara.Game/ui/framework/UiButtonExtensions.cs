using Somara.Engine.Ui;
using Somara.Game.Ui.Effects;

namespace Somara.Game.Ui.Framework;

/// <summary>How screens wire their buttons: the click sound, the click effect, then the handler.</summary>
public static class UiButtonExtensions
{
    /// <summary>
    /// Replaces the button's listeners with one that plays the click sound (counted for ad pacing unless
    /// <paramref name="countForAds"/> is false), pops the button and runs <paramref name="action"/>.
    /// </summary>
    public static Button SetOnClick(this Button button, Action action, bool countForAds = true)
    {
        ArgumentNullException.ThrowIfNull(action);
        button.RemoveAllListeners();
        button.AddListener(() =>
        {
            UiClickSound.Play(countForAds);
            EffectsUtil.ButtonClickEffect(button.Node);
            action();
        });
        return button;
    }
}
