/*
 * Checks the shipped English and Chinese tables as data, without a LocalizationManager. Each test
 * reads a file through ShippedAssets, parses it with LanguageTableParser and compares the
 * resulting dictionary with the key lists held here or with the other language. Offending keys are
 * mostly gathered into a list before the assert, so one failure names them together. A key or
 * placeholder that game code starts to rely on has to be added to the lists here to be covered.
 */
using System.Text.RegularExpressions;
using Somara.Game.Services.Localization;

namespace Somara.Game.Tests.Localization;

public class ShippedTablesTests
{
    // every key the game's screens, popups and rules look up by name
    private static readonly string[] s_namedKeys =
    {
        "popup_btn_ok", "popup_btn_claim", "popup_not_enough_diamonds",
        "popup_t6", "popup_t7", "popup_t8", "popup_t9", "popup_t10", "popup_t12", "popup_t17", "popup_t18", "popup_t19",
        "popup_t20", "popup_t21", "popup_t22", "popup_t23", "popup_t24", "popup_t26", "popup_t27", "popup_t28", "popup_t29",
        "popup_t30", "popup_t31", "popup_t54", "popup_t55", "popup_t56", "popup_t57", "popup_t58", "popup_t59", "popup_t60",
        "popup_t61", "popup_t62", "popup_t64", "popup_t66", "popup_t67", "popup_t70", "popup_t73",
        "second_t1", "required_t1", "need_t1",
        "upgrade_t1", "upgrade_t2", "upgrade_t3", "upgrade_t4", "upgrade_t5", "upgrade_t6", "upgrade_t7", "upgrade_t8",
        "speed_bonus_t2", "speed_bonus_t5", "speed_bonus_t6", "speed_bonus_t7", "speed_bonus_t8", "speed_bonus_t9", "speed_bonus_t10",
        "2x_speed_t2", "2x_speed_t3", "level_t1", "level_t4", "tutorial_t4", "offline_t7",
        "prestige_t1", "prestige_t2", "prestige_t3", "prestige_t4",
        "lucky_spin_t1", "lucky_spin_popup_t1", "lucky_spin_popup_t2", "lucky_spin_popup_t3", "lucky_spin_popup_t4",
        "daily_rewards_tx2", "daily_rewards_tx5", "daily_rewards_tx6", "daily_rewards_tx7", "gameplay_b4", "gameplay_b6",
        "store_timetravel_t4", "store_timetravel_t5", "store_timetravel_t6", "store_spin_t1",
        "store_popup_confirmation_time_travel", "store_popup_confirmation_cells", "store_popup_confirmation_spin",
        "support_title", "support_message_placeholder", "support_send_btn", "support_validation_1", "support_validation_2",
        "model_male", "model_female", "model_alien", "model_cyborg", "model_zombie", "model_yeti", "model_mermaid",
    };

    // placeholders a caller replaces: the text must still hold them after translation
    private static readonly Dictionary<string, string[]> s_requiredPlaceholders = new()
    {
        ["upgrade_t1"] = new[] { "<<v1>>" }, ["upgrade_t3"] = new[] { "<<v1>>" }, ["upgrade_t5"] = new[] { "<<v1>>" },
        ["upgrade_t7"] = new[] { "<<v1>>", "<<v2>>" }, ["2x_speed_t2"] = new[] { "<<value>>" },
        ["prestige_t2"] = new[] { "<<value>>" }, ["store_spin_t1"] = new[] { "<<v1>>" },
        ["speed_bonus_t2"] = new[] { "<<v>>" }, ["speed_bonus_t10"] = new[] { "<x>", "<y>" },
        ["popup_t31"] = new[] { "<v>" }, ["popup_t59"] = new[] { "<v>" }, ["popup_t57"] = new[] { "<Value>" },
        ["lucky_spin_popup_t1"] = new[] { "{0}" }, ["lucky_spin_popup_t2"] = new[] { "{0}" },
        ["lucky_spin_popup_t3"] = new[] { "{0}" }, ["lucky_spin_popup_t4"] = new[] { "{0}" },
        ["store_popup_confirmation_time_travel"] = new[] { "<v1>", "<v2>" },
        ["store_popup_confirmation_cells"] = new[] { "<v1>", "<v2>" },
        ["store_popup_confirmation_spin"] = new[] { "<v1>", "<v2>" },
    };

    /// <summary>
    /// Matches the three placeholder forms. The scan starts at the first angle bracket, so
    /// "&lt;&lt;v1&gt;&gt;" is taken whole and not as "&lt;v1&gt;"; "&lt;&lt;v1&gt;&gt; of {0}"
    /// gives two matches.
    /// </summary>
    private static readonly Regex s_placeholder = new(@"<<\w+>>|<\w+>|\{\d+\}", RegexOptions.Compiled);

    /// <summary>
    /// Feeds the theories one table name per run, so each language passes or fails separately.
    /// </summary>
    public static TheoryData<string> Tables => new() { "lang/en.tsv", "lang/zh.tsv" };

