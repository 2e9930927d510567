/*
 * Covers how the element panels are built, named, ordered and switched, and how the element and
 * upgrade cards on them follow the game data. The catalogue tests build panels by hand from a
 * short list. The others start a GameplayWorld, tap nodes by path, call Wait so the view can
 * refresh, then read the nodes or the database. A Wait between a data change and a tap is part of
 * the test, because the cards pick up a changed balance in a later frame.
 */
using Somara.Engine.Ui;
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Elements;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay;

namespace Somara.Game.Tests.Gameplay;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, because
/// Logger.Sink, ElementRuleSettings and the static fields of GamePlayView are shared by the whole
/// process and each GameplayWorld replaces them.
/// </summary>
[Collection(EconomyWorldCollection.NAME)]
public sealed class GameplayPanelTests
{
    /// <summary>
    /// Female has no list here and Alien has no clothes list, and the tests below rely on both
    /// gaps. The male clothes come before the alien organs, so a result that merely kept the input
    /// order would be noticed.
    /// </summary>
    private static readonly ElementPanel[] SmallLists =
    {
        new("Male", "Male_Organs_Panel", false, new[] { ElementType.STOMACH }),
        new("Male", "Male_Cloths_Panel", true, new[] { ElementType.MALE_JEANS }),
        new("Alien", "Alan_Organs_Panel", false, new[] { ElementType.ALIEN_STOMACH }),
    };

    [Fact]
    public void ModelsWithoutClothesHaveNoClothesPanelsAndKindsFollowTheModelOrder()
    {
        // Female is asked for although no list names it, so it must add no panel. The expected
        // order goes by kind first and by model within a kind: male organs, alien organs, then
        // male clothes.
        var panels = GameplayPanelCatalogue.Build(SmallLists, new[] { ModelType.Male, ModelType.Female, ModelType.Alien }, new UiNode("root"));
        panels.Init();

        Assert.Equal(new[] { ScrollPanelType.Male_Organs_Panel, ScrollPanelType.Alan_Organs_Panel, ScrollPanelType.Male_Cloths_Panel },
            panels.allPanel.Select(p => p.scrollPanelType));
        Assert.Null(panels.GetPanelForModel(ModelType.Alien)!.clothScrollView);
        Assert.Single(panels.GetPanelForModel(ModelType.Alien)!.allPanel);
        Assert.Equal(PanelKind.Cloths, panels.KindOf(ScrollPanelType.Male_Cloths_Panel));
        // Both names are valid enum members, but neither panel was built here, so the lookups must
        // answer null and not throw.
        Assert.Null(panels.KindOf(ScrollPanelType.Female_Cloths_Panel));
        Assert.Null(panels.GetScrollViewUI(ScrollPanelType.Upgrades_Panel));
    }

    /// <summary>
    /// Each row breaks one name. Upgrades_Panel is a real ScrollPanelType member, yet as the target
    /// of an element list it must be refused with the same reason as a name that does not exist.
    /// </summary>
    [Theory]
    [InlineData("Robot", "Male_Organs_Panel", "unknown model")]
    [InlineData("Male", "Male_Hats_Panel", "unknown panel")]
    [InlineData("Male", "Upgrades_Panel", "unknown panel")]
    public void ListsNamingNoKnownModelOrPanelAreReportedAndSkipped(string model, string panel, string reason)
    {
        var log = new Somara.Engine.Platform.MemoryLog();
        // The sink is static, so the old one is kept and put back in the finally block; a failing
        // assertion would otherwise leave later tests logging into this one.
        var previous = Somara.Engine.Platform.Logger.Sink;
        Somara.Engine.Platform.Logger.Sink = log;
        try
        {
            // The bad list is added to three good ones, so a count of three shows that it alone
            // was dropped and the rest were still built.
            var lists = SmallLists.Append(new ElementPanel(model, panel, false, new[] { ElementType.LUNGS })).ToArray();
            var panels = GameplayPanelCatalogue.Build(lists, new[] { ModelType.Male, ModelType.Alien }, new UiNode("root"));
            panels.Init();
            Assert.Equal(3, panels.allPanel.Length);
            Assert.Contains(log.Lines, l => l.IsError && l.Message.Contains(reason));
        }
        finally
        {
            Somara.Engine.Platform.Logger.Sink = previous;
        }
    }

