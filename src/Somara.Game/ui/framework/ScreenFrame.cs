using Somara.Engine.Ui;

namespace Somara.Game.Ui.Framework;

/// <summary>
/// The standard frame of a screen built by <see cref="ScreenFrames"/>: the dim backdrop, the panel that
/// animates, the title bar (when there is one) and the node to put the screen's own content in.
/// </summary>
public sealed record ScreenFrame(Image Backdrop, UiNode Panel, UiNode Content, RichText? Title, Button? CloseButton);
