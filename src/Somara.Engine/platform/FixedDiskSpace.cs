/*
 * Answers free-space queries from a settable number, 100 GiB by default; null means unknown.
 */
namespace Somara.Engine.Platform;

public sealed class FixedDiskSpace : IDiskSpace
{
    public FixedDiskSpace(long? freeBytes = 100L * 1024 * 1024 * 1024) => Free = freeBytes;

    public long? Free { get; set; }
    public long? FreeBytes() => Free;
}
