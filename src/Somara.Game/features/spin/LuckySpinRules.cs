using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Grants;
using Somara.Game.Features.Store;

namespace Somara.Game.Features.Spin;

/// <summary>How a turn is paid and how each prize is granted once its popup is confirmed.</summary>
public sealed class LuckySpinRules
{
    public const string FREE_SPIN_TUTORIAL_KEY = "free-spin-tutorial-done";

    private readonly GameManager m_game;

    public LuckySpinRules(GameManager game) => m_game = game;

    public GameManager Game => m_game;

    public int FreeSpinCount => m_game.gameDatabase.gameData.freeSpinCount;

    public static int DiamondPrice => Constants.SPEND_DIAMOND_FOR_SPIN;

    public bool IsTutorialDone
    {
        get => m_game.gameDatabase.Store.GetBool(FREE_SPIN_TUTORIAL_KEY, false);
        set => m_game.gameDatabase.Store.SetBool(FREE_SPIN_TUTORIAL_KEY, value);
    }

    /// <summary>Uses one saved spin; false when there is none, so a stale button cannot turn for nothing.</summary>
    public bool UseFreeSpin()
    {
        var data = m_game.gameDatabase.gameData;
        if (data.freeSpinCount <= 0) return false;
        IsTutorialDone = true;
        data.freeSpinCount = Math.Max(data.freeSpinCount - 1, 0);
        m_game.gameDatabase.SaveGameData();
        return true;
    }

    public bool TrySpendDiamonds() => DiamondPayment.TryPay(m_game, DiamondPrice);

    /// <summary>A watched video pays for one turn as a saved free spin.</summary>
    public void AddAdSpin() => DiamondPayment.AddFreeSpins(m_game, 1);

    public void GiveDiamonds(int amount) => DiamondPayment.AddDiamonds(m_game, amount);

    public void GiveFreeSpins(int count) => DiamondPayment.AddFreeSpins(m_game, count);

    public void GiveSpeed(int seconds)
    {
        m_game.CalCulateCellGenerationPerSecond();
        m_game.AddSpeedXWithTime(Math.Max(seconds, 0));
    }

    /// <summary>The wheel's time travel: production at today's rate, paid when the result screen closes.</summary>
    public PendingTimeTravel TimeTravel(int seconds, int multiplier)
    {
        m_game.CalCulateCellGenerationPerSecond();
        var db = m_game.gameDatabase;
        var amount = Cells.Multiply(db.cellPerSecond, (decimal)Math.Max(seconds, 0) * Math.Max(multiplier, 0));
        return new PendingTimeTravel(Math.Max(seconds, 0), amount, paid =>
        {
            db.totalUserCells = Cells.Add(db.totalUserCells, paid);
            db.SaveUserTotalCells();
        });
    }
}
