namespace Somara.Game.Ui.Gameplay;

/// <summary>The kinds of element list every model can have, in the order the bottom bar shows them.</summary>
public enum PanelKind
{
    Organs,
    Support,
    ControlCenter,
    Protection,
    Cloths,
    Cloths1,
}
