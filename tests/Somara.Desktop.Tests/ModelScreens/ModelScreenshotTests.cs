/*
 * Drives the real game window through scripted taps and checks that the expected screenshots were
 * written. One test tours the model and settings popups, with a loopback server for the Cyborg
 * bundle and a config override for prices; the other first prepares a nearly finished body in the
 * preference store and then completes it. Both write a script into the data folder and pass it to
 * RunWindow, which starts the game, waits for it and requires exit code 0. Old pictures are
 * deleted beforehand, so a picture found afterwards comes from this run.
 */
using System.Diagnostics;
using System.Text.Json;
using Somara.Desktop.Bundles;
using Somara.Desktop.Tests.Bundles;
using Somara.Desktop.Store;
using Somara.Desktop.Tests.Window;
using Somara.Engine.Platform;
using Somara.Game.Core.Elements;
using Somara.Game.Host;
using Somara.Game.Scripting;

namespace Somara.Desktop.Tests.ModelScreens;

/// <summary>
/// The model and settings popups in the real window, written to artifacts/screenshots for a person to look at.
/// The game runs as its own process (raylib keeps one window per process) playing a script.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class ModelScreenshotTests : IDisposable
{
    // Female takes cells only, so both unlock popups can be seen in one run
    private const string PRICES = "{\"data\":[" +
        "{\"modelName\":\"Female\",\"ModelType\":1,\"modelUnlockType\":1,\"diamondsPrice\":100,\"cellValue\":\"50000000\"}," +
        "{\"modelName\":\"Cyborg\",\"ModelType\":3,\"modelUnlockType\":3,\"diamondsPrice\":400,\"cellValue\":\"4000000000000\"}]}";

    /// <summary>
    /// These names must match the Shot calls in Script. A name listed here without a shot fails the
    /// test, while a shot missing from this list is taken but neither deleted beforehand nor
    /// checked.
    /// </summary>
    public static readonly string[] SHOTS =
    {
        "model-selection", "model-unlock-cells", "model-unlock-cells-diamonds", "model-download", "model-cyborg",
        "review", "settings-en", "settings-en-end", "support", "support-validation", "language", "settings-zh",
    };

    private readonly string m_dataDir = Path.Combine(Path.GetTempPath(), "somara-shots-" + Guid.NewGuid().ToString("N"));

    public ModelScreenshotTests() => Directory.CreateDirectory(m_dataDir);

    public void Dispose()
    {
        try { Directory.Delete(m_dataDir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Builds the script with one command on each line. The order matters, because a tap needs the
    /// screen that the earlier commands left open, and the waits give animations time to end. The
    /// first grant of 100000 cells is far below the Female price of 50000000, so her unlock popup
    /// is shown unaffordable; the later grant of 4000000001000 covers the Cyborg price of
    /// 4000000000000 with 1000 to spare.
    /// </summary>
    private static string Script(string folder)
    {
        string Shot(string name) => $"screenshot {Path.Combine(folder, name + ".png")}";
        return string.Join('\n',
            "wait 2", "dev tutorial done", "dev cells 100000", "wait 1",
            // two unlocks: the review prompt is set to appear at the second
            "tap LEG_BONES/buttonView", "wait 0.3", "tap LEG_BONES/buttonView", "wait 0.3", "tap LEG_BONES/buttonView", "wait 4",
            "tap HAND_BONES/buttonView", "wait 0.3", "tap HAND_BONES/buttonView", "wait 0.3", "tap HAND_BONES/buttonView", "wait 0.3",
            "tap HAND_BONES/buttonView", "wait 4",
            Shot("review"), "tap panel1/noButton", "wait 1",
            "tap modelSwitchButtonView", "wait 1", Shot("model-selection"),
            "tap CharacterSelectionPopup/Female", "wait 1", Shot("model-unlock-cells"),
            "tap UnlockModelView/panel/closeButton", "wait 1",
            "tap modelSwitchButtonView", "wait 1", "tap CharacterSelectionPopup/Cyborg", "wait 1", "dev cells 4000000001000", "wait 0.5",
            Shot("model-unlock-cells-diamonds"),
            "tap UnlockModelViewWithDiamonds/panel/unlockButton", "wait 0.5", Shot("model-download"),
            "wait 8", Shot("model-cyborg"),
            "tap settingButtonView", "wait 1", Shot("settings-en"),
            // the last rows must come out from under the banner
            "drag 540 1500 540 300 0.5", "wait 1", Shot("settings-en-end"),
            "tap supportButton", "wait 1", Shot("support"),
            "tap PopupForSupportMail/panel/sendButton", "wait 0.5", Shot("support-validation"),
            "tap PopupForSupportMail/panel/closeButton", "wait 1",
            "tap languageButton", "wait 1", Shot("language"),
            "tap 简体中文", "wait 0.5", "tap LanguagePopup/panel/closeButton", "wait 1", Shot("settings-zh"),
            "tap languageButton", "wait 1", "tap English", "wait 0.5", "tap LanguagePopup/panel/closeButton", "wait 0.5",
            "quit");
    }

    [SkippableFact]
    public void The_model_and_settings_popups_are_drawn()
    {
        DisplayCheck.RequireDisplay();
        var folder = DisplayCheck.ScreenshotFolder;
        // A picture left by an earlier run would otherwise satisfy the check at the end.
        foreach (var name in SHOTS) File.Delete(Path.Combine(folder, name + ".png"));

        var bundle = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "bundles", "cyborg.zip"));
        // tiny chunks keep the download going long enough for its popup to be caught
        using var server = new LoopbackBundleServer(new Dictionary<string, LoopbackBundleServer.Route>
        {
            ["cyborg.zip"] = new(bundle, ChunkBytes: 1024),
        });
        // The settings file, the override and the script must all be on disk before RunWindow
        // starts the process that reads them.
        File.WriteAllText(Path.Combine(m_dataDir, RemoteSettingsFile.FILE_NAME),
            JsonSerializer.Serialize(new Dictionary<string, string> { ["cyborg_and_url"] = server.Address("cyborg.zip") }));
        var configFile = Path.Combine(m_dataDir, "override.json");
        File.WriteAllText(configFile, JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["MODEL_UNLOCK_PRICE"] = PRICES,
            ["REVIEW_POPUP_DISPLAY_AT_ELEMENT_UNLOCK"] = "1",
        }));
        var scriptFile = Path.Combine(m_dataDir, "shots.txt");
        File.WriteAllText(scriptFile, Script(folder));

        RunWindow(scriptFile, "--config-override", configFile);
        // Existence and a size above 1000 bytes show that a picture was written; whether it looks
        // right is left to the person viewing it.
        foreach (var name in SHOTS)
            Assert.True(new FileInfo(Path.Combine(folder, name + ".png")) is { Exists: true, Length: > 1000 }, name + " was not written");
    }

    /// <summary>
    /// Every element full but the leg bones, ten cells short: one tap in the window completes the Male body.
    /// The game itself prepares the folder, played in-process on the store the window then opens.
    /// </summary>
    private void PrepareAlmostCompleteMale()
    {
        // The sink is static and so shared with other tests in this process; it is put back in the
        // finally block even when the session fails.
        var previous = Logger.Sink;
        var clock = new SimulatedClock(DateTime.Now);
        try
        {
            // The store lies in the same folder that RunWindow passes as the data directory. The
            // using declaration ends this session before the method returns, and so before the
            // window process starts.
            using var session = new PlaySession(() => new GameSetup
            {
                Services = new PlatformServices
                {
                    Preferences = new SqlitePreferenceStore(Path.Combine(m_dataDir, "prefs.db")),
                    Clock = clock,
                    Texts = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets")),
                },
                Analytics = new Somara.Game.Services.Analytics.MemoryAnalyticsSink(),
            }, clock, new MemoryLog(), 60);
            Assert.True(session.Start(), "the game scene did not start");
            foreach (var (type, part) in session.Game.Scene!.Database.mapping)
            {
                // With a limit of 100, the leg bones would get 90 cells and stay Unlocked, while
                // another element would get 100 and be Completed. Count and status are set
                // together so that they agree.
                var legs = type.ToString() == "LEG_BONES";
                part.data.currentTotalActiveCells = (int)part.data.cellMaxLimit - (legs ? 10 : 0);
                part.data.elementStatus = legs ? ElementStatus.Unlocked : ElementStatus.Completed;
                // Saved element by element, since the window process can see only what reached the
                // store.
                part.data.SaveData();
            }
            session.Quit();
        }
        finally
        {
            Logger.Sink = previous;
        }
    }

    [SkippableFact]
    public void The_model_completed_popup_is_drawn()
    {
        DisplayCheck.RequireDisplay();
        PrepareAlmostCompleteMale();
        var shot = Path.Combine(DisplayCheck.ScreenshotFolder, "model-completed.png");
        File.Delete(shot);
        var scriptFile = Path.Combine(m_dataDir, "completed.txt");
        // Cells are granted before the tap because filling the last ten costs some; the wait after
        // it lets the popup appear before the picture is taken.
        File.WriteAllText(scriptFile, string.Join('\n', "wait 2", "dev tutorial done", "dev cells 100000", "wait 1",
            "tap LEG_BONES/buttonView", "wait 4", $"screenshot {shot}", "quit"));
        RunWindow(scriptFile);
        Assert.True(new FileInfo(shot) is { Exists: true, Length: > 1000 }, "the screenshot was not written");
    }

    /// <summary>
    /// Runs the built game on this test's data folder with the given script and any extra
    /// arguments, and fails unless it exits with code 0. The script has to end with quit, or the
    /// run lasts until the time limit.
    /// </summary>
    private void RunWindow(string scriptFile, params string[] extra)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList passes each entry as an argument of its own, so paths with spaces need no
        // quoting.
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Somara.Desktop.dll"), "--data-dir", m_dataDir, "--script", scriptFile }.Concat(extra))
            info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        // Both streams are drained while the game runs. If one were left unread, its pipe could
        // fill up and block the game, and the wait below would run out.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        // After two minutes the whole process tree is killed. The second wait lets the exit finish
        // so that ExitCode can be read, and a killed run then fails the assertion below.
        if (!game.WaitForExit(TimeSpan.FromMinutes(2))) game.Kill(entireProcessTree: true);
        game.WaitForExit();
        // Lines starting with WARNING or INFO are dropped to keep the failure message readable;
        // they have no say in whether the test passes.
        var problems = string.Join('\n', errors.Result.Split('\n').Where(l => !l.StartsWith("WARNING", StringComparison.Ordinal) && !l.StartsWith("INFO", StringComparison.Ordinal)));
        Assert.True(game.ExitCode == 0, problems);
    }
}
