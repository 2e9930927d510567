using Somara.Engine.Ui;

namespace Somara.Game.Ui.Framework;

/// <summary>A labelled slider on one row.</summary>
public sealed record SliderRow(UiNode Node, RichText Label, Slider Slider);
