using Somara.Game.Core.Data;

namespace Somara.Game.Core.Elements;

/// <summary>Every authored element list and the rule object of each listed element.</summary>
public sealed class ElementCatalog
{
    private readonly Dictionary<ElementType, BaseValidation> rules;
    private readonly Dictionary<ElementType, ElementDefinition> definitions;

    public ElementCatalog(IReadOnlyList<ElementPanel> panels, IEnumerable<ElementDefinition> definitions, IReadOnlyList<string> errors)
    {
        Panels = panels;
        Errors = errors;
        this.definitions = definitions.ToDictionary(d => d.ElementType);
        rules = this.definitions.Values.ToDictionary(d => d.ElementType, ElementRuleFactory.Create);
        foreach (ElementPanel panel in panels)
            if (Enum.TryParse(panel.ModelType, out ModelType model))
                foreach (ElementType type in panel.Elements)
                    if (rules.TryGetValue(type, out BaseValidation? rule))
                        rule.modelType = model;
    }

    public IReadOnlyList<ElementPanel> Panels { get; }

    /// <summary>The error lines of the load; entries named here were skipped.</summary>
    public IReadOnlyList<string> Errors { get; }

    public IReadOnlyDictionary<ElementType, BaseValidation> Rules => rules;

    public IReadOnlyDictionary<ElementType, ElementDefinition> Definitions => definitions;

    public BaseValidation? GetRule(ElementType type) => rules.GetValueOrDefault(type);

    /// <summary>The rule objects of one model's lists, in panel order.</summary>
    public IReadOnlyList<BaseValidation> RulesForModel(string modelType, bool clothes) =>
        Panels.Where(p => p.ModelType == modelType && p.IsClothes == clothes)
            .SelectMany(p => p.Elements)
            .Select(t => rules[t])
            .ToList();
}
