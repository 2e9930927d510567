/*
 * Tests the hand that points the player to a model they can afford. The world offers one model for
 * 1000 cells and one for 50 diamonds, and starts with no diamonds, so the two balances decide
 * which model is within reach. Calling Run makes the hand judge the current balances again, and
 * the tests then look at whether its node is shown.
 */
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Tests.Bonus;
using Somara.Game.Tests.Economy;
using Somara.Game.Ui.Gameplay;
using Somara.Game.Ui.Gameplay.Tutorial;

namespace Somara.Game.Tests.Tutorial;

[Collection(EconomyWorldCollection.NAME)]
public sealed class ModelUnlockHandTests
{
    private const string HAND = "effects/handTransform";

    private static DevicesWorld World()
    {
        // The tutorial is marked as completed because its steps use the same hand node.
        var w = new DevicesWorld(seed: s => s.SetInt(TutorialFlags.IS_TUTORIAL_COMPLETED_KEY, 1));
        w.Play.View._modelInfos = new[]
        {
            new GamePlayView.ModelInfo { modelType = ModelType.Female, modelUnlockType = ModelUnlockType.Cell, cellValue = 1000m },
            new GamePlayView.ModelInfo { modelType = ModelType.Alien, modelUnlockType = ModelUnlockType.Diamond, diamondValue = 50 },
        };
        w.Play.Db.gameData.userDiamonds = 0;
        return w;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheHandShowsWhileAModelIsAffordable(int variant)
    {
        using var w = World();
        // 10 cells don't reach the price of 1000, 1001 do, and falling back to 10 must hide the
        // hand again. Both variants behave alike here.
        w.Cells = 10m;
        w.ModelHand.Run(variant);
        Assert.False(w.IsShown(HAND));
        w.Cells = 1001m;
        w.ModelHand.Run(variant);
        Assert.True(w.IsShown(HAND));
        w.Cells = 10m;
        w.ModelHand.Run(variant);
        Assert.False(w.IsShown(HAND));
    }

    [Fact]
    public void AfterALookTheSecondVariantWaitsForAnotherAffordableModel()
    {
        using var w = World();
        w.Cells = 2000m;
        w.ModelHand.Run(1);
        Assert.True(w.IsShown(HAND));

        // This records the models affordable at the moment of the look. More cells add none to
        // them, but 50 diamonds bring the second model within reach and the hand returns.
        ModelUnlockHand.SetDataForHandTutorial(w.Play.View);
        w.ModelHand.Run(1);
        Assert.False(w.IsShown(HAND));
        w.Cells = 3000m;
        w.ModelHand.Run(1);
        Assert.False(w.IsShown(HAND), "the same model is still the only affordable one");

        w.Play.Db.gameData.userDiamonds = 50;
        w.ModelHand.Run(1);
        Assert.True(w.IsShown(HAND));
    }

    [Fact]
    public void WithNoModelLeftTheHandGoesForGood()
    {
        using var w = World();
        w.Play.View._modelInfos = Array.Empty<GamePlayView.ModelInfo>();
        w.ModelHand.Run(0);
        Assert.True(w.ModelHand.IsRemoved);
        Assert.False(w.IsShown(HAND));
    }
}
