using Somara.Engine.Platform;

namespace Somara.Game.Services.Sdk;

/// <summary>
/// The game's bridge to the publisher SDK, made by the loading scene. The first instance to
/// <see cref="Register"/> becomes <see cref="instance"/>; a copy made by a later scene load is refused.
/// </summary>
public sealed class NuvoManager
{
    public static NuvoManager? instance { get; private set; }

    /// <summary>Shows the ad test screen at start; set from the game settings by the loading scene.</summary>
    public bool IsTestMode { get; set; }

    /// <returns>false when another instance is already registered and this one should go away.</returns>
    public bool Register()
    {
        if (instance is not null && !ReferenceEquals(instance, this))
        {
            Logger.Log("Duplicate instance removed for : " + nameof(NuvoManager));
            return false;
        }
        instance = this;
        return true;
    }

    /// <summary>Forgets the registered instance (end of process, tests).</summary>
    public static void Unregister() => instance = null;

    public void InitGame()
    {
        Logger.LogError("Init Game");
        GDPRFlow();
        if (IsTestMode) OrvaneSDK.Advertisement.ShowTestSuite();
    }

    public void GDPRFlow() => OrvaneSDK.CrossPromo.ShowInterstitial();

    public void PrivacyPolicyButton() =>
        OrvaneSDK.Privacy.OpenPrivacyMenu(
            () => Logger.Log("Privacy Menu Close"),
            () => Logger.Log("Data Deletion Called"));

    public void ManageConsent()
    {
        if (OrvaneSDK.Privacy.CountryHasPolicy()) OrvaneSDK.Privacy.ShowPrivacyForm();
    }

    /// <param name="setButtonVisible">Shows or hides the consent button.</param>
    public void CheckChangeConsent(Action<bool> setButtonVisible)
    {
        setButtonVisible(false);
        if (OrvaneSDK.Privacy.CountryHasPolicy()) setButtonVisible(true);
    }

    public void ContactUSButton() => OrvaneSDK.Support.ContactUs();

    /// <summary>
    /// Sends an event with the parameters the SDK can carry (32- and 64-bit integers, texts, booleans,
    /// decimals); parameters of other kinds and empty ones are left out. No table sends the name alone.
    /// </summary>
    public static void SetCustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters is null)
        {
            OrvaneSDK.Analytics.CustomEvent(name);
            return;
        }

        var data = new Data();
        foreach ((string key, object? value) in parameters)
        {
            switch (value)
            {
                case int i: data.AddValue(key, i); break;
                case string s: data.AddValue(key, s); break;
                case bool b: data.AddValue(key, b); break;
                case decimal d: data.AddValue(key, d); break;
                case long l: data.AddValue(key, l); break;
            }
        }
        OrvaneSDK.Analytics.CustomEvent(name, data);
    }
}
