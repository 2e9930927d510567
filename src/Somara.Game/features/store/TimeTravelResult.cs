using MyCurrancy;
using Somara.Engine.Loop;
using Somara.Game.Core.Grants;
using Somara.Game.Features.TimeTravel;
using UIScreenManager;

namespace Somara.Game.Features.Store;

/// <summary>
/// Where a time travel granted by the wheel is shown before it pays: <see cref="Show"/> when set, else the
/// scene's time-travel result screen; without either a message with the amount pays on OK, so the prize is never lost.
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
        if (UIManager.HasScreen<TimeTraveledView>())
        {
            UIManager.GetScreen<TimeTraveledView>().Show(travel);
            return;
        }
        ShopUi.ShowOk(owner, $"{travel.Seconds} {ShopUi.Seconds}\n+{CurrancyConvertor.FormatNumberCurrency(travel.Amount)}", () =>
        {
            travel.Collect();
            afterPaid?.Invoke();
        });
    }
}
