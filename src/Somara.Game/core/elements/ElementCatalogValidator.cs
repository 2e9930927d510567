/*
 * Checks every rule the catalogue lists against the other rules and returns the breaches as text,
 * logging each one as an error too. Validate first maps each element to its panel's model, then
 * walks the panels again and runs the requirement, dependency and zero-value checks, which all
 * append to one shared list. A breach never stops the run, so one pass reports them all, and an
 * empty list means the checks passed.
 */
using Somara.Engine.Platform;

namespace Somara.Game.Core.Elements;

/// <summary>The authoring checks over the whole catalogue; each breach is one error line.</summary>
public static class ElementCatalogValidator
{
    public static IReadOnlyList<string> Validate(ElementCatalog catalog)
    {
        var errors = new List<string>();
        // Filled completely before any check, because a requirement may name an element from a
        // later panel.
        var modelOf = new Dictionary<ElementType, string>();
        foreach (ElementPanel panel in catalog.Panels)
            foreach (ElementType type in panel.Elements)
                modelOf[type] = panel.ModelType;

        foreach (ElementPanel panel in catalog.Panels)
        {
            foreach (ElementType type in panel.Elements)
            {
                BaseValidation rule = catalog.Rules[type];
                CheckRequirements(rule, panel.ModelType, catalog, modelOf, errors);
                CheckDependency(rule, catalog, errors);
                // However many of these values are zero or empty, the element adds one line
                // holding just its data key.
                if (rule.cellMaxLimit == 0 || rule.cost == 0 || rule.defaultCellsBoostPerUpgrade == 0
                    || rule.baseCostMultiplier == 0 || string.IsNullOrEmpty(rule.largeIconSprite))
                    errors.Add(rule.GetKeyIdForData());
            }
        }

        foreach (string line in errors)
            Logger.LogError(line);
        return errors;
    }

    private static void CheckRequirements(BaseValidation rule, string model, ElementCatalog catalog,
        Dictionary<ElementType, string> modelOf, List<string> errors)
    {
        foreach (RequiredElements required in rule.GetRequiredElementsToUnlock())
        {
            // The required element must be listed under the same model; the continue then skips
            // the limit check for it.
            if (!modelOf.TryGetValue(required.elementType, out string? requiredModel) || requiredModel != model)
            {
                errors.Add("Invalid required type : " + required.elementType + " For Element : " + rule.elementType);
                continue;
            }
            long limit = catalog.Rules[required.elementType].cellMaxLimit;
            // Equality passes: with a limit of 500, requiring 500 is accepted and 501 is reported.
            if (required.requiredValue > limit)
                errors.Add(string.Format("Invalid required value for {0} => {1} \n Total {2} and required {3}",
                    rule.elementType, required.elementType, limit, required.requiredValue));
        }
    }

    private static void CheckDependency(BaseValidation rule, ElementCatalog catalog, List<string> errors)
    {
        if (!rule.isDepandentElement)
            return;
        BaseValidation? baseRule = catalog.GetRule(rule.depandentOnThisElement);
        // The 0 only fills the message when the base rule is missing; the null test below already
        // makes that an error.
        long baseLimit = baseRule?.cellMaxLimit ?? 0;
        if (baseRule == null || baseLimit != rule.cellMaxLimit)
            errors.Add(string.Format("Invalid dependent value for {0} => {1}, {2} => {3}",
                rule.elementType, rule.depandentOnThisElement, rule.cellMaxLimit, baseLimit));
    }
}
