/*
 * Gives the element rule tests their isolation and a short way to build a rule. The settings, the
 * store and the log sink are static, so the base class replaces them in its constructor and
 * restores them in Dispose, which xUnit runs around each test case. Test classes must derive from
 * the base class and also join the collection, since the swap alone does not stop parallel tests
 * from sharing state.
 */
using Somara.Engine.Platform;
using Somara.Game.Core.Elements;
using Somara.Game.Core.Store;

namespace Somara.Game.Tests.Elements;

// The rules reach the store and the log through process-wide seams, so these tests run one at a time.
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class ElementRulesCollection
{
    public const string NAME = "Element rules";
}

/// <summary>A fresh in-memory store and log for each test, put back afterwards.</summary>
public abstract class ElementRulesTestBase : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the sink that was in
    /// place before the test's own log replaces it.
    /// </summary>
    private readonly ILog previousLog = Logger.Sink;
    private readonly IDisposable storeScope;

    protected ElementRulesTestBase()
    {
        ElementRuleSettings.Reset();
        Store = new MemoryPreferenceStore();
        storeScope = DataManager.UseStore(Store);
        Log = new MemoryLog();
        Logger.Sink = Log;
    }

    protected MemoryPreferenceStore Store { get; }
    protected MemoryLog Log { get; }

    public void Dispose()
    {
        // Tests assign their own delegates to these settings, so they are reset here too and do
        // not leak into later tests.
        ElementRuleSettings.Reset();
        storeScope.Dispose();
        Logger.Sink = previousLog;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Builds through the same factory as a catalog definition would. The default curve is a
    /// constant 0.2, so the first bought cell raises the price from 10 to 16.
    /// </summary>
    protected static BaseValidation Rule(ElementType type, long limit = 100, long cost = 10, float baseMultiplier = 0.5f,
        long production = 2, CurveKey[]? curve = null) =>
        ElementRuleFactory.Create(new ElementDefinition
        {
            ElementType = type,
            CellMaxLimit = limit,
            Cost = cost,
            BaseCostMultiplier = baseMultiplier,
            DefaultCellsBoostPerUpgrade = production,
            ExtraCostCurve = curve ?? [new CurveKey(0, 0.2f), new CurveKey(1, 0.2f)],
            LargeIconSprite = "icon",
        });
}