    [Fact]
    public void NamesAndCaptionsFollowTheLanguage()
    {
        // The lambda reads this dictionary at each call, so editing it later acts as a change of
        // language. A missing key comes back as the key itself, and the hand bones, which have no
        // entry, must then show their plain name and not the key.
        var table = new Dictionary<string, string> { ["element_leg_bones_upper"] = "腿骨", ["gameplay_b2"] = "支撑" };
        using var w = new GameplayWorld(localize: key => table.GetValueOrDefault(key, key));
        w.Tap("supportScrollButton");
        Assert.Equal("腿骨", w.TextOf("LEG_BONES/titleTextView"));
        Assert.Equal("支撑", w.TextOf("supportScrollButton/caption"));
        Assert.Equal("HAND BONES", w.TextOf("HAND_BONES/titleTextView"));

        table["element_leg_bones_upper"] = "LEG BONES";
        table["gameplay_b2"] = "Support";
        // The captions are read straight after this call, with no Wait, so it has to rewrite them
        // before it returns.
        w.View.OnLanguageChange();

        Assert.Equal("LEG BONES", w.TextOf("LEG_BONES/titleTextView"));
        Assert.Equal("Support", w.TextOf("supportScrollButton/caption"));
    }

    [Fact]
    public void TwoSetsForOneModelCannotBeShown()
    {
        var panels = new GameplayScrollUIPanels();
        panels.panelsForModels.Add(new GameplayScrollUIPanelsForModel { modelType = ModelType.Male });
        panels.panelsForModels.Add(new GameplayScrollUIPanelsForModel { modelType = ModelType.Male });
        // Adding a second set for the same model is accepted by the list; the duplicate is only
        // refused when Init runs.
        Assert.Throws<InvalidOperationException>(panels.Init);
    }

    [Fact]
    public void TheClothesButtonOnAnotherModelOpensThatModelsClothes()
    {
        // The seed runs before the view is created, so the unlock and the last model are already
        // in place when the view chooses which body to open.
        using var w = new GameplayWorld(seed: (_, world) =>
        {
            world.Db.gameData.getStatusForModel(ModelType.Female).modelUnlockStatus = LockStatus.Unlocked;
            world.Body.LastModel = ModelType.Female;
        });
        Assert.Equal(ModelType.Female, w.Game.currentActveModel);
        Assert.Equal(ModelType.Female, w.Body.Shown);
        Assert.Equal(ScrollPanelType.Female_Support_Panel, w.View.GetActivePanelType());

        w.Tap("clothsScrollButton");

        Assert.True(w.IsShown("Female_Cloths_Panel"));
        // The saved number is the male member even while the female panel is on screen. It records
        // the kind of panel, so code that reads it back must map it to the current model.
        Assert.Equal((int)ScrollPanelType.Male_Cloths_Panel, w.Db.GetModelInfo(ModelType.Female).scrollPanelType);
        // The male space suit has no female twin, so its button is not offered.
        Assert.False(w.IsShown("cloths1ScrollButton"));
    }

    [Fact]
    public void ALockedLastModelStartsOnMale()
    {
        // Only the last model is set and Female stays locked, so the saved choice must be passed
        // over in favour of Male.
        using var w = new GameplayWorld(seed: (_, world) => world.Body.LastModel = ModelType.Female);
        Assert.Equal(ModelType.Male, w.Game.currentActveModel);
        Assert.True(w.IsShown("Male_Support_Panel"));
    }

    [Fact]
    public void AFailedDownloadStartsOnMale()
    {
        // Cyborg is unlocked first so that the lock cannot be what causes the fallback; the failed
        // download is the only reason left.
        using var w = new GameplayWorld(seed: (_, world) =>
        {
            world.Db.gameData.getStatusForModel(ModelType.Cyborg).modelUnlockStatus = LockStatus.Unlocked;
            world.Body.LastModel = ModelType.Cyborg;
            world.Body.Downloadable.Add(ModelType.Cyborg);
            world.Body.DownloadSucceeds = false;
        });
        Assert.Equal(ModelType.Male, w.Game.currentActveModel);
        Assert.Contains(w.Log.Lines, l => l.IsError && l.Message.Contains("Cyborg"));
    }

    [Fact]
    public void AFullElementTurnsCompletedAtTheNextRefreshAndItsButtonsGoQuiet()
    {
        using var w = new GameplayWorld();
        w.Tap("supportScrollButton");
        w.Tap("cellAddMulButtonView"); // x100: the press takes what the element still holds
        // The balance is raised far above the price and a refresh awaited, so that the buy button
        // is enabled when it is tapped.
        w.Cells = 1_000_000_000m;
        w.Wait(0.2);
        w.Tap("LEG_BONES/buttonView");

        var item = w.Item(ElementType.LEG_BONES);
        Assert.Equal(ElementStatus.Completed, item.ViewElementStatus);
        Assert.True(w.IsShown("LEG_BONES/maxReachedView"));
        Assert.False(w.IsShown("LEG_BONES/buttonView"));
        // Hiding the buttons is not enough: a completed element must also have dropped the
        // listeners of both the normal and the disabled button.
        Assert.Equal(0, item.buttonView.ListenerCount);
        Assert.Equal(0, item.buttonViewForDisable.ListenerCount);
        // The bar gets two seconds to fill and is compared to two decimals.
        w.Wait(2);
        Assert.Equal(1f, item.progressBarView.FillAmount, 2);
    }

