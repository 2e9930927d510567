namespace Somara.Game.Features.Offline;

/// <summary>The three amounts offered for a time away, with the texts the screen shows for them.</summary>
public sealed record OfflineOffer(
    TimeSpan timeSpan,
    decimal finalCells,
    decimal finalCellsAfterAd,
    decimal finalCellsAfterDiamondSpent,
    string offlineTimeText,
    string maxAllowedOfflineTimeText,
    string shareText);
