/*
 * Builds a hidden full-size cover once, then shows or hides it by switching its root node, with
 * the text replaced on each show.
 */
using Somara.Engine.Loop;
using Somara.Engine.Ui;
using Somara.Game.Ui.Framework;

namespace MyPopup;

/// <summary>A full-canvas cover with one line of text, shown while something loads.</summary>
public class LoadingScreen : SceneObject
{
    public RichText loadingText;

    public LoadingScreen()
    {
        Name = nameof(LoadingScreen);
        gameObject = new UiNode(nameof(LoadingScreen)).Stretch();
        UiFactory.Background(gameObject);
        // Fully transparent, it is there to take presses so that nothing behind the cover reacts.
        UiFactory.Backdrop(gameObject, "blocker", 0f);
        loadingText = UiFactory.Label(gameObject, "loadingText", string.Empty, Theme.FONT_TITLE, bold: true);
        gameObject.Active = false;
    }

    public UiNode gameObject { get; }

    public void ShowLoadingScreen(string message)
    {
        loadingText.Text = message ?? string.Empty;
        // Shows are not counted: a second call while visible only changes the text, and a single
        // HideLoadingScreen ends them all.
        if (!gameObject.Active) gameObject.Active = true;
    }

    public void HideLoadingScreen()
    {
        if (gameObject.Active) gameObject.Active = false;
    }
}
