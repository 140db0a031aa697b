namespace Workshop.Platform.Services;

/// <summary>The device's network reachability and pings to an address, polled by the caller.</summary>
public interface IConnectivity
{
    bool IsNetworkReachable { get; }

    PingRequest StartPing(string address);
}
