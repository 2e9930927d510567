using Somara.Engine.Platform;

namespace Somara.Game.Services.Sdk;

/// <summary>The publisher's own promotion; the local layer has none to show, and nothing waits for it.</summary>
public sealed class SdkCrossPromo
{
    public event Action? InterstitialRequested;

    public void ShowInterstitial()
    {
        Logger.Log("SDK cross promotion interstitial requested");
        InterstitialRequested?.Invoke();
    }
}
