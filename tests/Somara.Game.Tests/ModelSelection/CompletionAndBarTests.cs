/*
 * Covers what surrounds a model on show: the completion reward popup, the buttons and labels of
 * BottomMenuBar, and the automatic hiding of the male body. The reward and body tests run in a
 * SelectionWorld that is new for each test and disposed after it. The bar tests need no world, as
 * they call the static button rule directly or build a bar from bare UI nodes.
 */
using MyPopup;
using Somara.Engine.Ui;
using Somara.Game.Core.Data;
using Somara.Game.Models.Selection;
using Somara.Game.Tests.Models;
using Somara.Game.Ui.Gameplay;
using Somara.Game.Ui.Models;

namespace Somara.Game.Tests.ModelSelection;

[Collection(GeometryCollection.NAME)]
public class CompletionAndBarTests : IDisposable
{
    private readonly SelectionWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void ClaimingTheModelCompletedRewardPaysTwentyDiamondsOnceAndSaves()
    {
        w.Db.gameData.userDiamonds = 5;
        w.Flow.DisplayModelCompletedPopup(ModelType.Male);
        w.Wait(0.5);

        Assert.Equal("Male completed!", w.TextOf("PopupWithSingleButton/panel/title"));
        Assert.Equal("20 Diamonds", w.TextOf("diamondText"));
        // The popup is fetched while it is still open, so its button can be clicked again after
        // the tap has closed it and its path no longer leads anywhere. The second click must pay
        // nothing: 5 + 20 stays 25.
        var popup = w.Loop.Scenes.FindObjectsOfType<PopupWithSingleButton>().Single();
        w.Tap("PopupWithSingleButton/panel/button0");
        popup.m_buttons[0].Click();

        Assert.Equal(25, w.Db.gameData.userDiamonds);
        // Spaces are removed so the check on the saved JSON does not depend on its formatting.
        Assert.Contains("\"m_userDiamonds\":25", w.Geo.Prefs.GetString("gameData", "").Replace(" ", ""));
        Assert.Empty(w.PopupNames);
        Assert.Equal(new[] { "enter completed", "leave completed" }, w.Calls);
    }

    /// <summary>
    /// Character i of the expected string is button i, with '1' for shown. The start pattern is
    /// "-1-1-1-1-1-1-1", so in the last three rows buttons 0 and 2 were switched on and 9 was
    /// switched off. A completed Cyborg gets the same result as an incomplete Male or Female.
    /// </summary>
    [Theory]
    [InlineData(ModelType.Female, true, "-----1-11111-1")]
    [InlineData(ModelType.Male, true, "----11-1-1-1-1")]
    [InlineData(ModelType.Male, false, "1111-1-1---1-1")]
    [InlineData(ModelType.Female, false, "1111-1-1---1-1")]
    [InlineData(ModelType.Cyborg, true, "1111-1-1---1-1")]
    public void PanelButtonsFollowTheModelAndItsCompletedBody(ModelType model, bool completed, string expected)
    {
        // every odd button starts shown, so the positions the rule leaves alone stay visible in the result
        var shown = Enumerable.Range(0, 14).Select(i => i % 2 == 1).ToArray();

        BottomMenuBar.ApplyPanelButtons(shown, model, completed);

        Assert.Equal(expected, string.Concat(shown.Select(b => b ? '1' : '-')));
    }

    [Fact]
    public void SetModeAppliesTheModelsLookAndWhichButtonsWork()
    {
        var root = new UiNode("bar");
        var buttons = Enumerable.Range(0, 11).Select(i => root.AddChild("b" + i).AddComponent<Button>()).ToList();
        var labels = Enumerable.Range(0, 2).Select(i => root.AddChild("t" + i).AddComponent<RichText>()).ToList();
        var bar = new BottomMenuBar(new[]
        {
            new DataForModel
            {
                modelType = ModelType.Yeti, modelSprite = "model_yeti", bottomText = new[] { "Organs", "Bones" },
                bottomTextLocalekey = new[] { "gameplay_b1", "no_such_key" }, activeButton = Enumerable.Range(0, 11).Select(i => i != 2).ToArray(),
            },
        }, _ => false, key => key == "gameplay_b1" ? "Organe" : key)
        {
            buttonParentArray = buttons,
            menuText = labels,
            characterSelectionButtonImage = root.AddChild("icon").AddComponent<Image>(),
        };

        bar.SetMode(ModelType.Yeti);

        Assert.Equal(ModelType.Yeti, bar.activeModelType);
        Assert.Equal("model_yeti", bar.characterSelectionButtonImage.Sprite);
        // The translator passed to the bar returns the key itself when it has no text.
        // "no_such_key" therefore comes back unchanged, and the label falls back to the authored
        // "Bones".
        Assert.Equal(new[] { "Organe", "Bones" }, labels.Select(l => l.Text));
        // Being pressable and being shown are separate: activeButton is false only at index 2,
        // while buttons 0 and 9 follow the visibility pattern of a body that is not completed.
        Assert.False(buttons[2].Interactable);
        Assert.True(buttons[3].Interactable);
        Assert.True(buttons[0].Node.Active);
        Assert.False(buttons[9].Node.Active);
    }

    [Fact]
    public void TheMaleBodyShowsOnlyOnItsPanelWhileMaleIsOnShow()
    {
        var male = w.Geo.Geometry.GetModelInfo(ModelType.Male)!.model;
        using var device = new MaleModelAutoSwitch(w.Game, w.Geo.Geometry, ScrollPanelType.Male_Organs_Panel);

        w.Game.TriggerPanelChangeEvent((int)ScrollPanelType.Male_Support_Panel);
        Assert.False(male.Active);
        w.Game.TriggerPanelChangeEvent((int)ScrollPanelType.Male_Organs_Panel);
        Assert.True(male.Active);

        w.Game.currentActveModel = ModelType.Female;
        w.Game.TriggerPanelChangeEvent((int)ScrollPanelType.Male_Support_Panel);
        // The same panel hid the body while Male was current. With Female current the event leaves
        // it as the previous step left it, which is active.
        Assert.True(male.Active);
    }
}
