/*
 * Holds one model's panels, one slot per PanelKind. Get and Set map a kind to its slot, and
 * BuildAllPanel collects the filled slots into allPanel.
 */
using Somara.Game.Core.Data;

namespace Somara.Game.Ui.Gameplay;

/// <summary>The element panels of one model; the clothes panels are absent on models without clothes.</summary>
public sealed class GameplayScrollUIPanelsForModel
{
    /// <summary>
    /// Position among the models shown, numbered from 0 by GameplayPanelCatalogue.Build.
    /// </summary>
    public int index;
    public ModelType modelType;
    public UIScrollView? organsScrollView;
    public UIScrollView? supportScrollView;
    public UIScrollView? controlCenterScrollView;
    public UIScrollView? protectionScrollView;
    public UIScrollView? clothScrollView;
    public UIScrollView? cloth1ScrollView;
    /// <summary>
    /// A snapshot: a later Set does not show here until BuildAllPanel runs again.
    /// </summary>
    public UIScrollView[] allPanel = Array.Empty<UIScrollView>();

    /// <summary>
    /// Null means the model has no such panel; the catalogue relies on this to detect a second list
    /// of one kind.
    /// </summary>
    public UIScrollView? Get(PanelKind kind) => kind switch
    {
        PanelKind.Organs => organsScrollView,
        PanelKind.Support => supportScrollView,
        PanelKind.ControlCenter => controlCenterScrollView,
        PanelKind.Protection => protectionScrollView,
        PanelKind.Cloths => clothScrollView,
        _ => cloth1ScrollView,
    };

    /// <summary>
    /// Replaces whatever the slot held without removing the old panel's node.
    /// </summary>
    public void Set(PanelKind kind, UIScrollView panel)
    {
        switch (kind)
        {
            case PanelKind.Organs: organsScrollView = panel; break;
            case PanelKind.Support: supportScrollView = panel; break;
            case PanelKind.ControlCenter: controlCenterScrollView = panel; break;
            case PanelKind.Protection: protectionScrollView = panel; break;
            case PanelKind.Cloths: clothScrollView = panel; break;
            default: cloth1ScrollView = panel; break;
        }
    }

    /// <summary>
    /// Follows the enum's order, Organs to Cloths1, and skips empty slots.
    /// </summary>
    public void BuildAllPanel() =>
        allPanel = Enum.GetValues<PanelKind>().Select(Get).Where(p => p != null).Cast<UIScrollView>().ToArray();
}
