/*
 * Tests the model selection popup: the order and look of its cards, the ways it closes, and the
 * switch to an unlocked model. Most tests open it through the flow, as the menu button would, then
 * inspect its cards or tap them by path. Prices and the remote order are static values in
 * Constants, set before the popup opens or followed by UpdateUI so that the cards pick them up.
 * SelectionWorld sets both afresh for each test and resets them on disposal.
 */
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Models.Selection;
using Somara.Game.Tests.Models;
using Somara.Game.Ui.Models;

namespace Somara.Game.Tests.ModelSelection;

[Collection(GeometryCollection.NAME)]
public class SelectionPopupTests : IDisposable
{
    private readonly SelectionWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Needs the popup to be open, because SelectionPopup is null once it has closed. Upcoming
    /// models are kept in another list and do not appear here.
    /// </summary>
    private List<ModelType> CardOrder() => w.Flow.SelectionPopup!.availableModelsDataArray.Select(c => c.dataModel.modelType).ToList();

    [Fact]
    public void WithTheRemoteOrderDisabledTheCardsFollowTheAuthoredOrder()
    {
        w.Flow.OnModelSelectionButtonClicked();

        Assert.Equal(w.Db.modelsDataArray.Select(m => m.modelType), CardOrder());
    }

    [Fact]
    public void TheRemoteOrderPlacesTheModelsItNamesExactlyAndSkipsOtherNames()
    {
        // Lower numbers come first, so Mermaid at -2 precedes Alien at -1, and both precede Male,
        // which is not named. Had "yeti" at -3 or "3" at -4 been accepted, it would have led the
        // list.
        Constants.modelRemoteInfo = new ModelRemoteInfo
        {
            enable = true,
            modelInfos = { new("Mermaid", -2), new("yeti", -3), new("3", -4), new("Alien", -1), new("Nobody", -5) },
        };

        w.Flow.OnModelSelectionButtonClicked();

        var order = CardOrder();
        Assert.Equal(new[] { ModelType.Mermaid, ModelType.Alien, ModelType.Male }, order.Take(3));
        // "yeti" (wrong case) and "3" (a number) are not model names, so those keep their authored places
        Assert.True(order.IndexOf(ModelType.Cyborg) < order.IndexOf(ModelType.Yeti));
    }

    [Fact]
    public void CardsShowProgressLockAndWhetherThePlayerCanAfford()
    {
        w.Db.totalUserCells = 1500; // above the Female price, below the Cyborg price
        w.Flow.OnModelSelectionButtonClicked();
        var popup = w.Flow.SelectionPopup!;

        var male = popup.CardOf(ModelType.Male)!;
        Assert.False(male.lockImage.Active);
        Assert.Equal("0%", male.progressText.Text);
        var female = popup.CardOf(ModelType.Female)!;
        Assert.True(female.lockImage.Active);
        // Female and Cyborg are both locked, but only the one that 1500 cells can pay for, at 1000
        // against 20000, gets the highlight.
        Assert.True(female.unlockHighlightAnimation.Active);
        Assert.False(female.ProgressBGImage.Active);
        var cyborg = popup.CardOf(ModelType.Cyborg)!;
        Assert.False(cyborg.unlockHighlightAnimation.Active);
        Assert.Equal(cyborg.dataModel.lockSprite, cyborg.iconImage.Sprite);
        // a locked model without a price cannot be offered, so its card is hidden
        Assert.False(popup.CardOf(ModelType.Mermaid)!.parentObj.Active);
        // SelectionWorld sets prices for Female, Alien and Cyborg only. The missing Mermaid price
        // is also logged, besides hiding the card.
        Assert.Contains(w.Geo.Log.Lines, l => l.Message == "Info not found for : Mermaid");
    }

