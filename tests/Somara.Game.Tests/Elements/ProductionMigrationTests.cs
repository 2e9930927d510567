/*
 * Covers production values stored as a float under the key that now holds decimal text. LoadData
 * converts the float only when the settings say that this launch is an update from before the
 * change. Otherwise it reads text or falls back to the default. Each test prepares the store and
 * the update flag first, because LoadData consults both.
 */
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Elements;

[Collection(ElementRulesCollection.NAME)]
public sealed class ProductionMigrationTests : ElementRulesTestBase
{
    private const string KEY = "HeartValidation-cellsBoostPerUpgrade";

    [Fact]
    public void FloatFromBeforeTheUpdateKeepsItsValue()
    {
        ElementRuleSettings.IsUpdateFromBeforeDecimalProduction = () => true;
        Store.SetFloat(KEY, 12.5f);

        BaseValidation rule = Rule(ElementType.HEART, production: 2);
        rule.LoadData();

        Assert.Equal(12.5m, rule.cellsBoostPerUpgrade);
        // The converted value is written back as text during the load itself, without a call to
        // SaveData.
        Assert.Equal("12.5", Store.GetString(KEY));
    }

    [Fact]
    public void InstallWithoutTheKeyGetsTheDefault()
    {
        ElementRuleSettings.IsUpdateFromBeforeDecimalProduction = () => true;
        ElementRuleSettings.CellsBoostPerElementCellMul = () => 1.5f;

        BaseValidation rule = Rule(ElementType.HEART, production: 2);
        rule.LoadData();

        // The flag alone must not produce a value: with no stored key the result is the default, 2
        // * 1.5 = 3.
        Assert.Equal(3m, rule.cellsBoostPerUpgrade);
    }

    [Fact]
    public void ALaterLoadInTheSameLaunchKeepsAConvertedOrUpgradedValue()
    {
        ElementRuleSettings.IsUpdateFromBeforeDecimalProduction = () => true;
        Store.SetFloat(KEY, 12.5f);
        BaseValidation rule = Rule(ElementType.HEART, production: 2);
        rule.LoadData();

        // The update flag stays true for the whole launch, so the second load runs with it still
        // set. It has to see that the key already holds text and return 25, not convert again or
        // reset to the default.
        rule.cellsBoostPerUpgrade = 25m;
        rule.SaveData();
        rule.LoadData();

        Assert.Equal(25m, rule.cellsBoostPerUpgrade);
    }

    [Fact]
    public void FloatIsLeftAloneWhenThisLaunchIsNoUpdate()
    {
        Store.SetFloat(KEY, 12.5f);

        BaseValidation rule = Rule(ElementType.HEART, production: 2);
        rule.LoadData();

        // Without the flag the float is not read as production, so the rule takes its default of
        // 2, and the stored 12.5 stays as it was.
        Assert.Equal(2m, rule.cellsBoostPerUpgrade);
        Assert.Equal(12.5f, Store.GetFloat(KEY));
    }
}
