/*
 * Plays one long scripted session in a real window and photographs the screens on the way. Open
 * runs a script that leads to a screen, Shot checks that the game lists the screen and that the
 * picture is not blank, and a further script moves on. The steps share one game, so their order
 * matters: each starts from the screens, spins and purchases the earlier ones left behind. The
 * daily reward comes last because it needs a restart on a later date.
 */
using Somara.Desktop.Tests.Window;

namespace Somara.Desktop.Tests.Screens;

/// <summary>Opens every reward and store screen in the real game's window and keeps a picture of each.</summary>
[Collection(WindowCollection.NAME)]
public sealed class ScreenShotTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps runs from sharing a data folder.
    /// </summary>
    private readonly string m_dataFolder = Path.Combine(Path.GetTempPath(), "somara-screens-" + Guid.NewGuid().ToString("N"));

    public ScreenShotTests() => Directory.CreateDirectory(m_dataFolder);

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failed one, so an IOException
        // leaves the folder behind.
        try { Directory.Delete(m_dataFolder, true); } catch (IOException) { }
    }

    [SkippableFact]
    public void Every_screen_opens_in_the_window_and_draws()
    {
        // Has to come before GameWindow, whose constructor already opens the window.
        DisplayCheck.RequireDisplay();
        using var game = new GameWindow(540, 960, m_dataFolder, DailyOn);
        // Checked before Started, which also stays false when the window did not open and would
        // hide the real cause.
        Assert.True(game.Opened, "the window did not open");
        Assert.True(game.Started, "the game scene did not start");
        game.Run("wait 2");

        Shot(game, "gameplay", "GamePlayView");
        // Script positions are not window pixels: y = 1700 lies outside a window 960 high. The
        // upward drags bring the lower part of the store into the next picture.
        Open(game, "store", "tap storeButtonView\nwait 1", "StoreView", "drag 540 1700 540 200 0.3\nwait 0.5\ndrag 540 1700 540 200 0.3\nwait 2");
        Shot(game, "store-cells", "StoreView");
        game.Run("drag 540 200 540 1700 0.3\nwait 0.5\ndrag 540 200 540 1700 0.3\nwait 2\ntap inAppButton0\nwait 1");
        Shot(game, "store-sandbox-purchase", "StoreView");
        game.Run("tap cancelButton\nwait 1");
        Shot(game, "store-purchase-cancelled", "StoreView");
        game.Run("tap okBtnRT\nwait 1\ntap StoreView/TitleBar/closedButtonView\nwait 1");
        Open(game, "spin", "tap spinButtonView\nwait 1", "SpinScreenView", "tap freeSpinButton\nwait 12");
        Shot(game, "spin-prize", "SpinScreenView");
        game.Run("tap okBtnRT\nwait 4");
        // The prize decides which screens are open now, so each one is closed only if the game
        // lists it; tapping a button that is not there would break the script.
        if (Screens(game).Contains("TimeTraveledView")) game.Run("tap okButtonView\nwait 1");
        if (Screens(game).Contains("SpinScreenView")) game.Run("tap SpinScreenView/panel/closeButton\nwait 1");
        game.Run("dev spins -20\ntap spinButtonView\nwait 1");
        Shot(game, "spin-no-free-spins", "SpinScreenView");
        game.Run("tap SpinScreenView/panel/closeButton\nwait 1");
        Open(game, "boost", "tap timeScale2xButton\nwait 1", "Speed2xView", "");
        // the video plays its overlay with a countdown
        game.Run("tap watchAdButtonView\nwait 1");
        Shot(game, "ad-overlay", null);
        game.Run("wait 6\ntap closePopupButtonView\nwait 1");
        Open(game, "time-travel", "tap timeTravelButton\nwait 1", "TimeTravelView", "tap freeButton\nwait 4");
        Shot(game, "time-travel-result", "TimeTraveledView");
        game.Run("tap okButtonView\nwait 1");
        // after the free trip the button opens the store at its time travels
        Open(game, "store-time-travel", "tap timeTravelButton\nwait 1", "StoreView", "tap StoreView/TitleBar/closedButtonView\nwait 1");

        game.Run("tap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\nwait 4");
        Open(game, "prestige", "tap prestigeButtonView\nwait 1", "PrestigeView", "tap okButton\nwait 1");
        Shot(game, "prestige-confirm", "PrestigeView");
        game.Run("tap PrestigeView/panel/closeButton\nwait 1");

        // The clock jumps while the game is in the background, so the return to the foreground is
        // what brings up the offline screen.
        game.Run("background\nclock +7200\nforeground\nwait 4");
        Shot(game, "offline", "OfflineEnergyView");
        game.Run("tap closePopupButtonView\nwait 1");

        game.Run("clock +86400");
        // The restarted game gets the same store, clock and config override, so it wakes up later
        // with its saved progress and offers the daily reward.
        game.Restart();
        game.Run("wait 3");
        Shot(game, "daily", "DailyRewardScreen");
        game.Run("tap day0/claimButton\nwait 3");
        Shot(game, "daily-prize", null);
    }

    /// <summary>
    /// Parses the state afresh on each call, so the answer holds for the moment of the call and
    /// must not be kept across a script.
    /// </summary>
    private static List<string?> Screens(GameWindow game) =>
        game.State().GetProperty("screens").EnumerateArray().Select(e => e.GetString()).ToList();

    /// <summary>
    /// The picture is taken between the two scripts, so it shows the screen before the second one
    /// acts. An empty second script leaves the screen open for the caller.
    /// </summary>
    private static void Open(GameWindow game, string name, string open, string screen, string after)
    {
        game.Run(open);
        Shot(game, name, screen);
        if (after.Length > 0) game.Run(after);
    }

    /// <summary>
    /// A null screen skips the name check and leaves the picture checks. Other screens may be open
    /// as well, since the list needs only to contain the name.
    /// </summary>
    private static void Shot(GameWindow game, string name, string? screen)
    {
        if (screen != null)
        {
            Assert.Contains(screen, Screens(game));
        }
        // Screenshot deletes an older picture of that name first, so the file found below is from
        // this run.
        var path = game.Screenshot(name);
        Assert.True(File.Exists(path), path);
        var distinct = DistinctColours(path);
        Assert.True(distinct > 20, $"{name}: only {distinct} distinct colours, the frame looks blank");
    }

    /// <summary>
    /// Samples every 11th column and 13th row instead of all pixels: a 540 by 960 picture gives 50
    /// × 74 = 3700 samples. Small details can be missed, which does no harm when looking for a
    /// blank frame.
    /// </summary>
    private static int DistinctColours(string png)
    {
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            var set = new HashSet<int>();
            for (var y = 0; y < image.Height; y += 13)
                for (var x = 0; x < image.Width; x += 11)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    // Packs the channels into one number so the set compares whole colours; (1, 2,
                    // 3) becomes 0x010203. Alpha is left out.
                    set.Add(c.R << 16 | c.G << 8 | c.B);
                }
            return set.Count;
        }
        finally
        {
            // The image lives in native memory that the garbage collector does not free.
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Serialized twice because the DAILY_REWARD value is itself a string holding JSON. The entry
    /// "DIAMONDS:10" at index 1 becomes dayIndex 1, rewardType DIAMONDS, value 10; the index starts
    /// at 0, matching the day0 button tapped in the test.
    /// </summary>
    private static readonly string DailyOn = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["DAILY_REWARD"] = System.Text.Json.JsonSerializer.Serialize(new
        {
            dailyRewardEnable = true,
            dailyData = new[] { "FREE_SPIN:2", "DIAMONDS:10", "SPEED_2X:100", "TIME_TRAVEL:500", "DIAMONDS:25", "FREE_SPIN:4",
                "SPEED_2X:150", "TIME_TRAVEL:750", "DIAMONDS:50", "FREE_SPIN:6", "SPEED_2X:200", "DIAMONDS:75" }
                .Select((d, i) => new { dayIndex = i, rewardType = d.Split(':')[0], value = int.Parse(d.Split(':')[1]) }),
        }),
    });
}
