/*
 * Covers two changes of state in the manager: moving play to another model, and saving when the
 * game goes to the background. The first is checked on live objects and the event, the second on
 * what reached the store.
 */
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Tests.Economy;

[Collection(EconomyWorldCollection.NAME)]
public class ModelSwitchAndSaveTests
{
    [Fact]
    public void SwitchingModelsPricesPressesForTheNewModel()
    {
        var w = new EconomyWorld();
        var female = w.Part(ElementType.FEMALE_LEG_BONES);
        // While Male is the current model, an element of Female keeps a multiplier of 1 although
        // the game's selector stands at ×10.
        Assert.Equal(1, female.cellAddMultiplier);
        (ModelType, ModelType, bool)? switched = null;
        w.Game.onModelSwitched += (a, b, animated) => switched = (a, b, animated);

        w.Game.SetModeWithAnimation(ModelType.Female);

        Assert.Equal((ModelType.Male, ModelType.Female, true), switched);
        Assert.Equal(10, female.cellAddMultiplier);
        w.Cells = 1_000m;
        Assert.True(w.Game.AddCellForBodyPart(female));
        // The switch brought the ×10 selector to this element, so one press fills its limit of 10.
        Assert.Equal(10, female.data.currentTotalActiveCells);
    }

    [Fact]
    public void GoingToTheBackgroundKeepsBalanceProgressAndTheMomentAway()
    {
        var w = new EconomyWorld();
        w.Cells = 1234.5m;
        w.Db.gameData.userDiamonds = 77;

        w.Game.SaveForBackground();

        // The values are read from the store and not from Db, which shows that they were written
        // out.
        Assert.Equal(1234.5m, w.Store.GetDecimal("user_total_cell", 0m));
        Assert.Contains("\"m_userDiamonds\":77", w.Store.GetString("gameData", ""));
        Assert.Equal(w.Now, w.Store.GetDate("offline_game_time", default));
    }
}
