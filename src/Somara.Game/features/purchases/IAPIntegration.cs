/*
 * Runs one store order at a time, from the button press to the grant. DoInApp and DoInAppRestore
 * switch touch input off, mark the order as placed and hand it to MyIAPManagar, whose static event
 * brings the result to OnStoreUpdate. That method grants or shows a message, then always switches
 * input on and frees the state for the next order. Init must have taken over the manager's
 * catalogue first; the order methods call it themselves if nobody has.
 */
using Somara.Engine.Platform;
using Somara.Game.Config;
using Somara.Game.Core.Economy;
using Somara.Game.Core.Store;
using Somara.Game.Features.Store;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;
using Utility.ADS;

namespace Somara.Game.Features.Purchases;

/// <summary>
/// The purchase flow the store calls: checks ownership and connectivity, places the order, and turns each
/// result code into grants and messages. Touch input stays off while an order is out.
/// </summary>
public sealed class IAPIntegration : IDisposable
{
    private readonly MyIAPManagar m_iAPManagar;
    private readonly Func<GameManager?> m_game;
    /// <summary>
    /// PurchaseOrderPlaced blocks both buying and restoring; OnStoreUpdate and Init set it back.
    /// </summary>
    private StoreState m_storeState = StoreState.ReadyToPurchase;
    private Action<bool> m_setInputActive = static _ => { };
    private IAPData m_iapData = new();
    private bool m_initialized;
    private readonly Func<string, string> m_localize;

    public IAPCallBacksInterface? callbacks;

    public IAPIntegration(MyIAPManagar manager, IAPCallBacksInterface? callbacks, Action<bool>? setInputActive = null,
        Func<GameManager?>? game = null, Func<string, string>? localize = null)
    {
        m_localize = localize ?? (key => Constants.LocalizedText(key));
        m_iAPManagar = manager;
        this.callbacks = callbacks;
        m_game = game ?? (() => GameManager.Instance);
        m_setInputActive = setInputActive ?? UIScreenManager.EventSystemUtility.SetActiveInput;
        // The event is static and keeps this object reachable, and receiving results, until
        // Dispose removes the handler.
        MyIAPManagar.onStoreUpdateEvent -= OnStoreUpdate;
        MyIAPManagar.onStoreUpdateEvent += OnStoreUpdate;
    }

    public static IAPIntegration? Instance { get; private set; }

    public void Init()
    {
        m_storeState = StoreState.ReadyToPurchase;
        m_iapData = m_iAPManagar.m_iapAndroid;
        m_initialized = true;
        Instance = this;
    }

    public StoreState getStoreState() => m_storeState;

    public IAPData Catalogue => m_iapData;

    /// <summary>Ad removal counts as owned by the stored flag or the SDK's own state.</summary>
    public static bool IsOwned(IAPINFO info)
    {
        // Any sku containing lower-case "ads" is judged by the ad-removal flag, as
        // "somara.removeads" is. Those letters in another product's sku would tie it to that flag
        // too.
        if (info.sku == MyIAPManagar.REMOVE_AD_SKU || info.sku.Contains("ads", StringComparison.Ordinal))
            return DataManagerExtension.GetRemoveADPurchased();
        // A consumable never counts as owned, so it can be bought again and again.
        return info.isNonConsumable && DataManagerExtension.IsInAppPackagePurchased(info.sku);
    }

    /// <summary>For <c>GameManager.isTapMultiplierPurchased</c>: the tap multiplier's stored ownership flag.</summary>
    public static bool IsTapMultiplierOwned() => DataManagerExtension.IsInAppPackagePurchased(GameManager.TAP_MULTIPLIER_PRODUCT);

    public void DoInApp(IAPINFO? info)
    {
        if (!m_initialized) Init();
        if (info is null)
        {
            Logger.LogError("DoInApp: no catalogue entry to buy");
            return;
        }
        // a second press while an order is out would place a second order for one payment
        if (m_storeState == StoreState.PurchaseOrderPlaced) return;
        // Input goes off before the checks, so each path that places no order must switch it on
        // again; a placed order leaves that to OnStoreUpdate.
        m_setInputActive(false);
        if (IsOwned(info))
        {
            AlreadyPurchased();
            m_setInputActive(true);
            return;
        }
        if (m_iAPManagar.IsStoreInitialized() && MyIAPManagar.CheckInternetConnection())
        {
            // Set before the call because a result can arrive inside it: without an adapter,
            // Purchase reports failure at once. Set afterwards, the state would overwrite the
            // reset and block further orders.
            m_storeState = StoreState.PurchaseOrderPlaced;
            m_iAPManagar.Purchase(info.key);
            return;
        }
        NoInternetPopup();
        m_setInputActive(true);
    }

    public void DoInAppRestore()
    {
        if (!m_initialized) Init();
        if (m_storeState == StoreState.PurchaseOrderPlaced) return;
        m_setInputActive(false);
        if (m_iAPManagar.IsStoreInitialized() && MyIAPManagar.CheckInternetConnection())
        {
            m_storeState = StoreState.PurchaseOrderPlaced;
            callbacks?.DisplayLoadingActivity(Text("popup_t21"));
            m_iAPManagar.Restore();
            return;
        }
        NoInternetPopup();
        m_setInputActive(true);
    }

