/*
 * Checks that the default texts in the config table, the authored model texts and the static
 * Constants agree with the records the game reads from them. DefaultTexts pairs each key with a
 * record type and the JSON of its default, and the theory parses the table's text and compares
 * after writing it out again. The remaining tests cover the authored price and bundle data, the
 * state Constants has straight after Initialise, and the small text readers for prices and dash
 * lists. Constants is static and changed by other config tests, so the class shares their
 * collection, whose tests xUnit runs one after another.
 */
using Somara.Game.Config;

namespace Somara.Game.Tests.Config;

[Collection(ConfigTestCollection.Name)]
public class TuningRecordDefaultsTests
{
    // every record's default text as the table carries it, with the record it must read back as
    public static TheoryData<string, Type, string> DefaultTexts() => new()
    {
        { GameSettings.KEY, typeof(GameSettings), TuningJson.ToJson(new GameSettings()) },
        { ModelRemoteInfo.KEY, typeof(ModelRemoteInfo), TuningJson.ToJson(ModelRemoteInfo.GetDefault()) },
        { RandomRVRewardSettings.KEY, typeof(RandomRVRewardSettings), TuningJson.ToJson(new RandomRVRewardSettings()) },
        { DailyRewardData.KEY, typeof(DailyRewardData), TuningJson.ToJson(DailyRewardData.Default()) },
        { FlyingRandomShareSettings.KEY, typeof(FlyingRandomShareSettings), TuningJson.ToJson(new FlyingRandomShareSettings()) },
        { FlyingRandomQuizSettings.KEY, typeof(FlyingRandomQuizSettings), TuningJson.ToJson(new FlyingRandomQuizSettings()) },
        { CellShopByDiamondsSetting.KEY, typeof(CellShopByDiamondsSetting), TuningJson.ToJson(CellShopByDiamondsSetting.GetDefault()) },
        { BonusSystemConfig.KEY, typeof(BonusSystemConfig), TuningJson.ToJson(new BonusSystemConfig()) },
        { LevelUpMechanismConfig.KEY, typeof(LevelUpMechanismConfig), TuningJson.ToJson(new LevelUpMechanismConfig()) },
        // the authored prestige and interstitial texts hold the constructor values
        { PrestigeConfig.KEY, typeof(PrestigeConfig), TuningJson.ToJson(new PrestigeConfig()) },
        { InterstitialPopupConfig.KEY, typeof(InterstitialPopupConfig), TuningJson.ToJson(new InterstitialPopupConfig()) },
    };

    /// <summary>
    /// Both sides of the final comparison come from TuningJson.ToJson, so spacing in the table's
    /// text does not matter, while a differing value does. A record added to the table needs a row
    /// in DefaultTexts to be covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(DefaultTexts))]
    public void Default_table_text_reads_back_as_the_default_record(string key, Type type, string expectedJson)
    {
        var fixture = new ConfigFixture();
        var table = fixture.DefaultTable();
        // IsType needs an actual string, so a null or an entry of another type fails here and not
        // inside the parser.
        var text = Assert.IsType<string>(table[key]);

        // The record type is known only at run time, so the generic method is closed over it by
        // reflection. Lookup by name alone throws if TryParse gains an overload.
        var parse = typeof(TuningJson).GetMethod(nameof(TuningJson.TryParse))!.MakeGenericMethod(type);
        // Invoke copies out parameters back into this array: afterwards args[1] holds the record
        // and args[2] the reason for a failure.
        var args = new object?[] { text, null, null };
        Assert.True((bool)parse.Invoke(null, args)!, $"{key}: {args[2]}");
        // For a type that is not IConvertible, ChangeType returns the same object if its type
        // matches exactly and throws otherwise, so it works here as a type check.
        Assert.Equal(expectedJson, TuningJson.ToJson(Convert.ChangeType(args[1], type)));
    }

