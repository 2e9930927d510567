using Somara.Engine.Ui;
using Utility.ADS;

namespace Somara.Game.Services.Ads;

/// <summary>Room for the banner strip at the bottom of the window, when banners are on and ads not removed.</summary>
public static class AdBanner
{
    public const float BANNER_HEIGHT = 200f;

    /// <summary>
    /// At start-up: the gameplay root becomes 200 units shorter and 100 higher, and a banner is requested;
    /// otherwise it fills the display. Returns whether room was made.
    /// </summary>
    public static bool MakeBannerRoom(UiNode gameplayRoot, AdTuning tuning, bool removeAdPurchased, AdsManager? ads)
    {
        if (!tuning.IS_BANNER_AD_ON || removeAdPurchased)
        {
            gameplayRoot.Stretch();
            return false;
        }
        gameplayRoot.Stretch(0, 0, 0, BANNER_HEIGHT);
        ads?.RequestBannerAd();
        return true;
    }
}
