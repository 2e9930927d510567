/*
 * Plays the gameplay screen as a user would: buying cells, unlocking elements, switching panels,
 * changing the multiplier, tapping the DNA button and buying upgrades. Each test drives its own
 * GameplayWorld and compares what the nodes show with what the database, the store or the feedback
 * recorded. The shipped catalogue supplies prices and limits, so a change to that data can alter
 * the expected numbers here. Balances that are compared exactly are read or set after the last
 * Wait, so that no frame runs between the reading and the tap.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Upgrades;
using Somara.Engine.Input;
using Somara.Game.Core.Elements;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay;

namespace Somara.Game.Tests.Gameplay;

[Collection(EconomyWorldCollection.NAME)]
public sealed class GameplayPlayTests
{
    [Fact]
    public void ANewGameBuysLegBonesWithTheStartingCells()
    {
        using var w = new GameplayWorld();
        Assert.Equal("x10", w.TextOf("cellAddMulButtonView/cellAddMulTextView"));

        w.Tap("supportScrollButton");
        w.Wait(0.2);
        // Balance and price are both taken after the wait and before the tap, which lets the exact
        // difference be checked. The price is ten times the cost of one cell because the
        // multiplier starts at x10.
        var start = w.Cells;
        var legs = w.Part(ElementType.LEG_BONES);
        var price = legs.data.GetCurrentCost() * 10;
        Assert.StartsWith("+10 for <color=#F3A923>", w.TextOf("LEG_BONES/buttionSmallTextView"));
        w.Tap("LEG_BONES/buttonView");

        Assert.Equal(10, legs.data.currentTotalActiveCells);
        Assert.Equal(start - price, w.Cells);
        Assert.Equal("10", w.TextOf("LEG_BONES/rangeTextView"));
        Assert.Contains("+10", w.Feedback.FloatingTexts);
        Assert.Equal("LEG BONES", w.TextOf("LEG_BONES/titleTextView"));
    }

    [Fact]
    public void TheBuyButtonFollowsWhatThePlayerCanAfford()
    {
        using var w = new GameplayWorld();
        w.Tap("supportScrollButton");
        w.Wait(0.2);
        Assert.True(w.IsShown("LEG_BONES/buttonView"));

        w.Cells = 0;
        w.Wait(0.2);
        // TryTap returns the status, while Tap would fail the test on a refused press.
        Assert.Equal(TapStatus.NotActiveInHierarchy, w.TryTap("LEG_BONES/buttonView"));
        Assert.Equal(ScrollViewElementItemView.DISABLED_ALPHA, w.Item(ElementType.LEG_BONES).canvasGroup.Alpha);

        // A press on the disabled button explains why and points at the store, once however often it is pressed.
        w.Tap("LEG_BONES/buttonViewForDisable");
        // The two presses are half a second apart and each must give its own toast, while the
        // store button goes on with a single pulse.
        w.Wait(0.5);
        w.Tap("LEG_BONES/buttonViewForDisable");
        Assert.Equal(new[] { GameplayFeedback.NOT_ENOUGH_CELLS_TEXT, GameplayFeedback.NOT_ENOUGH_CELLS_TEXT }, w.Feedback.Toasts);
        Assert.True(w.View.IsStorePulsing);
        // This is 1.6 seconds after the second press and 2.1 after the first. The pulse must be
        // over by then and the button back at exactly its normal scale, with nothing left over
        // from the animation.
        w.Wait(1.6);
        Assert.False(w.View.IsStorePulsing);
        Assert.Equal(System.Numerics.Vector2.One, w.View.storeButtonView.Node!.LocalScale);

        w.Cells = 5000;
        w.Wait(0.2);
        Assert.Equal(TapStatus.Ok, w.TryTap("LEG_BONES/buttonView"));
    }

    [Fact]
    public void FillingTheRequirementUnlocksTheNextElementWithItsBanner()
    {
        using var w = new GameplayWorld();
        w.Tap("supportScrollButton");
        w.Wait(0.2);
        Assert.Equal(ElementStatus.Locked, w.Part(ElementType.HAND_BONES).data.elementStatus);
        Assert.True(w.IsShown("HAND_BONES/lockParent"));
        Assert.Contains("Leg Bones", w.TextOf("HAND_BONES/imageForDescription/descriptionText"), StringComparison.OrdinalIgnoreCase);

        // Each press buys at x10, so three bring up to 30 leg cells, enough to meet the
        // requirement of the hand bones. The wait lets the button refresh between purchases.
        for (var i = 0; i < 3; i++)
        {
            w.Wait(0.2);
            w.Tap("LEG_BONES/buttonView");
        }

        Assert.Equal(ElementStatus.Unlocked, w.Part(ElementType.HAND_BONES).data.elementStatus);
        Assert.False(w.IsShown("HAND_BONES/lockParent"));
        Assert.Contains("Unlocked HAND_BONES", w.Log.Lines.Select(l => l.Message));
        Assert.Equal(1, w.Db.gameData.elementUnlockCount);
        // The prestige button is not expected at once; it is looked for a little over a second
        // after the first unlock.
        w.Wait(1.1);
        Assert.True(w.IsShown("prestigeButtonView"));
    }

    [Fact]
    public void TheBottomBarSwitchesPanels()
    {
        using var w = new GameplayWorld();
        // a new body opens on the panel that holds its first element, the leg bones
        Assert.Equal(ScrollPanelType.Male_Support_Panel, w.View.GetActivePanelType());

        w.Tap("protectionScrollButton");
        Assert.True(w.IsShown("Male_Protection_Panel"));
        Assert.False(w.IsShown("Male_Support_Panel"));
        Assert.True(w.IsShown("protectionScrollButton/highlight"));
        Assert.False(w.IsShown("organsScrollButton/highlight"));
        // The choice is kept in two places, the record of the model and the game manager, and both
        // must follow the tap.
        Assert.Equal((int)ScrollPanelType.Male_Protection_Panel, w.Db.GetModelInfo(ModelType.Male).scrollPanelType);
        Assert.Equal((int)ScrollPanelType.Male_Protection_Panel, w.Game.scrollPanelType);

        w.Tap("updatesScrollButton");
        Assert.Equal(ScrollPanelType.Upgrades_Panel, w.View.GetActivePanelType());
        Assert.True(w.IsShown("Upgrades_Panel"));
        Assert.False(w.IsShown("cellAddMulButtonView"));
        // The flag counts as saved whether it is found as a whole number in the raw preferences or
        // as a boolean through the progress store.
        Assert.True(w.Prefs.GetInt("upgradeScollActive", 0) == 1 || w.Db.Store.GetBool("upgradeScollActive", false));

        var state = new Somara.Game.Scripting.GameStateWriter();
        // The panel is supplied by a lambda and so is looked up when the state is written, not
        // when the member is added.
        state.Extras.Add(GameplayStateMembers.Panel(() => w.View));
        Assert.Contains("\"panel\":\"Upgrades_Panel\"", state.Write(null));

        w.Tap("organsScrollButton");
        Assert.True(w.IsShown("cellAddMulButtonView"));
        Assert.True(w.IsShown("STOMACH"));
    }

    [Fact]
    public void TheMultiplierChipCyclesAndIsRemembered()
    {
        using var w = new GameplayWorld();
        w.Tap("supportScrollButton");
        var seen = new List<string>();
        // The choices are x1, x10 and x100 at indexes 0 to 2. Starting from x10, three taps go to
        // x100, wrap round to x1 and return to x10, which is why index 1 is expected in the store.
        for (var i = 0; i < 3; i++)
        {
            w.Tap("cellAddMulButtonView");
            seen.Add(w.TextOf("cellAddMulTextView"));
        }
        Assert.Equal(new[] { "x100", "x1", "x10" }, seen);
        Assert.Equal(1, w.Db.Store.GetInt(GameManager.CELL_ADD_MULTIPLIER_INDEX_KEY, -1));

        // Back at x100, the card offers only 50, because a press is cut to what the element can
        // still hold. No Wait follows, so the tap itself must rewrite the price line.
        w.Tap("cellAddMulButtonView");
        Assert.StartsWith("+50 for", w.TextOf("LEG_BONES/buttionSmallTextView"));
    }

    /// <summary>
    /// An index past the end gives the last choice, x100, and a negative one gives the first, x1.
    /// </summary>
    [Theory]
    [InlineData(7, "x100")]
    [InlineData(-3, "x1")]
    [InlineData(0, "x1")]
    public void ASavedMultiplierIndexIsClampedToTheChoices(int saved, string shown)
    {
        using var w = new GameplayWorld(seed: (store, _) => store.SetInt(GameManager.CELL_ADD_MULTIPLIER_INDEX_KEY, saved));
        Assert.Equal(shown, w.TextOf("cellAddMulTextView"));
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 1000)]
    public void EveryDnaTapPaysTheTapValue(bool tapMultiplierBought, int perTap)
    {
        using var w = new GameplayWorld();
        w.Game.isTapMultiplierPurchased = () => tapMultiplierBought;
        // This has to follow the constructor, which sets the scale to 1. Three taps must still pay
        // 3 times the tap value, for example 300 and not 900, so the scale must not reach the
        // payment.
        GamePlayView.TIME_SCALE_FOR_COIN = 3f;
        var before = w.Cells;

        w.Tap("dnaButtonView");
        w.Tap("dnaButtonView");
        w.Tap("dnaButtonView");

        Assert.Equal(before + 3 * perTap, w.Cells);
        Assert.Equal("+" + MyCurrancy.CurrancyConvertor.FormatNumberCurrency(perTap), w.Feedback.FloatingTexts.Last());
        Assert.True(w.Db.Store.GetBool(GameManager.ON_DNA_BUTTON_CLICKED_KEY, false));
    }

    [Fact]
    public void TheCountersFollowTheBalanceEverySecond()
    {
        using var w = new GameplayWorld();
        w.Tap("dnaButtonView");
        w.Wait(0.6);
        Assert.Equal(MyCurrancy.CurrancyConvertor.FormatNumberCurrency(w.Cells), w.TextOf("Top/totalCellText"));
        Assert.Equal(w.Db.cellPerSecondInText, w.TextOf("Top/perSecCellText"));
        Assert.Equal("50", w.TextOf("totalUserdDiamondsTextView"));

        // A negative balance must be shown as 0. The full second gives the counters time for their
        // next update.
        w.Db.gameData.userDiamonds = -4;
        w.Wait(1);
        Assert.Equal("0", w.TextOf("totalUserdDiamondsTextView"));
    }

    [Fact]
    public void TheUpgradeListBuysAnUpgrade()
    {
        using var w = new GameplayWorld();
        w.Tap("updatesScrollButton");
        // The balance is set twice: first so that the refresh enables the button, then again after
        // the wait so that the exact cost can be checked against a round number.
        w.Cells = 1_000_000m;
        w.Wait(0.2);
        w.Cells = 1_000_000m;
        var before = w.Db.gameData.maxOfflineEnergyUserCanGet;
        var cost = w.Db.upgradeDatabase.repeatableUpgradeData.Get(RepeatableUpgradeTypes.UPGRADE_ID_OFFLINE_CELL_PRODUCTION)!.cost;

        w.Tap("Upgrade_UPGRADE_ID_OFFLINE_CELL_PRODUCTION/buttonView");

        Assert.True(w.Db.gameData.maxOfflineEnergyUserCanGet > before);
        Assert.Equal(1_000_000m - cost, w.Cells);
        // The default localize returns the key, so the text begins with the key itself.
        Assert.StartsWith("upgrade_t2 <size=20>", w.TextOf("Upgrade_UPGRADE_ID_OFFLINE_CELL_PRODUCTION/descriptionTextView"));
    }

    [Fact]
    public void AnElementUpgradeShowsOnceTheElementHoldsCellsAndMovesToItsNextStep()
    {
        using var w = new GameplayWorld();
        w.Tap("supportScrollButton");
        w.Wait(0.2);
        w.Tap("LEG_BONES/buttonView");
        w.Tap("updatesScrollButton");
        w.Cells = 10_000_000m;
        w.Wait(0.2);
        // The hand bones hold no cells yet, so their upgrade must not be listed even though the
        // balance would cover it.
        Assert.False(w.IsShown("Upgrade_HAND_BONES_1"));

        w.Tap("Upgrade_LEG_BONES_1/buttonView");

        var steps = w.Db.upgradeDatabase.GetUpgradesForModel(ModelType.Male).First(u => u.elementType == ElementType.LEG_BONES);
        // The number at the end of a card's name is its index in upgradeData: using step 1 must
        // bring up the card of step 2 in the same tap.
        Assert.True(steps.upgradeData[1].isUsed);
        Assert.True(w.IsShown("Upgrade_LEG_BONES_2"));
    }
}