    private static Dictionary<string, string> Table(string name) => LanguageTableParser.Parse(ShippedAssets.Read(name), name);

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryNamedKeyIsPresentAndNotEmpty(string name)
    {
        var table = Table(name);
        // An absent key and a value of white space alone both count as missing.
        var missing = s_namedKeys.Where(k => !table.TryGetValue(k, out var v) || v.Trim().Length == 0).ToList();
        Assert.True(missing.Count == 0, name + " lacks: " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void CallerPlaceholdersAreInTheText(string name)
    {
        var table = Table(name);
        // A key that is absent from the table is passed over here, because TryGetValue fails
        // first. EveryNamedKeyIsPresentAndNotEmpty reports it instead, since the keys in this map
        // are also in s_namedKeys.
        var broken = s_requiredPlaceholders
            .Where(p => table.TryGetValue(p.Key, out var v) && p.Value.Any(ph => !v.Contains(ph, StringComparison.Ordinal)))
            .Select(p => p.Key).ToList();
        Assert.True(broken.Count == 0, name + " lost placeholders in: " + string.Join(", ", broken));
    }

    [Fact]
    public void BothLanguagesHoldTheSameKeysWithTheSamePlaceholders()
    {
        var en = Table("lang/en.tsv");
        var zh = Table("lang/zh.tsv");

        // Except finds only what the second set lacks, so the comparison runs in both directions.
        // It has to come before the placeholder check, where zh[k] would throw on a key that only
        // English has.
        Assert.True(en.Keys.Except(zh.Keys).ToList() is { Count: 0 }, "missing in Chinese: " + string.Join(", ", en.Keys.Except(zh.Keys)));
        Assert.True(zh.Keys.Except(en.Keys).ToList() is { Count: 0 }, "missing in English: " + string.Join(", ", zh.Keys.Except(en.Keys)));

        // Sorting makes the comparison independent of word order: "{0} <v>" and "<v> {0}" give the
        // same marks. Repeats are kept, so a placeholder used twice in one language and once in
        // the other counts as a difference.
        static string Marks(string v) => string.Join(" ", s_placeholder.Matches(v).Select(m => m.Value).Order());
        var differing = en.Keys.Where(k => Marks(en[k]) != Marks(zh[k])).ToList();
        Assert.True(differing.Count == 0, "placeholders differ in: " + string.Join(", ", differing));

        var empty = en.Concat(zh).Where(p => p.Value.Trim().Length == 0).Select(p => p.Key).ToList();
        Assert.True(empty.Count == 0, "empty values: " + string.Join(", ", empty));
    }

    [Fact]
    public void EveryElementHasItsNameInThreeLetterCases()
    {
        var en = Table("lang/en.tsv");
        // Keeps only the base keys, such as element_skull, from which the "_upper" and "_lower"
        // keys are built in the loop.
        var titles = en.Keys.Where(k => k.StartsWith("element_") && !k.EndsWith("_upper") && !k.EndsWith("_lower")).ToList();

        // The exact count stops the loop from passing on an empty or shortened list. It must be
        // changed together with the number of elements in the table.
        Assert.Equal(218, titles.Count);
        foreach (var key in titles)
        {
            Assert.Equal(en[key].ToUpperInvariant(), en[key + "_upper"]);
            // Both sides are lowered, so capitals left in the "_lower" text are accepted, while
            // the "_upper" text has to match exactly. A missing variant key throws here.
            Assert.Equal(en[key].ToLowerInvariant(), en[key + "_lower"].ToLowerInvariant());
        }
    }

    [Fact]
    public void TablesAreParsedWithoutErrorLines()
    {
        foreach (var name in new[] { "lang/en.tsv", "lang/zh.tsv" })
        {
            var lines = ShippedAssets.Read(name).Split('\n').Where(l => l.Trim().Length > 0).ToList();
            // Each line that is not blank must become one entry. A line that the parser drops, or
            // a second line with the same key, leaves the dictionary smaller than the line count.
            Assert.Equal(lines.Count, Table(name).Count);
        }
    }

    [Fact]
    public void LanguageListNamesEnglishThenChineseWithFilesThatExist()
    {
        var list = LanguageListReader.Read(ShippedAssets.Resources);

        // The count is checked first because the next lines index the list. The position in the
        // list has to equal the detected language id: 0 for English, 1 for Chinese.
        Assert.Equal(2, list.Count);
        Assert.Equal(0, SystemLanguageDetector.DetectLanguageId(list[0].systemLanguage));
        Assert.Equal(1, SystemLanguageDetector.DetectLanguageId(list[1].systemLanguage));
        foreach (var info in list)
            foreach (var file in new[] { info.fileName, info.fileNameForFacts, info.fileNameForQuiz })
                Assert.True(ShippedAssets.Resources.TryRead(file, out _), "missing " + file);
    }
}
