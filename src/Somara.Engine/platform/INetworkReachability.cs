namespace Somara.Engine.Platform;

/// <summary>Whether the device has a network route at all (not whether a given server answers).</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