    [Fact]
    public void AHiddenCardLeavesNoGap()
    {
        w.Flow.OnModelSelectionButtonClicked();
        var popup = w.Flow.SelectionPopup!;
        // The position is read before the price is removed, as it is the slot that the next card,
        // Alien, has to take over.
        var femaleSlot = popup.CardOf(ModelType.Female)!.parentObj.AnchoredPosition;

        // Removing the price of a locked model hides its card at the next UpdateUI. The dictionary
        // is static, but each new world replaces it, so the removal does not reach other tests.
        Constants.priceMappingForModels.Remove((int)ModelType.Female);
        popup.UpdateUI();

        Assert.False(popup.CardOf(ModelType.Female)!.parentObj.Active);
        Assert.Equal(femaleSlot, popup.CardOf(ModelType.Alien)!.parentObj.AnchoredPosition);
    }

    [Fact]
    public void UpcomingModelsShowLockedAndCannotBePressed()
    {
        var data = CharacterSelectionDataObject.FromCatalogue(w.Db);
        // The entry reuses ModelType.Male, which shows that isUpcomingModel and not the type
        // decides which list a card goes to.
        data.data.Add(new CharacterSelectionDataModel
        {
            modelName = "Robot", modelNameLocaleKey = "model_robot", modelType = ModelType.Male, isUpcomingModel = true, lockSprite = "model_robot_locked",
        });
        // The popup is built directly instead of through the flow, so that it can take the
        // extended data. UpdateUI is then called by hand.
        var popup = w.Popups.GetPopup(() => new CharacterSelectionPopup(data, w.Game));
        popup.UpdateUI();

        var upcoming = Assert.Single(popup.upcomingModelsDataArray);
        Assert.False(upcoming.buttonObj.Interactable);
        Assert.Equal("Robot", upcoming.titleText.Text);
        Assert.Equal(data.data.Count - 1, popup.availableModelsDataArray.Count);
    }

    [Fact]
    public void SelectingTheModelOnShowOnlyClosesThePopup()
    {
        w.Flow.OnModelSelectionButtonClicked();
        w.Wait(0.3);

        w.Tap("CharacterSelectionPopup/Male");
        w.Wait(1);

        Assert.Empty(w.PopupNames);
        // The flow drops its reference when the popup closes, so code that reads SelectionPopup
        // has to expect null.
        Assert.Null(w.Flow.SelectionPopup);
        Assert.Equal(ModelType.Male, w.Game.currentActveModel);
        Assert.True(w.Input.Enabled);
    }

    [Fact]
    public void TheCloseButtonClosesThePopup()
    {
        w.Flow.OnModelSelectionButtonClicked();
        w.Tap("CharacterSelectionPopup/closeButton");

        Assert.Empty(w.PopupNames);
    }

    /// <summary>
    /// Six seconds in the background is over the limit of five and four is under it. Away also runs
    /// a few frames after the return, in which the popup can react.
    /// </summary>
    [Theory]
    [InlineData(6.0, false)]
    [InlineData(4.0, true)]
    public void TimeAwayOverFiveSecondsClosesTheSelectionPopup(double seconds, bool stillOpen)
    {
        w.Flow.OnModelSelectionButtonClicked();
        w.Wait(0.3);

        w.Away(seconds);

        Assert.Equal(stillOpen, w.PopupNames.Contains(nameof(CharacterSelectionPopup)));
    }

    [Fact]
    public void SwitchingToAnUnlockedInProjectModelShowsItAndTakesTheOldOneDown()
    {
        w.Unlock(ModelType.Female);
        var male = w.Geo.Geometry.GetModelInfo(ModelType.Male)!;
        w.Flow.OnModelSelectionButtonClicked();

        w.Tap("CharacterSelectionPopup/Female");
        // Input is switched off as soon as the card is tapped and stays off during the switch, so
        // a second tap cannot start another one. It has to be on again at the end.
        Assert.False(w.Input.Enabled);
        w.Wait(1);

        Assert.Equal(ModelType.Female, w.Game.currentActveModel);
        Assert.NotEmpty(w.Geo.Geometry.GetModelInfo(ModelType.Female)!.objInstance);
        Assert.Empty(male.objInstance);
        Assert.True(w.Input.Enabled);
        // The default of -1 shows up a key that was never written.
        Assert.Equal((int)ModelType.Female, w.Geo.Prefs.GetInt("last_played_model", -1));
    }
}
