/*
 * Plays a scripted session as a returning player, then classifies what it finds in the preference
 * dump. ExpectedEncoding does the classifying: it tries the fixed names, then the patterns for
 * products, upgrades and body elements, and a key that fits none of them is reported as stray. The
 * name lists and number ranges are kept by hand, so a new key, rule class or body group in the
 * game has to be added here as well. Product ids are read from the shipped catalogue at run time
 * instead.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Upgrades;

namespace Somara.Game.Tests.Play;

/// <summary>
/// What a played session leaves in the preference store: only the keys the game documents, each in its
/// documented encoding. A stray or misspelt key is lost progress on the next version.
/// </summary>
[Collection(PlayCollection.NAME)]
public partial class StoreKeysPlayTests
{
    /// <summary>
    /// Names are compared whole and by exact case, so an entry must keep the spelling the game
    /// stores, however odd it looks. A key listed here is accepted with whatever type it has.
    /// </summary>
    private static readonly HashSet<string> NAMED_KEYS = new(StringComparer.Ordinal)
    {
        "gameData", "prestige", "user_total_cell", "offline_game_time", "female-unlock", "freeSpinTime",
        "firstTimeGameStart", "last_app_version", "IsReset", "sdkbundle_gdpr_agreement",
        "removeAD", "sound", "music", "haptic",
        "cellAddMultiplier_index", "OnDnaButtonClicked", "upgradeScollActive",
        "ab_test_group", "ab_test_variant_general", "currentLanguageID",
        "cyborg_url", "mermaid_url", "yeti_url", "zombie_url",
        "daily_reward", "daily_reward_day", "notification-active",
        "freeTimeTravelTutorial", "freeTimeTravelTutorialButton", "Speed2xView", "Speed2xViewButton", "isTutorialCompleted", "tutorialState",
        "user_level", "user_level_progress", "totalNumberOfTimeBonusUsed", "freeUpgrade",
        "last_played_model", "free-spin-tutorial-done", "VARIANT_NAME", "rewardVideoCounterFromGameStart",
    };

    // the Male body's rule classes name their keys themselves
    private static readonly HashSet<string> MALE_CLASSES = new(StringComparer.Ordinal)
    {
        "StomachValidation", "LungsValidation", "LiverValidation", "SmallIntestineValidation", "LargeIntestineValidation",
        "KidneysValidation", "LegBonesValidation", "HandBonesValidation", "PelvisBoneValidation", "RibCageValidation",
        "SkullValidation", "LegMusclesValidation", "HandMusclesValidation", "PelvisMusclesValidation", "TorsoMusclesValidation",
        "HeadMusclesValidation", "SkinValidation", "HairValidation", "BrainValidation", "SpinalCordValidation",
        "NervesValidation", "EyesValidation", "NoseValidation", "MouthValidation", "EarsValidation", "HeartValidation",
        "BloodVesselsValidation", "BloodValidation",
    };

    /// <summary>
    /// Both ends of a range are inclusive. A prefix may appear twice, as male_cloth_ does with 92
    /// to 100 and 183 to 190, and one prefix may begin another, as female_ begins female_cloth_.
    /// </summary>
    private static readonly (string Prefix, int First, int Last)[] GROUPS =
    {
        ("female_", 28, 56), ("alien_", 57, 82), ("female_cloth_", 83, 91), ("male_cloth_", 92, 100), ("cyborg_", 101, 126),
        ("zombie_", 127, 154), ("yeti_", 155, 182), ("male_cloth_", 183, 190), ("mermaid_", 191, 217),
    };

    /// <summary>
    /// The key must end in one of the four member names, so "LegBonesValidation-elementStatus"
    /// splits into the base LegBonesValidation and the member elementStatus. The base is checked
    /// separately by IsElementKeyBase.
    /// </summary>
    [GeneratedRegex(@"^(?<base>.+)-(?<member>currentTotalActiveCells|currentCostAdded|elementStatus|cellsBoostPerUpgrade)$")]
    private static partial Regex ElementKey();

    /// <summary>
    /// The element part may itself contain underscores: "Upgrade_LEG_BONES_1_isUsed" gives the
    /// element LEG_BONES and the index 1. The index has to be digits, but its range is not checked.
    /// </summary>
    [GeneratedRegex(@"^Upgrade_(?<element>[A-Z_]+)_(?<index>\d+)_(isUsed|isUsedUsingAd)$")]
    private static partial Regex UpgradeFlagKey();

    [Fact]
    public void A_played_session_leaves_only_documented_keys_in_their_encodings()
    {
        using var game = new PlayFixture(returningPlayer: true);
        // The order matters: cells are granted before the upgrade rows are tapped, so that the
        // purchases can be paid for and leave their keys. The trip to the background with a clock
        // jump comes last.
        game.Run(string.Join('\n',
            "wait 2", "tap dnaButtonView",
            "tap LEG_BONES/buttonView", "tap LEG_BONES/buttonView", "tap LEG_BONES/buttonView", "wait 6",
            "tap cellAddMulButtonView", "tap updatesScrollButton", "dev cells 100000000", "wait 1",
            "tap Upgrade_LEG_BONES_1/buttonView", "tap Upgrade_UPGRADE_ID_CELL_PRODUCTION_ON_TAP/buttonView", "wait 1",
            "tap supportScrollButton", "tap spinButtonView", "wait 1", "key escape", "wait 1",
            "tap storeButtonView", "wait 1", "key escape", "wait 1",
            "background", "clock +7200", "foreground", "wait 3"));
        var prefs = game.Prefs();
        var products = Products();

        // Stray keys are collected so that one failure lists them all, whereas a wrong encoding
        // fails at the first key that has it.
        var stray = new List<string>();
        foreach (var entry in prefs.EnumerateObject())
        {
            var type = entry.Value.GetProperty("type").GetString();
            var expected = ExpectedEncoding(entry.Name, products);
            if (expected == null) stray.Add(entry.Name);
            else if (expected != "any") Assert.True(expected == type, $"{entry.Name} is stored as {type}, not {expected}");
        }
        Assert.True(stray.Count == 0, "keys no part of the game documents: " + string.Join(", ", stray));

        // the session touched each family of keys
        foreach (var key in new[] { "LegBonesValidation-elementStatus", "HandBonesValidation-currentTotalActiveCells",
                     "Upgrade_LEG_BONES_1_isUsed", "Upgrade_CostUPGRADE_ID_CELL_PRODUCTION_ON_TAP", "gameData", "prestige",
                     "user_total_cell", "offline_game_time", "cellAddMultiplier_index" })
            Assert.True(prefs.TryGetProperty(key, out _), key + " was not stored");
    }

    /// <summary>The encoding the key's owner documents ("int", "text", or "any"), or null for a stray key.</summary>
    private static string? ExpectedEncoding(string key, HashSet<string> products)
    {
        if (NAMED_KEYS.Contains(key)) return "any";
        // This prefix settles the matter: the rest must be a known product, as in
        // "isPurchesedsomara.tapmultiplier", or the key is stray without a look at the later
        // patterns.
        if (key.StartsWith("isPurchesed", StringComparison.Ordinal))
            return products.Contains(key["isPurchesed".Length..]) ? "int" : null;
        // The product id comes before the suffix here, so "somara.diamonds.pouchpricewithsign" is
        // looked up as somara.diamonds.pouch. An unknown product falls through to the later
        // patterns.
        foreach (var suffix in new[] { "priceonly", "pricewithsign" })
            if (key.EndsWith(suffix, StringComparison.Ordinal) && products.Contains(key[..^suffix.Length])) return "text";
        if (key.StartsWith("Upgrade_Cost", StringComparison.Ordinal))
            return Enum.TryParse<RepeatableUpgradeTypes>(key["Upgrade_Cost".Length..], out _) ? "text" : null;
        if (UpgradeFlagKey().Match(key) is { Success: true } flag)
            return Enum.TryParse<ElementType>(flag.Groups["element"].Value, out _) ? "int" : null;
        // The active cell count and the status are expected as int, while the added cost and the
        // boost per upgrade are expected as text.
        if (ElementKey().Match(key) is { Success: true } element && IsElementKeyBase(element.Groups["base"].Value))
            return element.Groups["member"].Value is "currentTotalActiveCells" or "elementStatus" ? "int" : "text";
        return null;
    }

    /// <summary>
    /// Accepts a Male class name, or a group prefix followed by a number in that group's range. A
    /// failed range must not end the search: "male_cloth_185" misses 92 to 100 and is accepted by
    /// 183 to 190, and "female_cloth_85" first meets female_, where "cloth_85" is no number, before
    /// it reaches its own group.
    /// </summary>
    private static bool IsElementKeyBase(string keyBase)
    {
        if (MALE_CLASSES.Contains(keyBase)) return true;
        foreach (var (prefix, first, last) in GROUPS)
        {
            if (!keyBase.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (int.TryParse(keyBase[prefix.Length..], out var value) && value >= first && value <= last) return true;
        }
        return false;
    }

    /// <summary>
    /// Collects both the sku and the key of a product, so a stored name may use either; the set
    /// absorbs the duplicate when they are equal. A catalogue entry lacking one of the two
    /// properties throws and fails the test.
    /// </summary>
    private static HashSet<string> Products()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "data", "iap.json")));
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var product in doc.RootElement.GetProperty("iapInfos").EnumerateArray())
        {
            ids.Add(product.GetProperty("sku").GetString()!);
            ids.Add(product.GetProperty("key").GetString()!);
        }
        return ids;
    }
}
