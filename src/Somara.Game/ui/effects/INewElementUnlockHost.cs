using Somara.Engine.Ui;

namespace Somara.Game.Ui.Effects;

/// <summary>What the unlock banner sequence needs from the gameplay screen for one unlocked element.</summary>
public interface INewElementUnlockHost
{
    /// <summary>Whether the banner is shown at all (the NEW_ELEMENT_UNLOCK_POPUP_ACTIVE tuning value).</summary>
    bool IsBannerEnabled { get; }

    /// <summary>Where the banner goes: the gameplay screen's visible root.</summary>
    UiNode BannerParent { get; }

    /// <summary>The element's title, as in its panel.</summary>
    string ElementTitle { get; }

    /// <summary>Notes the panel shown now and finds the element's panel, button and list index.</summary>
    void FindElement();

    /// <summary>Switches to the element's panel if it is not the one shown (as if its button were pressed), then scrolls to its item.</summary>
    void ShowElementItem();

    /// <summary>The element's list item, or null if the panel has none.</summary>
    UiNode? ElementItem { get; }

    /// <summary>The panel's clip node, switched off and on once so the lifted item redraws in place.</summary>
    UiNode? PanelClip { get; }

    /// <summary>After the banner, input still off: the unlock event, the multiplier, the panel refresh, the 10-per-second loop.</summary>
    void FinishUnlock();

    /// <summary>After input is back on: the unlock count, the prestige gain, the review request.</summary>
    void AfterUnlock();
}
