using MyCurrancy;
using Somara.Engine.Loop;
using Somara.Game.Core.Grants;

namespace Somara.Game.Features.Store;

/// <summary>
/// Where a time travel granted by the wheel is shown before it pays. The game wires the time-travel result
/// screen in; without it a message with the amount pays on OK, so the prize is never lost.
/// </summary>
public static class TimeTravelResult
{
    public static Action<PendingTimeTravel>? Show;

    public static void Display(SceneObject owner, PendingTimeTravel travel, Action? afterPaid = null)
    {
        if (Show is { } screen)
        {
            screen(travel);
            return;
        }
        ShopUi.ShowOk(owner, $"{travel.Seconds} {ShopUi.Seconds}\n+{CurrancyConvertor.FormatNumberCurrency(travel.Amount)}", () =>
        {
            travel.Collect();
            afterPaid?.Invoke();
        });
    }
}
