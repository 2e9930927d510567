/*
 * Drives GeometryManager against a GeometryWorld and checks which templates, bindings and scene
 * objects a model gets. DisplayModel picks a template for each slot from the element status,
 * builds the objects, binds their views to the element records and stores the model as last
 * played; Update eases the shown cell counts and HideModel takes the objects down. Tests about
 * templates set the status before displaying, because the choice is made at that call. Each test
 * creates its own world and disposes of it, so no state is kept in fields.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;
using Somara.Game.Models.Geometry;

namespace Somara.Game.Tests.Models;

[Collection(GeometryCollection.NAME)]
public class GeometryManagerTests
{
    /// <summary>
    /// Keeps the order of the bindings, which the first test compares exactly.
    /// </summary>
    private static List<ElementType> Bound(GeometryManager geometry) =>
        geometry.viewBinderWithDataArray.Select(b => b.elementType).ToList();

    [Fact]
    public void ShowingAModelBindsEachElementViewToItsRecordAndShowsItsCellsAtOnce()
    {
        using var w = new GeometryWorld();
        // Set before the display, so the count has to appear without any Update in between.
        w.Part(ElementType.HEART).data.currentTotalActiveCells = 40;

        w.Geometry.DisplayModel(ModelType.Male);

        Assert.Equal(new[] { ElementType.SKIN, ElementType.HAIR, ElementType.HEART, ElementType.LUNGS, ElementType.MALE_WRISTWATCH, ElementType.MALE_HELMET },
            Bound(w.Geometry));
        var heart = w.Geometry.GetModelInfo(ModelType.Male)!.GetMeshData(ElementType.HEART)!;
        Assert.Same(w.Part(ElementType.HEART), heart.bodyPart);
        Assert.Equal(2, heart.meshView.materialProperties.Count);
        // The heart consists of two pieces, and each carries the count and limit of the whole
        // element, not a share of them.
        Assert.All(heart.meshView.materialProperties, p =>
        {
            Assert.Equal(w.Part(ElementType.HEART).data.cellMaxLimit, p.maxCell);
            Assert.Equal(40, p.currentTotalCell);
            Assert.True(p.Renderer!.Visible);
        });
        // The lungs were given no cells here, and their piece is bound but not drawn.
        Assert.False(w.Geometry.GetModelInfo(ModelType.Male)!.GetMeshData(ElementType.LUNGS)!.meshView.materialProperties[0].Renderer!.Visible);
        // The fallback of -1 keeps a missing key from passing as a stored model.
        Assert.Equal((int)ModelType.Male, w.Db.Store.GetInt(GeometryManager.LAST_PLAYED_MODEL_KEY, -1));
    }

    [Fact]
    public void EachFrameTheViewsEaseTowardsTheElementsCellsAndAnInstantRefreshJumps()
    {
        using var w = new GeometryWorld();
        w.Geometry.DisplayModel(ModelType.Male);
        var heart = w.Part(ElementType.HEART);
        var piece = w.Geometry.GetModelInfo(ModelType.Male)!.GetMeshData(ElementType.HEART)!.meshView.materialProperties[0];

        // The cells change after the display, so the piece still shows its old count when the
        // frame starts.
        heart.data.currentTotalActiveCells = (int)heart.data.cellMaxLimit;
        w.Geometry.Update(1f / 60f);
        // One frame must move the count without finishing the climb, so both ends are left out of
        // the range.
        Assert.InRange(piece.currentTotalCell, 1, heart.data.cellMaxLimit - 1);

        w.Geometry.UpdateModelProgressInstant(w.Geometry.GetModelInfo(ModelType.Male)!);
        Assert.Equal(heart.data.cellMaxLimit, piece.currentTotalCell);
    }

    /// <summary>
    /// Each of the three slots has a plain and a grown template: hair swaps male_0 for male_3, the
    /// wristwatch male_1 for male_4 and the helmet glass male_2 for male_5. Hair goes back to
    /// Unlocked before the second display, so a choice kept from the first one would show.
    /// </summary>
    [Fact]
    public void CompletedHairPicksTheGrownHairTemplateAndShowingAgainPicksAfresh()
    {
        using var w = new GeometryWorld();
        var male = w.Geometry.GetModelInfo(ModelType.Male)!;

        w.Part(ElementType.HAIR).data.elementStatus = ElementStatus.Completed;
        w.Geometry.DisplayModel(ModelType.Male);
        Assert.Equal(new[] { "male_3", "male_1", "male_2" }, male.finalTemplates.Select(t => t.Name));

        w.Geometry.HideModel(ModelType.Male);
        w.Part(ElementType.HAIR).data.elementStatus = ElementStatus.Unlocked;
        w.Part(ElementType.MALE_WRISTWATCH).data.elementStatus = ElementStatus.Completed;
        w.Part(ElementType.MALE_HELMET_GLASS).data.elementStatus = ElementStatus.Completed;
        w.Geometry.DisplayModel(ModelType.Male);

        Assert.Equal(new[] { "male_0", "male_4", "male_5" }, male.finalTemplates.Select(t => t.Name));
        Assert.Contains(ElementType.MALE_SHIRT, Bound(w.Geometry));
        Assert.Contains(ElementType.MALE_HELMET_GLASS, Bound(w.Geometry));
    }

    /// <summary>
    /// The hair decides the first female slot and the handbag the second. The alien has a single
    /// slot that follows the hair sensors, so a completed brain leaves alien_0 in place.
    /// </summary>
    [Theory]
    [InlineData(ModelType.Female, ElementType.FEMALE_HAIR, "female_2,female_1")]
    [InlineData(ModelType.Female, ElementType.FEMALE_HANDBAG, "female_0,female_3")]
    [InlineData(ModelType.Alien, ElementType.ALIEN_HAIR_SENSORS, "alien_1")]
    [InlineData(ModelType.Alien, ElementType.ALIEN_BRAIN, "alien_0")]
    public void TheTemplateSlotsFollowTheirElement(ModelType model, ElementType completed, string templates)
    {
        using var w = new GeometryWorld();
        w.Part(completed).data.elementStatus = ElementStatus.Completed;

        // Fills finalTemplates from the element status alone; the model does not have to be
        // displayed for it.
        w.Geometry.OptimizeMesh(w.Geometry.GetModelInfo(model)!);

        Assert.Equal(templates, string.Join(",", w.Geometry.GetModelInfo(model)!.finalTemplates.Select(t => t.Name)));
    }

    [Fact]
    public void TakingAModelDownRemovesItsObjectsButKeepsItsBindings()
    {
        using var w = new GeometryWorld();
        w.Geometry.DisplayModel(ModelType.Male);
        var male = w.Geometry.GetModelInfo(ModelType.Male)!;
        // Makes sure that there is something to remove, as the checks for emptiness after hiding
        // would otherwise prove nothing.
        Assert.NotEmpty(w.World.Renderers);
        Assert.NotEmpty(w.World.Collisions.Colliders);

        w.Geometry.HideModel(ModelType.Male);

        Assert.Empty(male.objInstance);
        Assert.Empty(w.World.Renderers);
        Assert.Empty(w.World.Collisions.Colliders);
        Assert.Empty(male.model.Children);
        // The bindings outlive the objects, so a filled list does not mean that the model is on
        // show.
        Assert.NotEmpty(male.viewBinderWithDataArray);
    }

    [Fact]
    public void ShowingTheSameModelTwiceLeavesOneBody()
    {
        using var w = new GeometryWorld();
        w.Geometry.DisplayModel(ModelType.Female);
        // A second body left in the scene would raise this count. The two instances expected below
        // are one for each of Female's template slots.
        var count = w.World.Renderers.Count;

        w.Geometry.DisplayModel(ModelType.Female);

        Assert.Equal(count, w.World.Renderers.Count);
        Assert.Equal(2, w.Geometry.GetModelInfo(ModelType.Female)!.objInstance.Count);
    }

    [Fact]
    public void AModelThatIsNotReadyShowsAsNothing()
    {
        using var w = new GeometryWorld();
        w.Geometry.DisplayModel(ModelType.Cyborg);

        Assert.Empty(w.Geometry.viewBinderWithDataArray);
        Assert.Empty(w.World.Renderers);
        // A model that could not be shown is not stored as last played either, so a failed attempt
        // does not affect the choice at the next start.
        Assert.False(w.Db.Store.HasKey(GeometryManager.LAST_PLAYED_MODEL_KEY));
    }

    [Fact]
    public void PiecesNamingAnUnknownElementAreSkippedWithALogLine()
    {
        using var w = new GeometryWorld();
        // Completed hair brings male_3 into the first slot, whose object is the one checked below.
        // The unknown piece costs only itself: four views remain, and the log line is not an
        // error.
        w.Part(ElementType.HAIR).data.elementStatus = ElementStatus.Completed;
        w.Geometry.DisplayModel(ModelType.Male);

        Assert.Contains(w.Log.Lines, l => !l.IsError && l.Message.Contains("BEARD_OF_NOBODY"));
        Assert.Equal(4, w.Geometry.GetModelInfo(ModelType.Male)!.objInstance[0].Views.Count);
    }

    [Fact]
    public void AskingForAnElementTheModelDoesNotShowGivesNothingAndSaysSo()
    {
        using var w = new GeometryWorld();
        w.Geometry.DisplayModel(ModelType.Male);

        // A miss returns null and also logs an error, so callers have to handle null.
        Assert.Null(w.Geometry.GetModelInfo(ModelType.Male)!.GetMeshData(ElementType.FEMALE_HEART));
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message.Contains("FEMALE_HEART"));
    }

    /// <summary>
    /// Damages one of Male's three default templates by cutting it to 100 bytes, deleting it,
    /// replacing it with text or emptying it. The whole model then stays unbuilt, not just the part
    /// from that file.
    /// </summary>
    [Theory]
    [InlineData("truncated")]
    [InlineData("missing")]
    [InlineData("text")]
    [InlineData("empty")]
    public void ABrokenTemplateFileShowsItsModelAsNothingAndTheOthersStillShow(string damage)
    {
        // The damage is done through the world's folder hook, so the file is already broken when
        // Male is displayed.
        using var w = new GeometryWorld(prepareFolder: folder =>
        {
            var path = Path.Combine(folder, "male_1.glb");
            switch (damage)
            {
                case "truncated": File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]); break;
                case "missing": File.Delete(path); break;
                case "text": File.WriteAllText(path, "{\"asset\": \"not a binary\"}"); break;
                case "empty": File.WriteAllBytes(path, Array.Empty<byte>()); break;
            }
        });

        w.Geometry.DisplayModel(ModelType.Male);
        Assert.Empty(w.Geometry.viewBinderWithDataArray);
        Assert.Empty(w.World.Renderers);
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message.Contains("male_1"));

        // Uses the same manager after the failure, which shows that a broken model leaves it able
        // to display another.
        w.Geometry.DisplayModel(ModelType.Female);
        Assert.NotEmpty(w.Geometry.viewBinderWithDataArray);
    }

    [Fact]
    public void FirstStartShowsMale()
    {
        using var w = new GeometryWorld();
        // Nothing has been stored in a new world, so this is the fallback and not a remembered
        // choice.
        Assert.Equal(ModelType.Male, w.Geometry.LoadModelNameAsLastUsed());
    }

    /// <summary>
    /// Alien needs neither an address nor a cached bundle. Cyborg needs both, and lacking either
    /// one leads back to Male, as does the stored number 42.
    /// </summary>
    [Theory]
    [InlineData(ModelType.Alien, "", false, ModelType.Alien)]
    [InlineData(ModelType.Cyborg, "https://bundles.test/cyborg", true, ModelType.Cyborg)]
    [InlineData(ModelType.Cyborg, "https://bundles.test/cyborg", false, ModelType.Male)]
    [InlineData(ModelType.Cyborg, "", true, ModelType.Male)]
    [InlineData((ModelType)42, "", true, ModelType.Male)]
    public void TheLastModelIsShownAgainOnlyWhileItCanBe(ModelType stored, string url, bool cached, ModelType expected)
    {
        using var w = new GeometryWorld();
        w.Geometry.SaveModelNameAsLastUsed(stored);
        var cyborg = w.Geometry.GetModelInfo(ModelType.Cyborg)!;
        cyborg.url = url;
        Hash128.TryParse("0123456789abcdef0123456789abcdef", out cyborg.hash128Obj);
        // Answers yes only for exactly this address and hash, so the lookup has to ask with the
        // model's own values to get Cyborg back.
        w.Geometry.isBundleCached = (address, hash) => cached && address == url && hash == cyborg.hash128Obj;

        Assert.Equal(expected, w.Geometry.LoadModelNameAsLastUsed());
    }
}
