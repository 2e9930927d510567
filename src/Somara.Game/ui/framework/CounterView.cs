using Somara.Engine.Ui;

namespace Somara.Game.Ui.Framework;

/// <summary>An amount with its icon, as in the top bar.</summary>
public sealed record CounterView(UiNode Node, Image Icon, RichText Text);
