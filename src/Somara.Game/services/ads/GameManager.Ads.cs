using Somara.Game.Services.Ads;

namespace Somara.Game.Core.Economy;

/// <summary>The ad pacing as the screens reach it through the game controller.</summary>
public sealed partial class GameManager
{
    /// <summary>Set when the game scene wires its ads; until then clicks only make no sound.</summary>
    public AdPacing? adPacing;
    public AdOffers? adOffers;
    public AdOfferLoop? adOfferLoop;

    public int rewardVideoCounterFromGameStart => adPacing?.rewardVideoCounterFromGameStart ?? 0;

    public void PlayButtonClickSound() => PlayButtonClickSound(true);
    public void PlayButtonClickSoundWithOutAdClickCounter() => PlayButtonClickSound(false);
    public void PlayButtonClickSound(bool countClickForAd) => adPacing?.PlayButtonClickSound(countClickForAd);
    public void ResetClickCounter() => adPacing?.ResetClickCounter();

    public bool IsAllConditionMatchToDisplayInterstitialAdWithScreenChange() =>
        adPacing?.IsAllConditionMatchToDisplayInterstitialAdWithScreenChange() ?? false;

    public bool IsAllConditionMatchToDisplayInterstitialAd() => adPacing?.IsAllConditionMatchToDisplayInterstitialAd() ?? false;
    public void DisplayInterstitialAd(string placement) => adPacing?.DisplayInterstitialAd(placement);
    public void AdAvailabilityCheckLoop() => adOfferLoop?.AdAvailabilityCheckLoop();
    public void DisplayBMAdPopup() => adOffers?.DisplayBMAdPopup();
    public void DisplayAMAdPopup() => adOffers?.DisplayAMAdPopup();
}
