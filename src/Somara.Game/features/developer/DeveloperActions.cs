using System.Globalization;
using Somara.Engine.Platform;
using Somara.Game.Core.Startup;

namespace Somara.Game.Features.Developer;

/// <summary>
/// What the developer panel can do. Scripts (`dev …`) and the panel in the window call the same methods,
/// so both change the game in exactly one way.
/// </summary>
public sealed class DeveloperActions
{
    private readonly Func<GameSceneController?> m_scene;

    public DeveloperActions(Func<GameSceneController?> scene)
    {
        m_scene = scene;
        // the devices of whichever game scene is running now, so the actions survive a scene reload
        new DeveloperDevices(
            () => Ui.Gameplay.GameplayDevicesSetup.Current?.Tutorial,
            () => Ui.Gameplay.GameplayDevicesSetup.Current?.Visitors,
            () => Ui.Gameplay.GameplayDevicesSetup.Current?.Bonuses).Register(this);
    }

    /// <summary>Further actions named by their first word (tutorial, visitors, bonus …), added by the parts that own them.</summary>
    public Dictionary<string, Func<IReadOnlyList<string>, string?>> Extra { get; } = new(StringComparer.Ordinal);

    public const string USAGE = "dev cells N | dev diamonds N | dev spins N | " + DeveloperDevices.USAGE;

    /// <summary>Carries out one action given as words; null when done, else the reason.</summary>
    public string? Apply(IReadOnlyList<string> words)
    {
        if (words.Count == 0) return "dev needs an action: " + USAGE;
        if (Extra.TryGetValue(words[0], out var extra)) return extra(words);

        var scene = m_scene();
        if (scene == null || !scene.isGameInitialized) return "the game scene is not ready yet; wait first";
        switch (words[0])
        {
            case "cells" when words.Count == 2 && decimal.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var cells):
                AddCells(scene, cells);
                return null;
            case "diamonds" when words.Count == 2 && int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var diamonds):
                AddDiamonds(scene, diamonds);
                return null;
            case "spins" when words.Count == 2 && int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var spins):
                AddSpins(scene, spins);
                return null;
            default:
                return $"unknown developer action '{string.Join(' ', words)}' ({USAGE})";
        }
    }

    /// <summary>Adds (or, negative, takes) cells; the balance never goes below 0.</summary>
    public static void AddCells(GameSceneController scene, decimal amount)
    {
        var db = scene.Database;
        decimal next;
        try { next = db.totalUserCells + amount; }
        catch (OverflowException) { next = amount > 0 ? MyCurrancy.Coin.MAX_LIMIT : 0m; }
        db.totalUserCells = Math.Clamp(next, 0m, MyCurrancy.Coin.MAX_LIMIT);
        db.SaveUserTotalCells();
        Core.Store.DataManager.Save();
        Logger.Log($"Developer: cells {amount.ToString(CultureInfo.InvariantCulture)}");
    }

    public static void AddDiamonds(GameSceneController scene, int amount)
    {
        var data = scene.Database.gameData;
        data.userDiamonds = (int)Math.Clamp((long)data.userDiamonds + amount, 0, int.MaxValue);
        scene.Database.SaveGameData();
        Core.Store.DataManager.Save();
        Logger.Log($"Developer: diamonds {amount}");
    }

    public static void AddSpins(GameSceneController scene, int amount)
    {
        var data = scene.Database.gameData;
        data.freeSpinCount = (int)Math.Clamp((long)data.freeSpinCount + amount, 0, int.MaxValue);
        scene.Database.SaveGameData();
        Core.Store.DataManager.Save();
        Logger.Log($"Developer: spins {amount}");
    }
}
