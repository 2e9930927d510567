using Somara.Engine.Ui;

namespace Somara.Game.Ui.Framework;

/// <summary>A screen's title bar with its close button (named closeButton).</summary>
public sealed record TitleBar(UiNode Node, RichText Title, Button CloseButton);
