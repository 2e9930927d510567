/*
 * Reports the reachability last set, without probing any network; unreachable unless told
 * otherwise.
 */
namespace Somara.Engine.Platform;

public sealed class FixedNetworkReachability : INetworkReachability
{
    public FixedNetworkReachability(bool isReachable = false) => IsReachable = isReachable;

    public bool IsReachable { get; set; }
}