    [Fact]
    public void Authored_model_texts_are_usable()
    {
        var fixture = new ConfigFixture();
        Assert.True(TuningJson.TryParse<ModelUnlockPriceDataObject>(fixture.Texts.modelUnlockPriceDataObjectDefaultValue, out var prices, out var why), why);
        // The order counts too: the authored list has to run from 1 to 6.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, prices!.data.Select(p => p.ModelType));
        foreach (var price in prices.data)
        {
            var p = price;
            p.LoadValue();
            // cellPrice is made by LoadValue from the cellValue text, so it is read only after
            // that call and from the same local.
            Assert.True(p.cellPrice.Value > 0, p.modelName);
        }

        Assert.True(TuningJson.TryParse<AssetBundleDataModel>(fixture.Texts.assetBundleDefaultData, out var bundles, out why), why);
        // Several assets may belong to one model, hence Distinct. Models 1 and 2 have a price but
        // no bundle entry.
        Assert.Equal(new[] { 3, 4, 5, 6 }, bundles!.generalConfig.assetInfoForModels.Select(a => a.modelType).Distinct().Order());
        // Assert.All passes on an empty list; the check above has already shown that this one has
        // entries.
        Assert.All(bundles.generalConfig.assetInfoForModels, a => Assert.Equal(32, a.assetBundleHash.Length));
        Assert.Empty(bundles.configExplicitMappedWithVersion);

        Assert.True(TuningJson.TryParse<Speed2xConfig>(fixture.Texts.speed2xDefaultData, out var speed, out why), why);
        Assert.True(speed!.enable);
    }

    [Fact]
    public void Static_start_leaves_the_loaded_records_empty_and_the_rest_built()
    {
        // Resets the statics first, since an earlier test may have filled them by running the
        // remote config start.
        Constants.Initialise();

        Assert.Null(Constants.gameSettings);
        Assert.Null(Constants.prestigeConfig);
        Assert.Null(Constants.speed2XConfig);
        Assert.Null(Constants.assetBundleDataModel);
        Assert.Null(Constants.modelUnlockPriceDataObject);
        Assert.Null(Constants.iapSettings);
        Assert.Null(Constants.cellShopByDiamondsSetting);

        // the feature switches as shipped
        Assert.False(Constants.dailyRewardData.dailyRewardEnable);
        // The twelve entries are built even though the feature is switched off.
        Assert.Equal(12, Constants.dailyRewardData.dailyData.Count);
        Assert.False(Constants.randomQuizSettings.enable);
        Assert.False(Constants.bonusSystemConfig.bonusesActive);
        Assert.True(Constants.randomShareSettings.enable);
        Assert.True(Constants.randomRvRewardSettings.randomRVEnable);

        // the carrier's defaults replaced the literals
        Assert.Equal(3000, Constants.DEFAULT_CELL_IN_GAME_STARTING);
        Assert.Equal(new[] { 1000, 5000, 12500 }, Constants.TIME_TRAVEL_VALUE);
        Assert.Equal("Would you like to share the game and receive 20 Diamonds ?", Constants.SHARE_POPUP_TEXT);
    }

    /// <summary>
    /// The second row is beyond the range of a 64-bit integer, so the price cannot be read through
    /// a long.
    /// </summary>
    [Theory]
    [InlineData("1000000", "1000000")]
    [InlineData("50000000000000000000", "50000000000000000000")]
    [InlineData("2.5", "2.5")]
    public void LoadValue_makes_the_cell_price(string cellValue, string expected)
    {
        var price = new ModelUnlockPrice { cellValue = cellValue };
        price.LoadValue();
        Assert.Equal(new MyCurrancy.Coin(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture)), price.cellPrice);
    }

    /// <summary>
    /// A suffix, an empty text and a minus sign each throw, so a badly authored price stops with an
    /// error and does not turn into zero.
    /// </summary>
    [Theory]
    [InlineData("1M")]
    [InlineData("")]
    [InlineData("-5")]
    public void LoadValue_refuses_what_is_not_a_decimal_number(string cellValue)
    {
        var price = new ModelUnlockPrice { modelName = "Alien", cellValue = cellValue };
        Assert.Throws<FormatException>(() => price.LoadValue());
    }

    /// <summary>
    /// Each part between dashes yields one number and an unreadable part yields 0, so "10-x-30"
    /// keeps its three positions. Empty text is a single unreadable part and gives one 0, whereas
    /// null gives an empty array.
    /// </summary>
    [Theory]
    [InlineData("4-8", new[] { 4, 8 })]
    [InlineData("7", new[] { 7 })]
    [InlineData("10-x-30", new[] { 10, 0, 30 })]
    [InlineData("", new[] { 0 })]
    [InlineData(null, new int[0])]
    public void Dash_lists_read(string? text, int[] expected) =>
        Assert.Equal(expected, Constants.IntArrayFromString(text));

    /// <summary>
    /// Checks the writer only through the reader, so it pins that the two agree and not the exact
    /// text between them.
    /// </summary>
    [Fact]
    public void Dash_lists_round_trip() =>
        Assert.Equal(new[] { 1000, 5000, 12500 }, Constants.IntArrayFromString(Constants.IntArrayToString(new[] { 1000, 5000, 12500 })));
}
