/*
 * Drives model selection from the model button through the selection popup to the unlock popup,
 * and checks purchases, switching, failed downloads and translated texts. Most tests append their
 * taps to START, let simulated time pass, then read the session state for the outcome and the ui
 * command's node list for what the player sees. Prices, language, free disk space and the cell
 * balance are set through the fixture, so each case controls the condition it checks. Waits
 * between taps give popups time to open or close before the next step depends on them.
 */
using Somara.Engine.Platform;

namespace Somara.Game.Tests.Play.Models;

/// <summary>The model button, the selection popup and the unlock popups, played through taps.</summary>
[Collection(PlayCollection.NAME)]
public class ModelSelectionPlayTests
{
    /// <summary>
    /// The trailing newline is required: tests append their first command directly, and without it
    /// that command would run into the last wait.
    /// </summary>
    private const string START = "wait 2\ndev tutorial done\nwait 1\n";
    /// <summary>
    /// Kept as text because it is both spliced into scripts and parsed as a decimal. It has to
    /// equal the Female cell price in the configuration the game runs with, or the boundary cases
    /// no longer sit on the boundary.
    /// </summary>
    private const string FEMALE_PRICE = "50000000";

    [Fact]
    public void Female_is_bought_with_cells_switched_to_and_back_again()
    {
        using var game = new PlayFixture();
        game.Run(START + "dev cells " + FEMALE_PRICE + "\ntap modelSwitchButtonView\nwait 1\ntap CharacterSelectionPopup/Female\nwait 1");
        var before = decimal.Parse(game.State().GetProperty("totalUserCells").GetString()!, System.Globalization.CultureInfo.InvariantCulture);

        game.Run("tap UnlockModelViewWithDiamonds/panel/unlockButton\nwait 2");
        var state = game.State();
        Assert.Equal("Female", state.GetProperty("currentModel").GetString());
        Assert.Equal("Unlocked", state.GetProperty("models").GetProperty("Female").GetProperty("unlock").GetString());
        var after = decimal.Parse(state.GetProperty("totalUserCells").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        // the price went, give or take the production of those two seconds
        Assert.InRange(before - after, 49_000_000m, 50_000_000m);
        // This matches raw stored text, so it depends on the two fields being adjacent, in this
        // order and without spaces. Model type 1 is Female, as in the price override used further
        // down.
        Assert.Contains("\"modelType\":1,\"modelUnlockStatus\":1", game.Store.GetString("gameData"));

        var bar = PlayJson.Nodes(game.Run("ui modelSwitchButtonView"));
        Assert.Equal("Female", bar.Single(n => n.Key.EndsWith("/modelNameText")).Value.Text);

        // No unlock tap is needed on the way back, because Male is already unlocked and choosing
        // it switches at once.
        game.Run("tap modelSwitchButtonView\nwait 1\ntap CharacterSelectionPopup/Male\nwait 2");
        state = game.State();
        Assert.Equal("Male", state.GetProperty("currentModel").GetString());
        Assert.Empty(PlayJson.Popups(state));
        Assert.Equal("Unlocked", state.GetProperty("models").GetProperty("Female").GetProperty("unlock").GetString());
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("equal", false)]
    [InlineData("above", true)]
    public void The_cell_button_opens_only_above_the_price(string cells, bool usable)
    {
        using var game = new PlayFixture();
        game.Run(START + "tap modelSwitchButtonView\nwait 1\ntap CharacterSelectionPopup/Female\nwait 1");
        // the balance is set while the popup is open: the button follows it
        var database = game.Session.Game.Scene!.Database;
        // The three cases give 0, 50000000 and 50000001. Only the last enables the button, so the
        // comparison is strict: a balance equal to the price is not enough.
        database.totalUserCells = cells switch { "0" => 0m, "equal" => decimal.Parse(FEMALE_PRICE), _ => decimal.Parse(FEMALE_PRICE) + 1 };
        game.Run("frames 1");

        var nodes = PlayJson.Nodes(game.Run("ui UnlockModelViewWithDiamonds"));
        Assert.Equal(usable, nodes["UnlockModelViewWithDiamonds/panel/unlockButton"].Interactable);
        // The diamond button stays disabled in all three cases, which shows that the cell balance
        // does not enable it.
        Assert.False(nodes["UnlockModelViewWithDiamonds/panel/unlockButtonForDiamonds"].Interactable);
    }

    [Fact]
    public void A_cell_only_price_shows_the_popup_without_the_diamond_button()
    {
        // The price table is itself a JSON string inside the override's JSON, so the outer
        // Serialize call does the escaping. The entry still has a diamondsPrice of 100, yet the
        // popup that opens has no diamond button.
        const string prices = "{\"data\":[{\"modelName\":\"Female\",\"ModelType\":1,\"modelUnlockType\":1,\"diamondsPrice\":100,\"cellValue\":\"50000000\"}]}";
        using var game = new PlayFixture(configOverride: System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["MODEL_UNLOCK_PRICE"] = prices }));
        game.Run(START + "tap modelSwitchButtonView\nwait 1\ntap CharacterSelectionPopup/Female\nwait 1");

        // Comparing the whole array also proves that the selection popup has closed and nothing
        // else is open.
        Assert.Equal(new[] { "UnlockModelView" }, PlayJson.Popups(game.State()));
        var nodes = PlayJson.Nodes(game.Run("ui UnlockModelView"));
        Assert.DoesNotContain(nodes.Keys, k => k.Contains("unlockButtonForDiamonds"));
        Assert.Equal("50M", nodes["UnlockModelView/panel/unlockButton/priceText"].Text);

