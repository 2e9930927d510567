/*
 * Builds a full-size cover in the popup layer, with a title and a progress track. The constructor
 * creates the whole node tree, the owner sets Fill as loading advances, and Destroy takes the tree
 * out of the UI again. LoadingScene sets Fill each frame from the configuration's progress.
 */
using System.Numerics;
using Somara.Engine.Ui;
using Somara.Engine.Util;

namespace Somara.Game.Host;

/// <summary>The cover shown while a scene starts: the game's name and a loading bar.</summary>
public sealed class LoadingCover
{
    public const string NODE_NAME = "LoadingView";

    private readonly Image m_fill;

    public LoadingCover(UiRoot ui)
    {
        Root = ui.Popups.AddChild(NODE_NAME).Stretch();
        Root.AddComponent<Image>().Color = new Color4(0.05f, 0.07f, 0.12f, 1f);

        var title = Root.AddChild("title").Place(new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(900, 200));
        var text = title.AddComponent<RichText>();
        text.Text = AppInfo.NAME.ToUpperInvariant();
        text.FontSize = 120;
        text.Bold = true;
        text.Alignment = TextAlignment.Center;
        text.Color = new Color4(1f, 0.55f, 0.35f, 1f);

        var track = Root.AddChild("progressTrack").Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(700, 36));
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = new Color4(1, 1, 1, 0.12f);
        trackImage.CornerRadius = 18;

        // The bar covers the whole track and shows progress through its fill amount, not its
        // width: 0.5 fills 350 of the 700 units.
        var fill = track.AddChild("progressSlider").Stretch();
        m_fill = fill.AddComponent<Image>();
        m_fill.Color = new Color4(1f, 0.45f, 0.3f, 1f);
        m_fill.CornerRadius = 18;
        m_fill.FillMethod = ImageFillMethod.Horizontal;
        m_fill.FillAmount = 0;
    }

    public UiNode Root { get; }

    public float Fill
    {
        get => m_fill.FillAmount;
        // Progress outside 0 to 1 is clamped, so 1.2 is stored as 1.
        set => m_fill.FillAmount = Math.Clamp(value, 0f, 1f);
    }

    public void Destroy() => Root.RemoveFromParent();
}
