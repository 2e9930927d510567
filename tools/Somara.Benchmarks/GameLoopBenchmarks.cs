using BenchmarkDotNet.Attributes;
using Somara.Game.Core.Economy;
using Somara.Game.Ui.Gameplay;

namespace Somara.Benchmarks;

/// <summary>
/// The gameplay screen's loops on a played game: the production sum over every element of every model,
/// and the 0.1-second refresh of which buy buttons the player can use.
/// </summary>
[MemoryDiagnoser]
public class GameLoopBenchmarks
{
    private HeadlessGame m_game = null!;
    private GameManager m_manager = null!;
    private GamePlayView m_view = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_game = new HeadlessGame();
        // a body with cells in several elements and an open panel with live rows
        m_game.Run("wait 2\ndev cells 100000000\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\ntap LEG_BONES/buttonView\nwait 6\ntap HAND_BONES/buttonView\nwait 1");
        m_manager = GameManager.Instance ?? throw new InvalidOperationException("no game manager");
        m_view = m_game.Session.Game.Composer?.Gameplay ?? throw new InvalidOperationException("no gameplay screen");
    }

    [GlobalCleanup]
    public void Cleanup() => m_game.Dispose();

    [Benchmark]
    public void CalCulateCellGenerationPerSecond() => m_manager.CalCulateCellGenerationPerSecond();

    /// <summary>The economy half of the refresh: the add-button state of every current-model element.</summary>
    [Benchmark]
    public void TenPerSecondUpdate() => m_manager.TenPerSecondUpdate();

    /// <summary>The whole refresh the screen runs every 0.1 seconds: the economy half, the rows and the upgrade buttons.</summary>
    [Benchmark]
    public void Loop10PerSecond() => m_view.Loop10PerSecond();
}
