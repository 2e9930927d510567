namespace Somara.Game.Core.Grants;

/// <summary>
/// A time travel waiting on its result screen. The amount is fixed when it starts; it is paid once, when
/// the player closes the screen.
/// </summary>
public sealed class PendingTimeTravel
{
    private Action<decimal>? pay;

    public PendingTimeTravel(int seconds, decimal amount, Action<decimal> pay)
    {
        Seconds = seconds;
        Amount = amount;
        this.pay = pay;
    }

    public int Seconds { get; }
    public decimal Amount { get; }
    public bool IsCollected => pay == null;

    /// <summary>Pays the amount; later calls do nothing.</summary>
    public void Collect()
    {
        var action = pay;
        pay = null;
        action?.Invoke(Amount);
    }
}
