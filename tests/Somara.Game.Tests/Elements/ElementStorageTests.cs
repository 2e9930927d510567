/*
 * Pins the names and formats under which an element's progress is stored. Each key is the
 * element's key base, a dash and a field name, so a changed base would cut players off from what
 * they have saved. The tests write through SaveData or straight into the memory store, read back
 * through LoadData, and check the literal keys.
 */
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Elements;

[Collection(ElementRulesCollection.NAME)]
public sealed class ElementStorageTests : ElementRulesTestBase
{
    /// <summary>
    /// Some elements use a word as their base and others a prefix with a number. The spelling is
    /// part of the stored data, as in PelvisBoneValidation for PELVIS_BONES, so these texts must
    /// not be tidied.
    /// </summary>
    [Theory]
    [InlineData(ElementType.STOMACH, "StomachValidation")]
    [InlineData(ElementType.PELVIS_BONES, "PelvisBoneValidation")]
    [InlineData(ElementType.HEART, "HeartValidation")]
    [InlineData(ElementType.BLOOD, "BloodValidation")]
    [InlineData(ElementType.FEMALE_LEG_BONES, "female_28")]
    [InlineData(ElementType.FEMALE_SKIN, "female_55")]
    [InlineData(ElementType.ALIEN_HAIR_SENSORS, "alien_82")]
    [InlineData(ElementType.FEMALE_JEANS, "female_cloth_83")]
    [InlineData(ElementType.MALE_JEANS, "male_cloth_92")]
    [InlineData(ElementType.MALE_WRISTWATCH, "male_cloth_100")]
    [InlineData(ElementType.CYBORG_HEAD_GLASS, "cyborg_126")]
    [InlineData(ElementType.ZOMBIE_CLOTHS, "zombie_154")]
    [InlineData(ElementType.YETI_LEG_BONES, "yeti_155")]
    [InlineData(ElementType.MALE_COOLING_GARMENT, "male_cloth_183")]
    [InlineData(ElementType.MERMAID_HAIR, "mermaid_217")]
    public void KeyBaseNamesTheElement(ElementType type, string keyBase)
    {
        Assert.Equal(keyBase, Rule(type).GetKeyIdForData());
    }

    [Fact]
    public void EveryElementHasItsOwnKeyBase()
    {
        var bases = Enum.GetValues<ElementType>().Select(t => ElementRuleFactory.NewRule(t)).ToList();
        // The type is set by hand because the rules come straight from NewRule, without a
        // definition. Using the index as the type relies on the enum values running from 0 without
        // gaps.
        for (int i = 0; i < bases.Count; i++)
            bases[i].elementType = (ElementType)i;

        // A new element raises this count. A lower number of distinct bases means that two
        // elements would overwrite each other's saved state.
        Assert.Equal(218, bases.Select(b => b.GetKeyIdForData()).Distinct().Count());
    }

    [Fact]
    public void SavedStateComesBackUnderItsFourKeys()
    {
        BaseValidation rule = Rule(ElementType.FEMALE_HEART);
        rule.currentTotalActiveCells = 37;
        rule.currentCostAdded = 1.50m;
        rule.elementStatus = ElementStatus.Unlocked;
        rule.cellsBoostPerUpgrade = 3.75m;

        rule.SaveData();
        // A second rule object shares nothing with the first except the store, so the values can
        // only come back through the saved keys. Init clears its cells and added cost before the
        // load.
        BaseValidation again = Rule(ElementType.FEMALE_HEART);
        again.Init();
        again.LoadData();

        // The full key texts are written out, so a rename that SaveData and LoadData both follow
        // still fails here.
        Assert.Equal(37, Store.GetInt("female_39-currentTotalActiveCells"));
        Assert.Equal((int)ElementStatus.Unlocked, Store.GetInt("female_39-elementStatus"));
        Assert.True(Store.HasKey("female_39-currentCostAdded"));
        Assert.True(Store.HasKey("female_39-cellsBoostPerUpgrade"));
        Assert.Equal((37, 1.50m, ElementStatus.Unlocked, 3.75m),
            (again.currentTotalActiveCells, again.currentCostAdded, again.elementStatus, again.cellsBoostPerUpgrade));
    }

    [Fact]
    public void MaleClothesAndSpaceSuitShareAPrefixButNotAKey()
    {
        // Both bases start with male_cloth_, and only the numbers 92 and 183 keep the two counts
        // apart.
        BaseValidation jeans = Rule(ElementType.MALE_JEANS);
        BaseValidation garment = Rule(ElementType.MALE_COOLING_GARMENT);
        jeans.currentTotalActiveCells = 5;
        garment.currentTotalActiveCells = 9;

        jeans.SaveData();
        garment.SaveData();

        Assert.Equal(5, Store.GetInt("male_cloth_92-currentTotalActiveCells"));
        Assert.Equal(9, Store.GetInt("male_cloth_183-currentTotalActiveCells"));
    }

    [Fact]
    public void AbsentKeysGiveALockedEmptyElementWithDefaultProduction()
    {
        // The default production is the definition's value times this multiplier: 4 * 1.5 = 6.
        ElementRuleSettings.CellsBoostPerElementCellMul = () => 1.5f;
        BaseValidation rule = Rule(ElementType.SKULL, production: 4);

        rule.LoadData();

        Assert.Equal((0, 0m, ElementStatus.Locked, 6m),
            (rule.currentTotalActiveCells, rule.currentCostAdded, rule.elementStatus, rule.cellsBoostPerUpgrade));
    }

    /// <summary>
    /// A comma and a point are both read as the decimal separator. Text that is not a number, or is
    /// empty, gives the default production of 2 instead of an exception. The expected value is a
    /// double because attributes cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData("12,5", 12.5)]
    [InlineData("12.5", 12.5)]
    [InlineData("garbage", 2.0)]
    [InlineData("", 2.0)]
    public void StoredProductionTextIsReadWithEitherSeparatorOrFallsBack(string stored, double expected)
    {
        BaseValidation rule = Rule(ElementType.NOSE, production: 2);
        Store.SetString("NoseValidation-cellsBoostPerUpgrade", stored);

        rule.LoadData();

        Assert.Equal((decimal)expected, rule.cellsBoostPerUpgrade);
    }

    [Fact]
    public void ClearAllDataDeletesOnlyThisElementsKeys()
    {
        BaseValidation eyes = Rule(ElementType.EYES);
        BaseValidation ears = Rule(ElementType.EARS);
        eyes.SaveData();
        ears.SaveData();

        eyes.ClearAllData();

        Assert.DoesNotContain(Store.Entries(), e => e.Key.StartsWith("EyesValidation-", StringComparison.Ordinal));
        // Four is the number of keys SaveData writes for one element, so the neighbour must still
        // have its full set.
        Assert.Equal(4, Store.Entries().Count(e => e.Key.StartsWith("EarsValidation-", StringComparison.Ordinal)));
    }
}
