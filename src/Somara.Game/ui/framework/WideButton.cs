using Somara.Engine.Ui;

namespace Somara.Game.Ui.Framework;

/// <summary>A wide button made by <see cref="UiFactory"/>: label, optional icon and price line.</summary>
public sealed record WideButton(UiNode Node, Button Button, Image Background, RichText Label, Image? Icon, RichText? Price);
