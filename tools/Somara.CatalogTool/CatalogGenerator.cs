/*
 * Computes limits, prices, production and unlock requirements for each list that CatalogDesign
 * plans. Generate walks the plans in order, handling all body lists of a model together because
 * their unlock chain crosses list borders, and clothes lists one at a time. Body and Clothes share
 * a table of cell limits that later elements read, so a list must be generated after those it
 * depends on. Both pass their numbers to Define, which rounds them and adds names and keys.
 */
using Somara.Game.Core.Elements;

namespace Somara.CatalogTool;

/// <summary>Turns the design into element definitions, list by list.</summary>
internal static class CatalogGenerator
{
    private const double BODY_COST_GROWTH = CatalogDesign.BODY_COST_GROWTH;
    private const double CLOTHES_COST_GROWTH = CatalogDesign.CLOTHES_COST_GROWTH;
    private const double FIRST_CELL_COST = CatalogDesign.FIRST_CELL_COST;
    private const double PRODUCTION_SHARE = CatalogDesign.PRODUCTION_SHARE;

    public sealed record GeneratedList(CatalogDesign.ListPlan Plan, List<ElementDefinition> Elements);

    public static List<GeneratedList> Generate()
    {
        var limits = new Dictionary<ElementType, long>();
        var result = new List<GeneratedList>();
        var plans = CatalogDesign.Lists();
        var done = new HashSet<string>();
        foreach (var plan in plans)
        {
            // Only a model's first body plan gets in here; its later ones match neither branch, as
            // their lists were already added.
            if (plan.IsBody && done.Add(plan.Model))
            {
                var all = plans.Where(p => p.Model == plan.Model && p.IsBody).SelectMany(p => p.Display).ToList();
                // ToDictionary runs the lazy Body iterator to its end at once, filling limits
                // before a clothes list looks up its gate.
                var defs = Body(plan.Model, all, plan.CostScale, limits).ToDictionary(d => d.ElementType);
                // Elements were computed in unlock order; this puts them back into each list's
                // display order.
                foreach (var p in plans.Where(p => p.Model == plan.Model && p.IsBody))
                    result.Add(new GeneratedList(p, p.Display.Select(t => defs[t]).ToList()));
            }
            else if (!plan.IsBody)
            {
                result.Add(new GeneratedList(plan, Clothes(plan, limits)));
            }
        }
        return result;
    }

    private static IEnumerable<ElementDefinition> Body(string model, List<ElementType> all, double scale, Dictionary<ElementType, long> limits)
    {
        List<ElementType> chain = CatalogDesign.BodyProgression(model, all);
        var (closer, exempt) = CatalogDesign.Closer(model)!.Value;
        for (int k = 0; k < chain.Count; k++)
        {
            ElementType type = chain[k];
            ElementType? bone = CatalogDesign.BoneOf(type, all);
            // A muscle takes its bone's limit, so the bone must come earlier in the chain or the
            // lookup throws. Otherwise the limit is 50 at k = 0, 140 at k = 3, and 480 from k = 15
            // on, where 500 would pass the maximum.
            long limit = bone.HasValue ? limits[bone.Value] : RoundTo(Math.Min(CatalogDesign.BODY_FIRST_LIMIT + CatalogDesign.BODY_LIMIT_STEP * k, CatalogDesign.BODY_LIMIT_MAX), 5);
            limits[type] = limit;

            List<RequiredElements> required;
            // The closer needs every non-exempt element full. The chain places it after all of
            // them, so their limits are known by now.
            if (type == closer)
                required = all.Where(t => !exempt.Contains(t)).Select(t => new RequiredElements(t, limits[t])).ToList();
            else if (k == 0)
                required = [];
            else
                required = [new RequiredElements(chain[k - 1], Half(limits[chain[k - 1]]))];

            yield return Define(type, limit, FIRST_CELL_COST * scale * Math.Pow(BODY_COST_GROWTH, k), 0.05f, required, bone);
        }
    }

