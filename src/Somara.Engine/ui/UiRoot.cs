using System.Numerics;

namespace Somara.Engine.Ui;

/// <summary>
/// The canvas: the top of the UI tree, sized to the reference canvas, with a layer for screens and a
/// layer for popups drawn above them. The canvas and layer names never appear in node paths, so a screen's
/// path starts with the screen (`GamePlayView/Top/dnaButton`).
/// </summary>
public sealed class UiRoot
{
    public const string SCREENS_LAYER = "Screens";
    public const string POPUPS_LAYER = "Popups";

    public UiRoot() : this(ReferenceCanvas.Size) { }

    public UiRoot(Vector2 canvasSize)
    {
        Canvas = new UiNode("Canvas") { IsCanvasRoot = true, OmittedFromPath = true, SizeDelta = canvasSize };
        Screens = Canvas.AddChild(SCREENS_LAYER).Stretch();
        Screens.OmittedFromPath = true;
        Popups = Canvas.AddChild(POPUPS_LAYER).Stretch();
        Popups.OmittedFromPath = true;
        DrawList = new DrawList(Canvas);
    }

    /// <summary>What the renderer draws, in order; also the order input is hit-tested in (backwards).</summary>
    public DrawList DrawList { get; }

    public UiNode Canvas { get; }
    public UiNode Screens { get; }
    public UiNode Popups { get; }

    public Vector2 CanvasSize
    {
        get => Canvas.SizeDelta;
        set => Canvas.SizeDelta = value;
    }

    public NodeLookup Find(string pathSuffix, bool includeInactive = false) => Canvas.Find(pathSuffix, includeInactive);
}
