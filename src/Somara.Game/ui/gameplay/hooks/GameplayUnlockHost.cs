/*
 * Connects the unlock banner to the gameplay screen for one body part. FindElement has to run
 * first, because it stores the panel and row index that ShowElementItem, ElementItem and PanelClip
 * read. FinishUnlock then refreshes the screen, and AfterUnlock reports back to whoever asked for
 * the banner.
 */
using Somara.Engine.Ui;
using Somara.Game.Config;
using Somara.Game.Core.Data;
using Somara.Game.Ui.Effects;

namespace Somara.Game.Ui.Gameplay;

/// <summary>What the new-element banner needs of the gameplay screen for one unlocked element.</summary>
public sealed class GameplayUnlockHost : INewElementUnlockHost
{
    private readonly GamePlayView view;
    private readonly BodyPart part;
    private readonly Action done;
    private UIScrollView? panel;
    /// <summary>
    /// -1 until FindElement has found a row.
    /// </summary>
    private int index = -1;

    public GameplayUnlockHost(GamePlayView view, BodyPart part, Action done)
    {
        this.view = view;
        this.part = part;
        this.done = done;
    }

    public bool IsBannerEnabled => Constants.NEW_ELEMENT_UNLOCK_POPUP_ACTIVE;

    public UiNode BannerParent => view.contextObject;

    public string ElementTitle => part.elementNameInUpper;

    public void FindElement()
    {
        panel = view.GetPanelAndButtonForElement(part.elementType)?.panel;
        // Takes the first row of this element type; no panel or no match leaves -1, and
        // ElementItem is then null.
        index = panel == null ? -1 : Array.FindIndex(panel.listItemViews, i => i.elementType == part.elementType);
    }

    public void ShowElementItem()
    {
        // An element of another model stays where it is; the banner still names it.
        if (panel == null || part.modelType != view.gameManager?.currentActveModel) return;
        // A hidden panel is switched to before it is scrolled, so the row is on screen when the
        // banner points at it.
        if (!panel.IsActive) view.OnPanelSwitchButtonClicked(panel.scrollPanelType, null, false);
        panel.MoveScrollForAtElement(index);
    }

    public UiNode? ElementItem => panel != null && index >= 0 && panel.IsActive ? panel.listItemViews[index].node : null;

    public UiNode? PanelClip => panel?.IsActive == true ? panel.node : null;

    public void FinishUnlock() => view.RefreshWholeUI(false, true);

    public void AfterUnlock()
    {
        // The callback goes first, so the progress text is written after anything it changes.
        done();
        view.UpdateModelProgressText();
    }
}
