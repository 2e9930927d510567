namespace Somara.Game.Ui.Gameplay;

/// <summary>Panel kinds from the authored panel names, and the male panel that names each kind on the bottom bar.</summary>
public static class PanelKinds
{
    public static ScrollPanelType MaleValue(PanelKind kind) => kind switch
    {
        PanelKind.Organs => ScrollPanelType.Male_Organs_Panel,
        PanelKind.Support => ScrollPanelType.Male_Support_Panel,
        PanelKind.ControlCenter => ScrollPanelType.Male_Control_Center_Panel,
        PanelKind.Protection => ScrollPanelType.Male_Protection_Panel,
        PanelKind.Cloths => ScrollPanelType.Male_Cloths_Panel,
        _ => ScrollPanelType.Male_SpaceSuitCloths_Panel,
    };

    /// <summary>The kind a panel's name says it is; null for the upgrades panel and unknown names.</summary>
    public static PanelKind? FromName(ScrollPanelType type)
    {
        var name = type.ToString();
        if (name.EndsWith("_SpaceSuitCloths_Panel", StringComparison.Ordinal)) return PanelKind.Cloths1;
        if (name.EndsWith("_Cloths_Panel", StringComparison.Ordinal)) return PanelKind.Cloths;
        if (name.EndsWith("_Organs_Panel", StringComparison.Ordinal)) return PanelKind.Organs;
        if (name.EndsWith("_Support_Panel", StringComparison.Ordinal)) return PanelKind.Support;
        if (name.EndsWith("_Control_Center_Panel", StringComparison.Ordinal)) return PanelKind.ControlCenter;
        if (name.EndsWith("_Protection_Panel", StringComparison.Ordinal)) return PanelKind.Protection;
        return null;
    }
}