        game.Run("tap UnlockModelView/panel/closeButton\nwait 1");
        Assert.Empty(PlayJson.Popups(game.State()));
    }

    [Fact]
    public void Choosing_the_model_on_show_only_closes_the_popup()
    {
        using var game = new PlayFixture();
        game.Run(START + "tap modelSwitchButtonView\nwait 1\ntap CharacterSelectionPopup/Male\nwait 1");
        var state = game.State();
        Assert.Equal("Male", state.GetProperty("currentModel").GetString());
        Assert.Empty(PlayJson.Popups(state));
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(4, true)]
    public void Leaving_the_game_closes_the_selection_only_after_five_seconds(int secondsAway, bool stillOpen)
    {
        using var game = new PlayFixture();
        // The wait between background and foreground is the time away on the simulated clock. Six
        // seconds passes the five second limit and closes the popup; four seconds leaves it open.
        game.Run(START + "tap modelSwitchButtonView\nwait 1\nbackground\nwait " + secondsAway + "\nforeground\nwait 1");
        Assert.Equal(stillOpen, PlayJson.Popups(game.State()).Contains("CharacterSelectionPopup"));
    }

    [Fact]
    public void A_failed_download_keeps_the_model_on_show_and_says_so()
    {
        // the fixture has no network and its remote settings carry no address, so the Cyborg bundle cannot arrive
        using var game = new PlayFixture();
        // The balance is set high enough for the purchase to succeed, so the download is the only
        // step that can fail.
        game.Run(START + "dev cells 4000000001000\ntap modelSwitchButtonView\nwait 1\ntap CharacterSelectionPopup/Cyborg\nwait 1\n" +
                 "tap UnlockModelViewWithDiamonds/panel/unlockButton\nwait 2");

        var state = game.State();
        Assert.Equal("Male", state.GetProperty("currentModel").GetString());
        // the purchase stands: the player can try the download again later
        Assert.Equal("Unlocked", state.GetProperty("models").GetProperty("Cyborg").GetProperty("unlock").GetString());
        Assert.Contains("MyPopUP", PlayJson.Popups(state));
        // Nodes without a text carry null here, hence the null check before StartsWith.
        var texts = PlayJson.Nodes(game.Run("ui MyPopUP")).Values.Select(v => v.Text).ToList();
        Assert.Contains(texts, t => t != null && t.StartsWith("The download failed.", StringComparison.Ordinal));

        // The message has to be dismissed before the model button is tapped again. On this second
        // try the unlock popup must not appear, since Cyborg is already paid for, and the model on
        // show is still Male.
        game.Run("tap okBtnRT\nwait 1\ntap modelSwitchButtonView\nwait 1\ntap CharacterSelectionPopup/Cyborg\nwait 2");
        Assert.Equal("Male", game.State().GetProperty("currentModel").GetString());
        Assert.DoesNotContain("UnlockModelViewWithDiamonds", PlayJson.Popups(game.State()));
    }

    [Theory]
    [InlineData(1L, false)]
    [InlineData(2L, true)]
    public void The_Cyborg_download_starts_only_with_more_free_space_than_its_size(long freeMegabytes, bool starts)
    {
        // the shipped Cyborg bundle is described as 1 MB
        using var game = new PlayFixture();
        ((FixedDiskSpace)game.Session.Game.Services.DiskSpace).Free = freeMegabytes * 1024 * 1024;
        game.Run(START + "dev cells 4000000001000\ntap modelSwitchButtonView\nwait 1\ntap CharacterSelectionPopup/Cyborg\nwait 1\n" +
                 "tap UnlockModelViewWithDiamonds/panel/unlockButton\nwait 2");

        // Both cases end with Male on show and a message, so the log line is what tells a download
        // that started and failed from one that was never attempted.
        Assert.Equal(starts, game.Log.Lines.Any(l => l.Message.StartsWith("download AssetBundle : ", StringComparison.Ordinal)));
        Assert.Equal("Male", game.State().GetProperty("currentModel").GetString());
        var texts = PlayJson.Nodes(game.Run("ui MyPopUP")).Values.Select(v => v.Text).ToList();
        var expected = starts ? "The download failed." : "Not enough free storage";
        Assert.Contains(texts, t => t != null && t.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void In_Chinese_the_cards_and_the_unlock_popup_show_the_same_badge_with_the_translated_name()
    {
        using var game = new PlayFixture(language: "zh");
        game.Run(START + "tap modelSwitchButtonView\nwait 1");
        // The card is read before it is tapped, because the tap moves on to the unlock popup whose
        // texts are compared with it.
        var cards = PlayJson.Nodes(game.Run("ui CharacterSelectionPopup/Female"));
        game.Run("tap CharacterSelectionPopup/Female\nwait 1");
        var popup = PlayJson.Nodes(game.Run("ui UnlockModelViewWithDiamonds"));

        Assert.Equal("女性", cards["CharacterSelectionPopup/Female/titleText"].Text);
        Assert.Equal("女性", popup["UnlockModelViewWithDiamonds/panel/titleText"].Text);
        // The two letters are compared with each other, so the test holds whatever letter the
        // badge uses.
        Assert.Equal(cards["CharacterSelectionPopup/Female/iconImage/iconLetter"].Text, popup["UnlockModelViewWithDiamonds/panel/iconImage/iconLetter"].Text);
        Assert.Equal("解锁", popup["UnlockModelViewWithDiamonds/panel/unlockButton/label"].Text);
    }
}
