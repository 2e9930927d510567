/*
 * Follows elements from locked to unlocked to completed, and models to completion. Cells are
 * bought with EconomyWorld.Fill, because the purchase is what sets off the unlocks, the completion
 * and the saves; the tests then read the Events list, the live status and the store. The last two
 * tests check the text that lists an element's requirements.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Economy;

[Collection(EconomyWorldCollection.NAME)]
public class UnlockAndCompletionTests
{
    [Fact]
    public void FreshElementsWithoutRequirementsStartUnlockedWithoutAnEvent()
    {
        var w = new EconomyWorld();

        Assert.Equal(ElementStatus.Unlocked, w.Part(ElementType.LEG_BONES).data.elementStatus);
        Assert.Equal(ElementStatus.Locked, w.Part(ElementType.HAND_BONES).data.elementStatus);
        // The leg bones became unlocked during start-up, yet no event is raised for it.
        Assert.Empty(w.Events);
    }

    [Fact]
    public void FillingAnElementUnlocksWhatNeedsItAndCompletesItOnce()
    {
        var w = new EconomyWorld();

        w.Fill(ElementType.LEG_BONES);

        // The unlocks caused by the last cells are raised before the completion of the element
        // that caused them.
        Assert.Equal(new[] { "unlocked HAND_BONES", "unlocked HAND_MUSCLES", "completed LEG_BONES" }, w.Events);
        Assert.Equal((int)ElementStatus.Unlocked, w.Store.GetInt("HandBonesValidation-elementStatus", -1));
        Assert.Equal((int)ElementStatus.Completed, w.Store.GetInt("LegBonesValidation-elementStatus", -1));
    }

    [Fact]
    public void TheSkinNeedsEveryOtherBodyElementAtItsLimit()
    {
        var w = new EconomyWorld();
        var skin = w.Part(ElementType.SKIN);

        // The catalogue gives the skin no requirements; this list is derived from the model,
        // without the skin itself and without the hair.
        Assert.Equal(new[] { ElementType.LEG_BONES, ElementType.HAND_BONES, ElementType.HAND_MUSCLES },
            skin.data.GetRequiredElementsToUnlock().Select(r => r.elementType));
        w.Fill(ElementType.LEG_BONES);
        w.Fill(ElementType.HAND_BONES);
        Assert.Equal(ElementStatus.Locked, skin.data.elementStatus);
        // The pair is the total required and the total reached: 10 + 50 + 50 = 110, and 10 + 50 =
        // 60 with the muscles still empty.
        Assert.Equal((110, 60), skin.unlockProgress);

        w.Fill(ElementType.HAND_MUSCLES);

        Assert.Equal(ElementStatus.Unlocked, skin.data.elementStatus);
    }

    [Fact]
    public void CompletingEveryMainElementCompletesTheModelOnce()
    {
        var w = new EconomyWorld();
        // The order is needed, because each element is unlocked or given room by the ones before
        // it.
        foreach (var t in new[] { ElementType.LEG_BONES, ElementType.HAND_BONES, ElementType.HAND_MUSCLES, ElementType.SKIN })
            w.Fill(t);
        Assert.DoesNotContain("model Male", w.Events);

        w.Fill(ElementType.HAIR);

        Assert.Single(w.Events, "model Male");
        Assert.Equal(CompletedStatus.Completed, w.Db.gameData.getStatusForModel(ModelType.Male).modelBodyCompletedStatus);
        // Completion moves the model from the first entry of its scroll panel pair, 0, to the
        // second, 12.
        Assert.Equal(12, w.Db.GetModelInfo(ModelType.Male).scrollPanelType);
        Assert.Contains("\"modelType\":0,\"modelUnlockStatus\":1,\"modelBodyCompletedStatus\":1", w.Store.GetString("gameData", ""));
        Assert.Equal(1f, w.Game.TotalModelProgress(ModelType.Male));
        Assert.Equal(0f, w.Game.TotalModelProgress(ModelType.Female));
    }

    [Fact]
    public void ASavedCompletedModelIsSettledAtScreenStart()
    {
        var w = new EconomyWorld();
        // Sets and saves the finished state directly, so no purchase runs and the model's own
        // status is still open. This is how a save looks when the element is done but the model
        // was never settled.
        foreach (var part in w.Db.GetModelInfo(ModelType.Female).bodyPartsData)
        {
            part.data.currentTotalActiveCells = (int)part.data.cellMaxLimit;
            part.data.elementStatus = ElementStatus.Completed;
            part.data.SaveData();
        }

        // InitElements has to notice the full body and complete the model without a purchase.
        w.Game.InitElements();

        Assert.Equal(CompletedStatus.Completed, w.Db.gameData.getStatusForModel(ModelType.Female).modelBodyCompletedStatus);
        Assert.Equal(13, w.Db.GetModelInfo(ModelType.Female).scrollPanelType);
    }

    [Fact]
    public void RequiredTextColoursEachRequirement()
    {
        var w = new EconomyWorld();
        var hands = w.Part(ElementType.HAND_BONES);

        // The requirement is red until it is met and green afterwards, while the heading stays
        // white.
        Assert.Equal("<color=white>need_t1</color>\n<color=red>LEG_BONES : 10</color>", w.Game.GenerateRequiredText(hands));
        w.Fill(ElementType.LEG_BONES);
        Assert.Equal("<color=white>need_t1</color>\n<color=green>LEG_BONES : 10</color>", w.Game.GenerateRequiredText(hands));
    }

    [Fact]
    public void MoreThanFiveRequirementsShowOnlyTheShortText()
    {
        var w = new EconomyWorld();
        var hair = w.Part(ElementType.HAIR);
        // Six requirements are one more than the text will list, so a single short line replaces
        // them.
        hair.data.SetRequiredElementsToUnlock(Enumerable.Range(0, 6).Select(_ => new RequiredElements(ElementType.LEG_BONES, 1)).ToArray());

        Assert.Equal("<color=white>required_t1</color>", w.Game.GenerateRequiredText(hair));
    }
}