    [Fact]
    public void AStatusChangeRelaysTheCardEvenWithoutForce()
    {
        using var w = new GameplayWorld();
        var part = w.Part(ElementType.LEG_BONES);
        var item = w.Item(ElementType.LEG_BONES);
        // The element is filled by writing its data, without a tap, so the refresh with force off
        // has only the changed status to tell it that the card must be laid out again.
        part.data.currentTotalActiveCells = (int)part.data.cellMaxLimit;
        w.Game.MarkAsCompleted(part);

        w.View.RefreshOrgansScrollItemView(item, false);

        Assert.Equal(ElementStatus.Completed, item.ViewElementStatus);
        Assert.True(item.maxReachedView.Active);
        Assert.Equal(0, item.buttonView.ListenerCount);
    }

    [Fact]
    public void ARefreshWithoutAChangeOrForceRunsTheStateTableOnce()
    {
        using var w = new GameplayWorld();
        var item = w.Item(ElementType.HAND_BONES);
        // The count is taken after the world has opened, when the table has already run for this
        // card. Two refreshes and a DisplayAs with the status already shown must leave it
        // unchanged.
        var runs = item.stateChangeUtility.RunCount;

        w.View.RefreshOrgansScrollItemView(item, false);
        w.View.RefreshOrgansScrollItemView(item, false);
        item.DisplayAs(ElementStatus.Locked);

        Assert.Equal(runs, item.stateChangeUtility.RunCount);
        Assert.Equal("Locked", item.stateChangeUtility.Current);
    }

    [Fact]
    public void AHeldFreeUpgradeMakesAnElementUpgradeFreeEvenWithoutCells()
    {
        using var w = new GameplayWorld();
        w.Tap("supportScrollButton");
        w.Wait(0.2);
        // The element needs cells before its upgrade cards are listed, so one purchase comes
        // before the switch to the upgrades panel.
        w.Tap("LEG_BONES/buttonView");
        w.Game.circleBonus = new NoCircleBonus { freeUpgrade = 1f };
        w.Tap("updatesScrollButton");
        // With no cells left, only the held free upgrade can make the button tappable. Buying then
        // uses it up, taking the count from 1 to 0.
        w.Cells = 0;
        w.Wait(0.2);

        Assert.True(w.IsShown("Upgrade_LEG_BONES_1/freeText"));
        Assert.False(w.IsShown("Upgrade_LEG_BONES_1/priceText"));
        w.Tap("Upgrade_LEG_BONES_1/buttonView");
        Assert.Equal(0f, w.Game.circleBonus.freeUpgrade);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAdPaidUpgradeNeedsAReadyVideoAndMayAskFirst(bool askFirst)
    {
        using var w = new GameplayWorld(askBeforeVideo: askFirst);
        w.Tap("supportScrollButton");
        w.Wait(0.2);
        w.Tap("LEG_BONES/buttonView");
        w.Tap("updatesScrollButton");
        w.Wait(0.2);
        // Step 0 is the one paid for by a video. With none ready, its disabled button must still
        // answer, with a toast.
        w.Tap("Upgrade_LEG_BONES_0/disableButtonView");
        Assert.Equal(GameplayFeedback.AD_NOT_AVAILABLE_TEXT, w.Feedback.Toasts.Last());

        w.Ads.Ready = true;
        w.Wait(0.2);
        w.Tap("Upgrade_LEG_BONES_0/buttonView");
        // The world only records the question, so the upgrade must stay unused until the test
        // calls the stored ok action.
        if (askFirst)
        {
            var (message, ok) = Assert.Single(w.Confirmations);
            Assert.Equal("Watch a short video to get this upgrade for free?", message);
            Assert.False(w.Db.upgradeDatabase.allModelsUpgradeData.First(u => u.elementType == ElementType.LEG_BONES).upgradeData[0].isUsedUsingAd);
            ok();
        }
        w.Wait(0.5);

        Assert.True(w.Db.upgradeDatabase.allModelsUpgradeData.First(u => u.elementType == ElementType.LEG_BONES).upgradeData[0].isUsedUsingAd);
        // Inactive nodes are searched too, so the card must be gone from the tree and not merely
        // hidden.
        Assert.Equal(Somara.Engine.Ui.NodeLookupStatus.NotFound, w.Ui.Find("Upgrade_LEG_BONES_0", includeInactive: true).Status);
    }
}
