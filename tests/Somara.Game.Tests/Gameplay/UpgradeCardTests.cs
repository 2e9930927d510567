/*
 * Checks the cards of the repeatable upgrades and the info bubble of an element card. The upgrade
 * tests seed or buy a value, open the upgrades panel and compare the card with the database. The
 * bubble is created by hand and moved on by ManualUpdate, so frames run by the world do not use up
 * its time.
 */
using Somara.Game.Core.Elements;
using Somara.Game.Core.Upgrades;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay;

namespace Somara.Game.Tests.Gameplay;

[Collection(EconomyWorldCollection.NAME)]
public sealed class UpgradeCardTests
{
    [Fact]
    public void OfflineTimeAtItsCapShowsMaxedAndNineHours()
    {
        // The seeded 40,000 seconds lie above the cap and must be brought down to 32,400, which is
        // 9 hours and so reads 09:00.
        using var w = new GameplayWorld(seed: (_, world) => world.Db.gameData.maxOfflineAllowedTimeInSecond = 40_000f);
        w.Tap("updatesScrollButton");
        w.Wait(0.2);

        Assert.Equal(32_400f, w.Db.gameData.maxOfflineAllowedTimeInSecond);
        Assert.True(w.IsShown("Upgrade_UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME/maxed"));
        Assert.False(w.IsShown("Upgrade_UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME/buttonView"));
        Assert.EndsWith("<size=20>09:00</size>", w.TextOf("Upgrade_UPGRADE_ID_OFFLINE_CELL_PRODUCTION_TIME/descriptionTextView"));
    }

    /// <summary>
    /// The two rows sit on either side of the limit: one cell below a million still doubles the
    /// tap, while exactly a million adds only half.
    /// </summary>
    [Theory]
    [InlineData(999_999f, "100%")]
    [InlineData(1_000_000f, "50%")]
    public void TheTapUpgradeHalvesItsStepFromAMillionCellsATap(float perTap, string step)
    {
        using var w = new GameplayWorld(seed: (_, world) => world.Db.gameData.cellProductionOnTapOnHuman = perTap);
        w.Tap("updatesScrollButton");
        w.Wait(0.2);
        Assert.Equal("Each tap gives " + step + " more cells", w.TextOf("Upgrade_UPGRADE_ID_CELL_PRODUCTION_ON_TAP/titleTextView"));
    }

    [Fact]
    public void BuyingTheTapUpgradeRaisesWhatTheDnaButtonPays()
    {
        using var w = new GameplayWorld();
        w.Tap("updatesScrollButton");
        w.Cells = 1_000_000m;
        w.Wait(0.2);
        w.Tap("Upgrade_UPGRADE_ID_CELL_PRODUCTION_ON_TAP/buttonView");

        // A tap pays 100 at the start, and the first step adds 100 percent.
        Assert.Equal(200f, w.Db.gameData.cellProductionOnTapOnHuman);
        var before = w.Cells;
        w.Tap("dnaButtonView");
        Assert.Equal(before + 200m, w.Cells);
    }

    [Fact]
    public void TheInfoBubbleFollowsItsCardForFourSeconds()
    {
        using var w = new GameplayWorld();
        w.Tap("supportScrollButton");
        var bubble = new OrgansInfoPopup(w.View.contextObject);
        bubble.SetData(w.Item(ElementType.LEG_BONES));

        bubble.ManualUpdate(0.1f);
        Assert.True(bubble.rectTransform.Active);
        Assert.Equal(w.Part(ElementType.LEG_BONES).data.descriptionText, bubble.text.Text);
        // Together with the first update this makes 4.1 seconds, just past the bubble's life.
        bubble.ManualUpdate(4f);
        Assert.False(bubble.rectTransform.Active);

        bubble.SetData(w.Item(ElementType.LEG_BONES));
        // Switching panels hides the card, and the bubble must go with it at the next update, long
        // before its time is up.
        w.Tap("organsScrollButton");
        bubble.ManualUpdate(0.1f);
        Assert.False(bubble.rectTransform.Active);
    }
}
