/*
 * Carries out the store's offers against one game: test the balance, log, take the diamonds, then
 * grant. The video offers skip the payment and grant at once. It shows no questions or messages;
 * StoreView does that around these calls and reads the results.
 */
using MyCurrancy;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Grants;
using Somara.Game.Services.Analytics;

namespace Somara.Game.Features.Store;

/// <summary>What the store's diamond and video offers grant once the player has confirmed.</summary>
public sealed class StorePurchases
{
    private readonly GameManager m_game;

    public StorePurchases(GameManager game) => m_game = game;

    public GameManager Game => m_game;

    public bool CanAfford(int price) => DiamondPayment.CanAfford(m_game, price);

    /// <summary>False, spending nothing, when the diamonds do not cover the price.</summary>
    public PendingTimeTravel? BuyTimeTravel(TimeTravelOffer offer)
    {
        // Tested before the event is logged, so a refused purchase leaves no trace in the
        // analytics; the other purchases keep the same order.
        if (!DiamondPayment.CanAfford(m_game, offer.Price)) return null;
        AnalyticsManager.LogCustomEvent("time_travel_using_diamonds");
        DiamondPayment.TryPay(m_game, offer.Price);
        AnalyticsManagerExtension.TriggerEventForDiamondsSpent(string.Format("time_travel_{0}s_{1}", offer.Seconds, offer.Price));
        // The travel starts after the payment, and the caller receives what is needed to follow it
        // up.
        return m_game.DoTimeTravel(offer.Seconds);
    }

    /// <summary>
    /// The caller passes the pack's amount and price, so what the player confirmed is what is
    /// bought. False means that nothing was spent or granted.
    /// </summary>
    public bool BuyCells(decimal cells, int price)
    {
        if (!DiamondPayment.CanAfford(m_game, price)) return false;
        AnalyticsManager.LogCustomEvent("cells_using_diamonds");
        DiamondPayment.TryPay(m_game, price);
        var db = m_game.gameDatabase;
        db.totalUserCells = Cells.Add(db.totalUserCells, cells);
        // The cell total has its own save; the one inside TryPay covers the diamonds.
        db.SaveUserTotalCells();
        AnalyticsManagerExtension.TriggerEventForDiamondsSpent(string.Format("cells_{0}_{1}", CurrancyConvertor.FormatNumberCurrency(cells), price));
        return true;
    }

    public bool BuySpins()
    {
        // Price and number of spins are read from the settings at the moment of purchase.
        var price = Constants.PURCHASE_SPIN_USING_DIAMONDS_FROM_STORE;
        if (!DiamondPayment.CanAfford(m_game, price)) return false;
        AnalyticsManager.LogCustomEvent("spin_purchased_using_diamonds");
        AnalyticsManagerExtension.TriggerEventForDiamondsSpent("spin_purchased_" + price);
        DiamondPayment.TryPay(m_game, price);
        // AddFreeSpins saves the game data again after TryPay has saved the lower balance.
        DiamondPayment.AddFreeSpins(m_game, Constants.PURCHASE_NUMBER_OF_SPIN_USING_DIAMONDS_FROM_STORE);
        return true;
    }

    /// <summary>The video's diamonds; they are saved with the next save of the game data.</summary>
    public int GiveVideoDiamonds()
    {
        AnalyticsManager.LogCustomEvent("diamonds_using_ad");
        AnalyticsManagerExtension.TriggerEventForRewardVideo("diamonds_using_ad");
        var amount = Constants.DIAMONDS_GET_VALUE_USING_AD;
        DiamondPayment.AddDiamonds(m_game, amount, save: false);
        return amount;
    }

    public PendingTimeTravel GiveVideoTimeTravel()
    {
        AnalyticsManager.LogCustomEvent("time_travel_using_ad");
        AnalyticsManagerExtension.TriggerEventForRewardVideo("time_travel_using_ad");
        return m_game.DoTimeTravel(Constants.TIME_TRAVEL_VALUE_USING_AD);
    }
}