    private static List<ElementDefinition> Clothes(CatalogDesign.ListPlan plan, Dictionary<ElementType, long> limits)
    {
        var list = new List<ElementDefinition>();
        ElementType gate = CatalogDesign.ClothesGate(plan.File);
        ElementType? closer = CatalogDesign.ClothesCloser(plan.File);
        for (int k = 0; k < plan.Display.Length; k++)
        {
            ElementType type = plan.Display[k];
            // Limits run 40, 50, 60 and so on, by position in the list.
            long limit = RoundTo(40 + 10 * k, 5);
            limits[type] = limit;
            List<RequiredElements> required;
            // Reads the limits of all other garments, so the closer has to be last in Display. A
            // list without a closer has null here, which equals no type.
            if (type == closer)
                required = plan.Display.Where(t => t != type).Select(t => new RequiredElements(t, limits[t])).ToList();
            else if (k == 0)
                required = [new RequiredElements(gate, limits[gate])];
            else
                required = [new RequiredElements(plan.Display[k - 1], Half(limits[plan.Display[k - 1]]))];
            list.Add(Define(type, limit, FIRST_CELL_COST * plan.CostScale * Math.Pow(CLOTHES_COST_GROWTH, k), 0.06f, required, null));
        }
        return list;
    }

    private static ElementDefinition Define(ElementType type, long limit, double cost, float baseMultiplier,
        List<RequiredElements> required, ElementType? dependsOn)
    {
        ElementWords.Word word = ElementWords.Stems[CatalogDesign.Stem(type)];
        long price = RoundSignificant(cost);
        // Cheap cells would round to no production: a price of 29 gives 0.087, raised to 1.
        long production = Math.Max(1, RoundSignificant(price * PRODUCTION_SHARE));
        string key = "element_" + type.ToString().ToLowerInvariant();
        string? baseName = dependsOn.HasValue ? ElementWords.Stems[CatalogDesign.Stem(dependsOn.Value)].English : null;
        return new ElementDefinition
        {
            ElementType = type,
            CellMaxLimit = limit,
            Cost = price,
            BaseCostMultiplier = baseMultiplier,
            DefaultCellsBoostPerUpgrade = production,
            ExtraCostCurve = Curve(limit),
            RequiredElements = required,
            DependsOn = dependsOn,
            ElementName = word.English,
            LocaleKeyForUpperElementName = key + "_upper",
            LocaleKeyForElementName = key,
            LocaleKeyForLowerElementName = key + "_lower",
            DescriptionText = word.Description,
            LargeIconSprite = "icons/elements/" + type.ToString().ToLowerInvariant(),
            DepandentTextForValidation = baseName == null ? "" : $"Add more cells to the {baseName} first.",
            Names = new Dictionary<string, ElementNames>
            {
                ["en"] = new(word.English.ToUpperInvariant(), word.English, word.English.ToLowerInvariant()),
                ["zh"] = new(word.Chinese, word.Chinese, word.Chinese),
            },
        };
    }

    // The extra growth stays small per cell and rises towards the end, so the last cells of an
    // element cost about twice what the straight line would give.
    private static IReadOnlyList<CurveKey> Curve(long limit)
    {
        // Dividing by the limit makes the extra growth per cell smaller for larger elements. A
        // limit of 50 gives 0.004, 0.01, 0.02 and 0.036 after the zero start.
        float s = 1f / limit;
        return [new(0f, 0f), new(0.25f, Round4(0.2f * s)), new(0.5f, Round4(0.5f * s)), new(0.75f, Round4(1.0f * s)), new(1f, Round4(1.8f * s))];
    }

    /// <summary>
    /// Keeps five decimal places; with a limit of 480 the first step is only 0.00042.
    /// </summary>
    private static float Round4(float v) => MathF.Round(v, 5);

    /// <summary>
    /// Rounds up, so an odd limit of 55 gives 28.
    /// </summary>
    private static long Half(long limit) => (limit + 1) / 2;

    /// <summary>
    /// Nearest multiple of step for non-negative values: with step 5, 52 gives 50 and 53 gives 55.
    /// </summary>
    private static long RoundTo(long value, long step) => (value + step / 2) / step * step;

    /// <summary>
    /// Rounds to a whole number below 100 and to two significant digits from there on. The negated
    /// comparison also rejects NaN.
    /// </summary>
    private static long RoundSignificant(double value)
    {
        // A cast past the 64-bit range would wrap silently into a nonsense price.
        if (!(value < long.MaxValue / 2.0))
            throw new InvalidOperationException($"a price of {value:E3} does not fit a 64-bit price; lower the growth or the stage scales");
        if (value < 100)
            return (long)Math.Round(value);
        // For 357.6 the magnitude is 10, so 35.76 rounds to 36 and the result is 360.
        double magnitude = Math.Pow(10, Math.Floor(Math.Log10(value)) - 1);
        return (long)(Math.Round(value / magnitude) * magnitude);
    }
}
