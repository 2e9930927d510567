/*
 * Loads the element, model and upgrade catalogues from the assets folder beside the test binaries
 * and checks that together they give a complete database and a game that accepts a first purchase.
 * The order matters: the static rule settings get their store first, then Init joins the
 * catalogues, then the saved state is loaded, and only after that does GameManager prepare the
 * elements.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Tests.Economy;

namespace Somara.Game.Tests.Data;

[Collection(EconomyWorldCollection.NAME)]
public class ShippedGameDataTests
{
    [Fact]
    public void TheShippedCataloguesBuildAFullDatabaseAndAFreshGamePlays()
    {
        var assets = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets"));
        var prefs = new MemoryPreferenceStore();
        ElementRuleSettings.Reset();
        ElementRuleSettings.Store = prefs;
        var elements = new ElementCatalogLoader(assets).Load();
        var db = new GameDatabase(new PreferenceProgressStore(prefs), new EconomyTuning(), () => new DateTime(2026, 1, 1));
        var log = new MemoryLog();
        var previous = Logger.Sink;
        // Logger.Sink is shared by the whole process, so it is swapped just around Init and put
        // back in the finally block even when Init throws.
        Logger.Sink = log;
        try
        {
            db.Init(GameCatalogueLoader.LoadModels(assets), elements, GameCatalogueLoader.LoadUpgrades(assets));
        }
        finally
        {
            Logger.Sink = previous;
        }

        Assert.DoesNotContain(log.Lines, l => l.IsError);
        Assert.Equal(elements.Rules.Count, db.allModelsBodyPartData.Count);
        // One ModelType value has no model data, hence the minus one.
        Assert.Equal(Enum.GetValues<ModelType>().Length - 1, db.modelsDataArray.Count);
        var skin = db.GetBodyPart(ElementType.SKIN).data.GetRequiredElementsToUnlock();
        // The skin requires all but two of the body's elements; in the small world of EconomyWorld
        // that is 5 - 2 = 3.
        Assert.Equal(db.GetModelInfo(ModelType.Male).validationsData.Count - 2, skin.Length);
        Assert.All(skin, r => Assert.Equal(db.GetBodyPart(r.elementType).data.cellMaxLimit, r.requiredValue));
        Assert.Equal(8, db.GetBodyPart(ElementType.MALE_WRISTWATCH).data.GetRequiredElementsToUnlock().Length);
        Assert.Equal(24, db.GetBodyPart(ElementType.CYBORG_HEAD_MASK).data.GetRequiredElementsToUnlock().Length);

        db.LoadGameData();
        db.LoadUserTotalCells();
        db.LoadPrestige();
        var game = new GameManager(db, new EconomyTuning(), new EconomyText(), () => new DateTime(2026, 1, 1));
        game.InitElements();
        Assert.Contains(db.GetModelInfo(ModelType.Male).bodyPartsData, p => p.data.elementStatus == ElementStatus.Unlocked);
        var first = db.GetModelInfo(ModelType.Male).bodyPartsData.First(p => p.data.elementStatus == ElementStatus.Unlocked);
        Assert.True(game.AddCellForBodyPart(first));
        game.Release();
    }
}
