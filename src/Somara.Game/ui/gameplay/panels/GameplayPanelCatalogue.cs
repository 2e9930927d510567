/*
 * Turns authored element lists into one panel set per model, creating the panels under the given
 * parent. Build parses each list's names, files the new panel in its model's set by kind, then
 * sorts and numbers the sets. The result has only panelsForModels filled;
 * GameplayScrollUIPanels.Init must run before its lookups find anything.
 */
using Somara.Engine.Platform;
using Somara.Engine.Ui;
using Somara.Game.Core.Data;
using Somara.Game.Core.Elements;

namespace Somara.Game.Ui.Gameplay;

/// <summary>
/// Builds the panel sets from the element catalogue's authored lists: each list names its model and its
/// panel. Lists that name an unknown model or panel are reported and skipped; the rest still show.
/// </summary>
public static class GameplayPanelCatalogue
{
    public static GameplayScrollUIPanels Build(IEnumerable<ElementPanel> lists, IEnumerable<ModelType> modelOrder, UiNode parent)
    {
        var sets = new Dictionary<ModelType, GameplayScrollUIPanelsForModel>();
        foreach (var list in lists)
        {
            // TryParse also accepts digits, so a text such as "999" would pass as a model without
            // the IsDefined check. Names must match in case.
            if (!Enum.TryParse(list.ModelType, false, out ModelType model) || !Enum.IsDefined(model))
            {
                Logger.LogError($"Element list {list.PanelType} names an unknown model \"{list.ModelType}\"; it is not shown");
                continue;
            }
            if (!Enum.TryParse(list.PanelType, false, out ScrollPanelType type) || PanelKinds.FromName(type) is not { } kind)
            {
                Logger.LogError($"Element list of {model} names an unknown panel \"{list.PanelType}\"; it is not shown");
                continue;
            }
            if (!sets.TryGetValue(model, out var set)) sets[model] = set = new GameplayScrollUIPanelsForModel { modelType = model };
            // Checked before Create, so a rejected duplicate adds no node to the parent.
            if (set.Get(kind) != null)
            {
                Logger.LogError($"{model} has two {kind} lists; kept the first");
                continue;
            }
            set.Set(kind, Create(kind, parent, type, list.Elements.ToArray()));
        }
        var panels = new GameplayScrollUIPanels();
        var order = modelOrder.ToList();
        var index = 0;
        // Models missing from modelOrder get int.MaxValue and go last, in the order their lists
        // came, as OrderBy is stable. The indexes then run 0, 1, 2 without gaps.
        foreach (var set in sets.Values.OrderBy(s => order.IndexOf(s.modelType) is var i && i >= 0 ? i : int.MaxValue))
        {
            set.index = index++;
            panels.panelsForModels.Add(set);
        }
        return panels;
    }

    /// <summary>
    /// Both clothes kinds fall to the default and share CommonScrollView.
    /// </summary>
    private static UIScrollView Create(PanelKind kind, UiNode parent, ScrollPanelType type, ElementType[] elements) => kind switch
    {
        PanelKind.Organs => new OrgansScrollView(parent, type, elements),
        PanelKind.Support => new SupportScrollView(parent, type, elements),
        PanelKind.ControlCenter => new ControlCenterScrollView(parent, type, elements),
        PanelKind.Protection => new ProtectionScrollViewNew(parent, type, elements),
        _ => new CommonScrollView(parent, type, elements),
    };
}
