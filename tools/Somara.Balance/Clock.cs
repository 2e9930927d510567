/*
 * Writes seconds as hours, minutes and seconds, so 3725 gives 1h02m05s.
 */
namespace Somara.Balance;

public static class Clock
{
    public static string Format(long seconds) => $"{seconds / 3600}h{seconds / 60 % 60:00}m{seconds % 60:00}s";

    public static string Format(long? seconds) => seconds.HasValue ? Format(seconds.Value) : "never";
}
