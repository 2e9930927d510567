namespace Somara.Engine.Platform;

/// <summary>A notification channel; <paramref name="Importance"/> follows the usual 0..5 scale (3 = default).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance = 3);
