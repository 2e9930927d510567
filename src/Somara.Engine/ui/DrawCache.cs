namespace Somara.Engine.Ui;

/// <summary>A subtree's draw items as last built, with the inputs they were built from.</summary>
internal sealed record DrawCache(
    float Alpha,
    CanvasRect? Clip,
    IReadOnlyList<DrawItem> Items,
    IReadOnlyList<(int SortOrder, IReadOnlyList<DrawItem> Items)> Overlays);
