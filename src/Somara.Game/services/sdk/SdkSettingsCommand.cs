/*
 * Turns two words into one settings change. TryApply picks the setting by the first word, and a
 * helper parses the second inside the case guard, so a property is assigned only once both words
 * are accepted. Repeating a command succeeds too, though the settings raise Changed only when the
 * value differs.
 */
namespace Somara.Game.Services.Sdk;

/// <summary>
/// Applies one <c>sdk</c> command ("rewarded on", "video skipped", "internet off" …) to the settings.
/// Unknown words leave every setting as it was and say what is accepted.
/// </summary>
public static class SdkSettingsCommand
{
    public const string USAGE =
        "sdk rewarded on|off, sdk interstitial on|off, sdk video watched|skipped|fail, " +
        "sdk purchase success|cancel|fail, sdk internet on|off";

    /// <param name="words">The words after "sdk", e.g. ["video", "fail"].</param>
    public static bool TryApply(SdkSettings settings, IReadOnlyList<string> words, out string message)
    {
        // Guards the indexing below: ["video"] alone ends here.
        if (words.Count != 2)
        {
            message = "sdk: expected a setting and a value; use " + USAGE;
            return false;
        }

        // Invariant casing matters: under a Turkish culture "INTERNET" would get a dotless i and
        // match nothing.
        string setting = words[0].Trim().ToLowerInvariant();
        string value = words[1].Trim().ToLowerInvariant();
        switch (setting)
        {
            case "rewarded" when TryOnOff(value, out bool rewarded):
                settings.RewardedAvailable = rewarded;
                break;
            case "interstitial" when TryOnOff(value, out bool interstitial):
                settings.InterstitialAvailable = interstitial;
                break;
            case "internet" when TryOnOff(value, out bool internet):
                settings.InternetReachable = internet;
                break;
            case "video" when TryVideo(value, out VideoOutcome video):
                settings.VideoOutcome = video;
                break;
            case "purchase" when TryPurchase(value, out PurchaseOutcome purchase):
                settings.PurchaseOutcome = purchase;
                break;
            // Reached when a guard above refused the value, so "rewarded maybe" blames the value,
            // not the setting. It must follow the guarded cases, which it would otherwise swallow.
            case "rewarded" or "interstitial" or "internet" or "video" or "purchase":
                message = $"sdk {setting}: unknown value '{words[1]}'; use " + USAGE;
                return false;
            default:
                message = $"sdk: unknown setting '{words[0]}'; use " + USAGE;
                return false;
        }

        message = $"sdk {setting} {value}";
        return true;
    }

    private static bool TryOnOff(string value, out bool on)
    {
        // False for "off" and for unknown words alike; only the return value tells them apart.
        on = value == "on";
        return value is "on" or "off";
    }

    private static bool TryVideo(string value, out VideoOutcome outcome)
    {
        // A typo also yields Fail here, so the outcome counts only when the method returns true.
        outcome = value switch
        {
            "watched" => VideoOutcome.Watched,
            "skipped" => VideoOutcome.Skipped,
            _ => VideoOutcome.Fail,
        };
        return value is "watched" or "skipped" or "fail";
    }

    private static bool TryPurchase(string value, out PurchaseOutcome outcome)
    {
        // A new word needs an arm here and a place in the test below, or TryApply rejects it.
        outcome = value switch
        {
            "success" => PurchaseOutcome.Success,
            "cancel" => PurchaseOutcome.Cancel,
            _ => PurchaseOutcome.Fail,
        };
        return value is "success" or "cancel" or "fail";
    }
}
