using Somara.Engine.Platform;
using Somara.Game.Features.Purchases;
using Somara.Game.Services.Analytics;
using Somara.Game.Services.Sdk;
using Somara.Game.Services.Sdk.Sandbox;
using Somara.Game.Tests.Localization;
using Somara.Game.Tests.Store;

namespace Somara.Game.Tests.Purchases;

/// <summary>What the purchase flow said to the player, by localisation key, and whether touch input is on.</summary>
internal sealed class RecordingMessages : IAPCallBacksInterface
{
    public readonly List<string> Shown = new();
    public string? Loading;
    public Action? PendingOk;

    public void DisplayLoadingActivity(string message) => Loading = message;
    public void HideLoadingActivity() => Loading = null;
    public void ShowAlertWithTitleMessageAndButtons(string title, string message, string buttonName) => Shown.Add(message);

    public void ShowMessageWithOk(string message, Action? onOk)
    {
        Shown.Add(message);
        PendingOk = onOk;
    }

    public void Ok()
    {
        var ok = PendingOk;
        PendingOk = null;
        ok?.Invoke();
    }
}

/// <summary>
/// The shipped catalogue sold by the sandbox store (its ownership file in a temp folder), the SDK's
/// settings as the scripted <c>sdk</c> commands set them, and a game without a body.
/// </summary>
internal sealed class PurchaseWorld : IDisposable
{
    public readonly string Folder;
    public readonly SdkSettings Settings = new();
    public readonly RecordingMessages Messages = new();
    public readonly List<bool> InputSwitches = new();
    public ShopWorld Shop;
    public SandboxStore Sandbox = null!;
    public PurchaseServices Services = null!;
    public int Orders;
    /// <summary>Leave each order's dialog open in <see cref="Held"/> instead of answering it.</summary>
    public bool HoldOrders;
    public SandboxPurchaseRequest? Held;

    public PurchaseWorld(string? folder = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("somara-shop-").FullName;
        Shop = new ShopWorld();
        Start();
    }

    public IAPData Catalogue => Services.Catalogue;
    public IAPIntegration Flow => Services.Integration;
    public bool InputOn => InputSwitches.Count == 0 || InputSwitches[^1];

    public IAPINFO Entry(int index) => Catalogue.iapInfos[index];

    /// <summary>A reset of the game data: a fresh preference store and a new purchase layer, same data folder.</summary>
    public void ResetGame()
    {
        Services.Dispose();
        Shop.Dispose();
        Shop = new ShopWorld();
        Start();
    }

    private void Start()
    {
        MyIAPManagar.ClearListeners();
        OrvaneSDK.Initialize(Settings, new MemoryAnalyticsSink(), new SimulatedClock(Shop.Now), _ => false, Shop.Prefs);
        var catalogue = IAPData.Load(ShippedAssets.Resources);
        Sandbox = SandboxStore.Install(Settings, catalogue.ToStoreProducts(), Folder, () => Shop.Now);
        Sandbox.ConfirmationRequested += CountAndAnswer;
        Services = new PurchaseServices(catalogue, Messages, InputSwitches.Add, () => Shop.Game, key => key, settings: new());
        Services.RequestProducts();
    }

    /// <summary>Counts the orders that reached the store; answers them as headless play does.</summary>
    private void CountAndAnswer(SandboxPurchaseRequest request)
    {
        Orders++;
        if (HoldOrders)
        {
            Held = request;
            return;
        }
        switch (Settings.PurchaseOutcome)
        {
            case PurchaseOutcome.Cancel: request.Cancel(); break;
            default: request.Buy(); break;
        }
    }

    public void Dispose()
    {
        Services.Dispose();
        Shop.Dispose();
        MyIAPManagar.ClearListeners();
        OrvaneSDK.Reset();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
