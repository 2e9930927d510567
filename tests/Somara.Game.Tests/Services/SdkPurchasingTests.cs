/*
 * Runs SdkPurchasing against two stores: a SettingsStore with a two-product catalogue, whose
 * answers are steered through SdkSettings, and a fake that only counts calls. Make ties the
 * settings, the store and the purchasing object together, so a test can change the settings after
 * construction and see the next call obey them. Answers arrive through callbacks and events, and
 * the asserts read them straight after the call, so the code under test has to answer before it
 * returns.
 */
using Somara.Game.Services.Sdk;

namespace Somara.Game.Tests.Services;

public class SdkPurchasingTests
{
    /// <summary>
    /// The two products differ in IsNonConsumable, which is what the restore test turns on: this
    /// one can be owned and restored, the diamonds cannot.
    /// </summary>
    private static readonly StoreProduct REMOVE_ADS = new(PurchasingObjects.removeads, "somara.removeads", 2.99m, IsNonConsumable: true);
    private static readonly StoreProduct DIAMONDS = new(PurchasingObjects.diamond1, "somara.diamond1", 0.99m, IsNonConsumable: false);

    [Theory]
    [InlineData(PurchaseOutcome.Success, true, false)]
    [InlineData(PurchaseOutcome.Cancel, false, true)]
    [InlineData(PurchaseOutcome.Fail, false, false)]
    public void Purchase_answers_with_the_set_outcome(PurchaseOutcome outcome, bool success, bool cancelled)
    {
        var (settings, purchasing) = Make();
        // Set after the store was built, so the outcome has to be read at purchase time and not
        // copied at construction.
        settings.PurchaseOutcome = outcome;
        var results = new List<IAPProduct>();

        purchasing.BuyProduct(PurchasingObjects.diamond1, results.Add);

        // Single also proves that the callback runs exactly once, for a cancel or a failure too. A
        // failure is told apart from a cancel by both flags being false.
        IAPProduct result = Assert.Single(results);
        Assert.Equal((success, cancelled), (result.Success, result.Cancelled));
        Assert.Equal("somara.diamond1", result.Definition.ProductId);
    }

    [Fact]
    public void Without_internet_purchase_and_restore_fail_without_reaching_the_store()
    {
        var settings = new SdkSettings { InternetReachable = false };
        var store = new CountingStore();
        var purchasing = new SdkPurchasing(settings, store);
        var results = new List<IAPProduct>();
        var restores = new List<bool>();
        // The event and the callback write to the same list, the event as true. The expected lone
        // false therefore shows both that the callback ran once with false and that the event
        // stayed silent.
        purchasing.PurchasesRestored += _ => restores.Add(true);

        Assert.False(purchasing.IsInternetReachable());
        purchasing.BuyProduct(PurchasingObjects.removeads, results.Add);
        purchasing.Restore(restores.Add);

        Assert.False(Assert.Single(results).Success);
        Assert.Equal(new[] { false }, restores);
        Assert.Equal(0, store.Calls);
    }

    [Fact]
    public void Unknown_product_fails_instead_of_throwing()
    {
        var (_, purchasing) = Make();
        IAPProduct? result = null;

        // The catalogue from Make holds only removeads and diamond1, so this product is not found.
        // The callback must still run, or result stays null and the assert below throws.
        purchasing.BuyProduct(PurchasingObjects.tapmultiplier, r => result = r);

        Assert.False(result!.Success);
    }

    [Fact]
    public void Restore_returns_bought_non_consumables_only()
    {
        var (settings, purchasing) = Make();
        var restored = new List<IReadOnlyList<IAPProduct>>();
        purchasing.PurchasesRestored += restored.Add;

        // Nothing is owned yet, but the event still fires with an empty list. The later purchases
        // add one consumable, which must not come back, and the same non-consumable twice, which
        // must come back once. The last restore runs with the Fail outcome: it answers false and
        // raises no event, so the count stays at 2.
        purchasing.Restore();
        purchasing.BuyProduct(PurchasingObjects.diamond1, _ => { });
        purchasing.BuyProduct(PurchasingObjects.removeads, _ => { });
        purchasing.BuyProduct(PurchasingObjects.removeads, _ => { });
        purchasing.Restore();
        settings.PurchaseOutcome = PurchaseOutcome.Fail;
        bool? lastRestore = null;
        purchasing.Restore(ok => lastRestore = ok);

        Assert.Equal(2, restored.Count);
        Assert.Empty(restored[0]);
        IAPProduct owned = Assert.Single(restored[1]);
        Assert.Equal(("somara.removeads", true), (owned.Definition.ProductId, owned.Success));
        Assert.False(lastRestore);
    }

    [Fact]
    public void Catalogue_prices_carry_the_currency_sign_whatever_the_culture()
    {
        var saved = Thread.CurrentThread.CurrentCulture;
        try
        {
            // German formatting writes 2,99 with a comma, so the expected "€2.99" appears only if
            // the price is formatted independently of the thread's culture.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            var (settings, purchasing) = Make();
            settings.CurrencySign = "€";

            var prices = purchasing.GetAllProducts().Select(p => (p.Definition.ProductId, p.Definition.Price));

            Assert.Equal(new[] { ("somara.removeads", "€2.99"), ("somara.diamond1", "€0.99") }, prices);
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests, so it is put
            // back even when an assert fails.
            Thread.CurrentThread.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Initialize_tells_the_receivers()
    {
        var (_, purchasing) = Make();
        int told = 0;
        purchasing.InitializationComplete += () => told++;

        purchasing.Initialize();

        Assert.True(purchasing.IsInitialized);
        Assert.Equal(1, told);
    }

    private static (SdkSettings, SdkPurchasing) Make()
    {
        var settings = new SdkSettings();
        // The purchasing object and its store must share one settings instance; with two, a change
        // made by a test would reach only one of them.
        return (settings, new SdkPurchasing(settings, new SettingsStore(settings, new[] { REMOVE_ADS, DIAMONDS })));
    }

    private sealed class CountingStore : IStore
    {
        public int Calls { get; private set; }
        /// <summary>
        /// Each of the three store methods raises the counter, so zero calls means the store was
        /// not touched at all.
        /// </summary>
        public IReadOnlyList<IAPProduct> GetAllProducts() { Calls++; return Array.Empty<IAPProduct>(); }
        public void BuyProduct(PurchasingObjects product, Action<IAPProduct> result) => Calls++;
        public IReadOnlyList<IAPProduct>? Restore() { Calls++; return Array.Empty<IAPProduct>(); }
    }
}
