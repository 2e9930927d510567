using Somara.Engine.Ui;

namespace Somara.Game.Ui.Framework;

/// <summary>A clipped vertical list; add rows under <see cref="Content"/>.</summary>
public sealed record ScrollList(UiNode Node, ScrollView ScrollView, UiNode Content);
