/*
 * Gathers the panels of all model sets by kind and answers lookups by model, panel type or kind.
 * Init fills the arrays and the model mapping from panelsForModels, so it must run after the sets
 * are complete and again if they change. Before that the lookups return null or empty arrays.
 */
using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Gameplay;

/// <summary>Every model's panel set, with each kind's panels gathered across models.</summary>
public sealed class GameplayScrollUIPanels
{
    public List<GameplayScrollUIPanelsForModel> panelsForModels = new();
    public UIScrollView[] organsPanels = Array.Empty<UIScrollView>();
    public UIScrollView[] supportPanels = Array.Empty<UIScrollView>();
    public UIScrollView[] controlCenterPanels = Array.Empty<UIScrollView>();
    public UIScrollView[] protectionPanels = Array.Empty<UIScrollView>();
    public UIScrollView[] clothPanels = Array.Empty<UIScrollView>();
    public UIScrollView[] cloth1Panels = Array.Empty<UIScrollView>();
    public UIScrollView[] allPanel = Array.Empty<UIScrollView>();
    private readonly Dictionary<ModelType, GameplayScrollUIPanelsForModel> _mapping = new();

    /// <summary>Two sets for one model are an authoring fault the screen cannot show, so this throws.</summary>
    public void Init()
    {
        // Clearing first lets Init run again without the sets of the last run counting as
        // duplicates.
        _mapping.Clear();
        foreach (var set in panelsForModels)
        {
            // Each set keeps its own allPanel array, which is refreshed here too.
            set.BuildAllPanel();
            if (!_mapping.TryAdd(set.modelType, set))
                throw new InvalidOperationException($"Two panel sets are authored for the model {set.modelType}.");
        }
        organsPanels = Gather(PanelKind.Organs);
        supportPanels = Gather(PanelKind.Support);
        controlCenterPanels = Gather(PanelKind.ControlCenter);
        protectionPanels = Gather(PanelKind.Protection);
        clothPanels = Gather(PanelKind.Cloths);
        cloth1Panels = Gather(PanelKind.Cloths1);
        // Grouped by kind, not by model: the organs panels of all models come first, then their
        // support panels, and so on.
        allPanel = organsPanels.Concat(supportPanels).Concat(controlCenterPanels).Concat(protectionPanels)
            .Concat(clothPanels).Concat(cloth1Panels).ToArray();
    }

    /// <summary>
    /// Models without a panel of this kind are left out, so a position in the result need not match
    /// the model's index.
    /// </summary>
    private UIScrollView[] Gather(PanelKind kind) =>
        panelsForModels.Select(s => s.Get(kind)).Where(p => p != null).Cast<UIScrollView>().ToArray();

    /// <summary>
    /// Returns the stored array itself, so a caller that writes to it changes the shared one.
    /// </summary>
    public UIScrollView[] KindPanels(PanelKind kind) => kind switch
    {
        PanelKind.Organs => organsPanels,
        PanelKind.Support => supportPanels,
        PanelKind.ControlCenter => controlCenterPanels,
        PanelKind.Protection => protectionPanels,
        PanelKind.Cloths => clothPanels,
        _ => cloth1Panels,
    };

    public GameplayScrollUIPanelsForModel? GetPanelForModel(ModelType model) => _mapping.GetValueOrDefault(model);

    /// <summary>
    /// If several panels carry the type, the first in allPanel order is returned.
    /// </summary>
    public UIScrollView? GetScrollViewUI(ScrollPanelType type) => allPanel.FirstOrDefault(p => p.scrollPanelType == type);

    /// <summary>The kind of a panel type, found by which kind's panels carry it; null for types no panel has.</summary>
    public PanelKind? KindOf(ScrollPanelType type)
    {
        // Goes by the panels actually built, unlike PanelKinds.FromName, which reads the type's
        // name.
        foreach (var kind in Enum.GetValues<PanelKind>())
            if (KindPanels(kind).Any(p => p.scrollPanelType == type)) return kind;
        return null;
    }
}
