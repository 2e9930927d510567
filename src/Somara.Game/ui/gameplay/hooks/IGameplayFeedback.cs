using Somara.Engine.Ui;
using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Gameplay;

/// <summary>The sounds and effects the gameplay screen asks for; the effects layer draws them.</summary>
public interface IGameplayFeedback
{
    /// <summary>The click sound; it also counts the click for interstitial pacing.</summary>
    void PlayButtonClickSound();
    void ButtonClickEffect(UiNode target, float seconds);
    void ShowToast(string message);
    void ShowNotEnoughCellsToast();
    void ShowAdNotAvailableToast();
    void FloatingText(UiNode at, string text, float seconds);
    void CoinSpread(UiNode at);
    void ZoomAndPump(UiNode icon, float scale, float seconds);
    /// <summary>The new-element banner; <paramref name="done"/> runs once it has been shown (at once when it is off).</summary>
    void NewElementAnimation(BodyPart part, Action done);
}
