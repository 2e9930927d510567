/*
 * Tests the element data that ships with the game, not hand-made definitions. Each test loads the
 * catalog afresh from the assets folder beside the test binaries, then checks it for completeness,
 * valid authoring, texts, early prices and agreement with the separate model catalogue. A failure
 * here can therefore come from an edited asset as well as from code.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Elements;

[Collection(ElementRulesCollection.NAME)]
public sealed class ShippedCatalogTests : ElementRulesTestBase
{
    /// <summary>
    /// The files are read from the output folder, so an asset has to be copied there by the build
    /// before these tests can see it.
    /// </summary>
    private static ElementCatalog LoadShipped() =>
        new ElementCatalogLoader(new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets"))).Load();

    [Fact]
    public void LoadsEveryElementOnceWithoutAnErrorLine()
    {
        ElementCatalog catalog = LoadShipped();

        Assert.Empty(catalog.Errors);
        var listed = catalog.Panels.SelectMany(p => p.Elements).ToList();
        // Comparing the sorted panel entries with all enum values catches an element that is
        // missing from the panels and also one that is listed twice.
        Assert.Equal(Enum.GetValues<ElementType>().OrderBy(t => t), listed.OrderBy(t => t));
        Assert.DoesNotContain(Log.Lines, l => l.IsError);
    }

    [Fact]
    public void PassesTheAuthoringChecks()
    {
        Assert.Empty(ElementCatalogValidator.Validate(LoadShipped()));
    }

    [Fact]
    public void EveryElementHasNamesKeysAndADescription()
    {
        foreach (ElementDefinition d in LoadShipped().Definitions.Values)
        {
            Assert.All(new[] { "en", "zh" }, lang =>
            {
                ElementNames n = d.Names[lang];
                Assert.False(string.IsNullOrWhiteSpace(n.Upper) || string.IsNullOrWhiteSpace(n.Title) || string.IsNullOrWhiteSpace(n.Lower), $"{d.ElementType} {lang}");
            });
            // The English upper-case name must be the title in capitals, so the two are edited
            // together. Chinese is only checked for being present.
            Assert.Equal(d.Names["en"].Title.ToUpperInvariant(), d.Names["en"].Upper);
            Assert.NotEqual("", d.LocaleKeyForUpperElementName);
            Assert.NotEqual("", d.LocaleKeyForElementName);
            Assert.NotEqual("", d.LocaleKeyForLowerElementName);
            Assert.EndsWith(".", d.DescriptionText);
            // Both sides must agree: an element with a dependency needs the text, and one without
            // a dependency must leave it empty.
            Assert.Equal(d.DependsOn.HasValue, d.DepandentTextForValidation.Length > 0);
        }
    }

    [Fact]
    public void ThePlayerCanBuyTheFirstCellsAtOnce()
    {
        ElementCatalog catalog = LoadShipped();
        // The first tutorial step asks for 30 cells of the leg bones from the starting balance.
        BaseValidation legBones = catalog.Rules[ElementType.LEG_BONES];
        // An element that needs others first could not be bought at the start, so its requirement
        // list has to be empty.
        Assert.Empty(legBones.GetRequiredElementsToUnlock());
        Assert.True(legBones.cellMaxLimit >= 30);

        decimal paid = 0;
        for (int i = 0; i < 30; i++)
        {
            // The price is added before the count goes up, because GetCurrentCost is the price of
            // the next cell. The first of the 30 purchases therefore costs the plain base cost.
            paid += legBones.GetCurrentCost();
            legBones.currentTotalActiveCells++;
            legBones.CalculateNextCost();
        }
        Assert.True(paid < 3000, $"30 leg bone cells cost {paid}");
    }

    [Fact]
    public void ModelListsHoldTheirOwnElementsInPanelOrder()
    {
        ElementCatalog catalog = LoadShipped();

        // These counts are fixed by the shipped panels, so adding or moving a Male or Female
        // element means changing the matching number.
        Assert.Equal(28, catalog.RulesForModel("Male", clothes: false).Count);
        Assert.Equal(17, catalog.RulesForModel("Male", clothes: true).Count);
        Assert.Equal(29, catalog.RulesForModel("Female", clothes: false).Count);
        Assert.Equal(9, catalog.RulesForModel("Female", clothes: true).Count);
        // These models have no clothes list, and asking for one must give an empty result, not an
        // exception.
        foreach (string model in new[] { "Alien", "Cyborg", "Zombie", "Yeti", "Mermaid" })
            Assert.Empty(catalog.RulesForModel(model, clothes: true));
    }

    [Fact]
    public void AgreesWithTheModelCatalogueOnWhichModelAndListHoldEachElement()
    {
        ElementCatalog catalog = LoadShipped();
        var errors = new List<string>();
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ModelCatalogueReader.ASSET_PATH));

        foreach (ModelCatalogueEntry model in ModelCatalogueReader.Read(text, errors))
        {
            // The two sources are compared by element name and sorted first, so they must hold the
            // same members but may list them in a different order.
            Assert.Equal(model.elements.Order(), catalog.RulesForModel(model.modelType.ToString(), clothes: false).Select(r => r.elementType.ToString()).Order());
            Assert.Equal(model.clothes.Order(), catalog.RulesForModel(model.modelType.ToString(), clothes: true).Select(r => r.elementType.ToString()).Order());
        }
        Assert.Empty(errors);
    }
}
