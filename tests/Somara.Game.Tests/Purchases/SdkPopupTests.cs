/*
 * Drives the sandbox purchase dialog, the purchase messages and the privacy menu by tapping nodes
 * in a headless UI, then checks shop, store file and SDK state. The constructor initialises the
 * static SDK with this test's settings and preferences, and Purchases joins a sandbox store, its
 * popup and the purchase services over one folder and one shop. Control then runs from DoInApp or
 * OpenPrivacyMenu through the popup to a tapped button, whose answer comes back as diamonds,
 * message text or callbacks. The SDK and the purchase listeners are static, so Dispose has to undo
 * both.
 */
using Somara.Game.Config;
using Somara.Game.Core.Store;
using Somara.Game.Features.Purchases;
using Somara.Game.Services.Sdk;
using Somara.Game.Services.Sdk.Sandbox;
using Somara.Game.Tests.Services;
using Somara.Game.Tests.Store;
using Somara.Game.Tests.UiFramework;
using Somara.Game.Ui.Sdk;

namespace Somara.Game.Tests.Purchases;

/// <summary>The sandbox purchase dialog, the purchase messages and the privacy menu as popups of the game's UI.</summary>
[Collection(SdkStaticsCollection.NAME)]
public class SdkPopupTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("somara-sdkui-").FullName;
    private readonly UiHarness m_ui = new();
    private readonly ShopWorld m_shop = new();
    private readonly SdkSettings m_settings = new();

    /// <summary>
    /// Field initialisers run before this body, so the shop's clock and preferences already exist.
    /// The link opener returns false, so no URL is opened through the SDK here.
    /// </summary>
    public SdkPopupTests() =>
        OrvaneSDK.Initialize(m_settings, new Somara.Game.Services.Analytics.MemoryAnalyticsSink(),
            new Somara.Engine.Platform.SimulatedClock(m_shop.Now), _ => false, m_shop.Prefs);

    public void Dispose()
    {
        // Static listeners and SDK state outlive the instance, so they are cleared before the shop
        // and UI they may refer to are disposed.
        MyIAPManagar.ClearListeners();
        OrvaneSDK.Reset();
        m_shop.Dispose();
        m_ui.Dispose();
        Directory.Delete(m_folder, true);
    }

    /// <summary>
    /// Builds the purchase chain from the shipped catalogue. The popup is attached to the store
    /// before the services exist, so a purchase finds a dialog to ask. The k =&gt; k function
    /// returns text keys unchanged, which lets tests compare keys instead of translated words.
    /// </summary>
    private (PurchaseServices services, SandboxStore store) Purchases()
    {
        MyIAPManagar.ClearListeners();
        var catalogue = IAPData.Load(Localization.ShippedAssets.Resources);
        var store = SandboxStore.Install(m_settings, catalogue.ToStoreProducts(), m_folder);
        SandboxPurchasePopup.Attach(store, m_ui.Popups);
        var services = new PurchaseServices(catalogue, new IAPMessagePopup(() => m_ui.Popups), null, () => m_shop.Game, k => k, new IAPSettings());
        return (services, store);
    }

    private void Tap(string path)
    {
        var result = m_ui.Tap(path);
        // A path that can't be tapped fails here with the harness's own message, rather than later
        // as a puzzling state mismatch.
        Assert.True(result.Ok, result.Message);
        // Lets the UI advance so that the effects of the tap are in place before the caller
        // asserts.
        m_ui.Run(0.4);
    }

    [Theory]
    [InlineData("buyButton", 40, "store_product_diamonds_1 popup_t64")]
    [InlineData("cancelButton", 0, "popup_t27")]
    public void TheSandboxDialogAsksBeforeAnythingIsBought(string answer, int diamonds, string message)
    {
        var (services, _) = Purchases();
        using var _services = services;
        // Catalogue entry 2 is the product that yields 40 diamonds when bought and 0 when
        // cancelled.
        services.Integration.DoInApp(services.Catalogue.At(2));
        m_ui.Run(0.3);

        var dialog = m_ui.Ui.Popups.Find("SandboxPurchasePopup").Node!;
        Assert.Contains("Sandbox purchase — no money is charged", dialog.Descendants().Select(n => n.GetComponent<Somara.Engine.Ui.RichText>()?.Text));
        // With the dialog open and unanswered nothing may be credited yet.
        Assert.Equal(0, m_shop.Diamonds);

        Tap("SandboxPurchasePopup/panel/" + answer);

        Assert.Equal(diamonds, m_shop.Diamonds);
        Assert.Equal(message, m_ui.Ui.Popups.Find("MyPopUP/target/mesagText").Node!.GetComponent<Somara.Engine.Ui.RichText>()!.Text);
        // Closing the message is part of the flow: the store is expected to be ready for another
        // purchase after either answer.
        Tap("okBtnRT");
        Assert.Equal(StoreState.ReadyToPurchase, services.Integration.getStoreState());
    }

    [Fact]
    public void BuyFailsWhenTheSettingsSaySo()
    {
        var (services, _) = Purchases();
        using var _services = services;
        // Set after the store was installed, so the store has to read the shared settings object
        // at purchase time.
        m_settings.PurchaseOutcome = PurchaseOutcome.Fail;
        services.Integration.DoInApp(services.Catalogue.At(IAPData.REMOVE_AD_INDEX));
        m_ui.Run(0.3);
        Tap("SandboxPurchasePopup/panel/buyButton");

        Assert.False(DataManagerExtension.GetRemoveADPurchased());
        // Reads the ownership file anew from disk, so a failed purchase must leave no persisted
        // product either.
        Assert.Empty(new OwnedProductsFile(Path.Combine(m_folder, OwnedProductsFile.FILE_NAME)).Owned);
    }

    [Fact]
    public void ThePrivacyMenuOpensOnlyTheWebPolicyAndPassesOnADeletionRequest()
    {
        var opened = new List<string>();
        var previous = Constants.PRIVACY_POLICY_LINK;
        Constants.PRIVACY_POLICY_LINK = "https://somara.example.com/privacy";
        try
        {
            using var attached = PrivacyMenuPopup.Attach(OrvaneSDK.Privacy, m_ui.Popups, a => { opened.Add(a); return true; });
            var events = new List<string>();
            OrvaneSDK.Privacy.OpenPrivacyMenu(() => events.Add("closed"), () => events.Add("delete"));
            m_ui.Run(0.1);

            Tap("PrivacyMenuPopup/panel/policyButton");
            Assert.Equal(new[] { "https://somara.example.com/privacy" }, opened);

            Tap("PrivacyMenuPopup/panel/deleteDataButton");
            // One tap on the delete button gives both callbacks, with the deletion reported before
            // the menu closes.
            Assert.Equal(new[] { "delete", "closed" }, events);
            Assert.True(OrvaneSDK.Privacy.DataDeletionRequested);
            Assert.DoesNotContain("PrivacyMenuPopup", m_ui.Popups.PopupNames());

            Constants.PRIVACY_POLICY_LINK = "file:///etc/passwd";
            OrvaneSDK.Privacy.OpenPrivacyMenu(null, null);
            m_ui.Run(0.1);
            var popup = m_ui.Loop.Scenes.FindObjectOfType<PrivacyMenuPopup>()!;
            // Calls the handler directly on the reopened popup. The list still holds the single
            // https address, so the file: link never reached the opener.
            popup.OnPolicyClicked();
            Assert.Single(opened);
        }
        finally
        {
            Constants.PRIVACY_POLICY_LINK = previous;
        }
    }
}