    /// <summary>
    /// The meaning of key depends on the code: success and restore results are matched by sku, a
    /// duplicate purchase by the catalogue key.
    /// </summary>
    public void OnStoreUpdate(bool isRestore, int code, string key, Dictionary<string, object>? data)
    {
        try
        {
            callbacks?.HideLoadingActivity();
            switch (code)
            {
                case IAPResultCode.PUCHASE_FAIL: PurchaseFailMessage(); break;
                case IAPResultCode.PUCHASE_SUCCESSFULL: Grant(isRestore, Find(i => i.sku == key, key)); break;
                case IAPResultCode.RESTORE_FAIL: RestoreFailMessage(); break;
                case IAPResultCode.RESTORE_SUCCESSFULL:
                    // the restored product's flags come back here; a restore that only said so would restore nothing
                    if (Find(i => i.sku == key, key) is { } restored) PurchaseSuccessfully(true, restored);
                    RestoreSuccessfulMessage();
                    break;
                case IAPResultCode.RESTORE_NOTHING: NothingToRestoreMessage(); break;
                case IAPResultCode.PUCHASE_CANCELLED: PurchaseCancelledMessage(); break;
                case IAPResultCode.PUCHASE_DUPLICATE_FOR_ANDROID:
                    Grant(isRestore, Find(i => i.key == key, key));
                    RestoreSuccessfulMessage();
                    break;
                default: Logger.LogError($"Unknown store result code {code} for {key}"); break;
            }
        }
        finally
        {
            // In a finally block so that an exception in a message or grant cannot leave touch
            // input off or the order state blocked.
            m_setInputActive(true);
            m_storeState = StoreState.ReadyToPurchase;
        }
    }

    /// <summary>
    /// Turns a confirmed product into its effect, chosen by its position in the catalogue.
    /// Reordering the catalogue therefore changes what a purchase gives.
    /// </summary>
    public void PurchaseSuccessfully(bool isRestore, IAPINFO entry)
    {
        var index = m_iapData.IndexOf(entry);
        // A restore brings back only lasting ownership, ad removal and the tap multiplier.
        // Diamonds and time travel are used up and not given again, and the caller shows the
        // message.
        if (isRestore)
        {
            if (entry.isRemoveAd) RemoveAds();
            if (index == IAPData.TAP_MULTIPLIER_INDEX) DataManagerExtension.SetInAppPackagePurchased(entry.sku, true);
            DataManager.Save();
            return;
        }

        var game = m_game();
        var success = Text(entry.localeKey) + " " + Text("popup_t64");
        switch (index)
        {
            case IAPData.COMBO_INDEX:
                // Time travel waits for the player's OK and looks the game up again then, since it
                // may have changed meanwhile; the diamonds are given straight away.
                callbacks?.ShowMessageWithOk(success, () => m_game()?.DoTimeTravel(entry.timeTravel));
                GiveDiamonds(game, entry);
                break;
            case IAPData.REMOVE_AD_INDEX:
                callbacks?.ShowMessageWithOk(success, null);
                RemoveAds();
                break;
            case IAPData.TAP_MULTIPLIER_INDEX:
                callbacks?.ShowMessageWithOk(success, null);
                DataManagerExtension.SetInAppPackagePurchased(entry.sku, true);
                break;
            // Covers the diamond packs and any other position without a case of its own.
            default:
                callbacks?.ShowMessageWithOk(success, null);
                GiveDiamonds(game, entry);
                break;
        }
        // a paid product must survive a crash right after the store took the money
        DataManager.Save();
    }

    public void NoInternetPopup() => Alert("", "popup_t18");
    public void AlreadyPurchased() => Alert("popup_t19", "popup_t20");
    public void PurchaseFailMessage() => Alert("popup_t29", "popup_t24");
    public void PurchaseCancelledMessage() => Alert("popup_t30", "popup_t27");
    public void RestoreSuccessfulMessage() => Alert("popup_t22", "popup_t23");
    public void RestoreFailMessage() => Alert("popup_t29", "popup_t24");
    public void NothingToRestoreMessage() => Alert("", "popup_t26");

    public void Dispose()
    {
        MyIAPManagar.onStoreUpdateEvent -= OnStoreUpdate;
        // Clears the shared reference only if it is still this object, so disposing an older flow
        // leaves a newer one registered.
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// A product the catalogue does not hold ends in the failure message instead of a grant.
    /// </summary>
    private void Grant(bool isRestore, IAPINFO? entry)
    {
        if (entry is null)
        {
            PurchaseFailMessage();
            return;
        }
        PurchaseSuccessfully(isRestore, entry);
    }

    /// <summary>
    /// The key serves only the log line; the match alone decides which entry is found.
    /// </summary>
    private IAPINFO? Find(Func<IAPINFO, bool> match, string key)
    {
        var entry = m_iapData.iapInfos.FirstOrDefault(match);
        if (entry is null) Logger.LogError($"A store result names the product \"{key}\", which the catalogue does not hold; nothing is granted.");
        return entry;
    }

    private static void GiveDiamonds(GameManager? game, IAPINFO entry)
    {
        if (game is null)
        {
            Logger.LogError($"Diamonds of {entry.sku} could not be granted: no game is running");
            return;
        }
        DiamondPayment.AddDiamonds(game, entry.diamond);
        AnalyticsManagerExtension.TriggerEventForDiamondsGained(entry.analyticsKey);
    }

    /// <summary>
    /// Sets the stored flag, which IsOwned relies on, and the SDK's state for the running session.
    /// The banner call comes last, so it runs with both already set.
    /// </summary>
    private static void RemoveAds()
    {
        DataManagerExtension.SetRemoveADPurchased(true);
        OrvaneSDK.Advertisement.HasNoAds = true;
        AdsManager.instance?.DisplayBannerAd();
    }

    private void Alert(string titleKey, string messageKey) =>
        callbacks?.ShowAlertWithTitleMessageAndButtons(titleKey.Length == 0 ? "" : Text(titleKey), Text(messageKey), Text("popup_t28"));

    /// <summary>
    /// An empty key gives empty text without asking the localizer, so a product without a localeKey
    /// still gets the success message.
    /// </summary>
    private string Text(string key) => string.IsNullOrEmpty(key) ? "" : m_localize(key);
}
