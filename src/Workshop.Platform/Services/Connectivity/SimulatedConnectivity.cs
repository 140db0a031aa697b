namespace Workshop.Platform.Services;

/// <summary>
/// Connectivity stand-in for the desktop and tests alike: online unless told otherwise, pings answered after
/// <see cref="PingLatencySeconds"/> of real time. Tests flip the two switches to play the offline cases.
/// </summary>
public sealed class SimulatedConnectivity : IConnectivity
{
    private readonly World _world;

    public SimulatedConnectivity(World world, bool offline = false)
    {
        _world = world;
        IsNetworkReachable = !offline;
        PingsAnswer = !offline;
    }

    public bool IsNetworkReachable { get; set; }

    /// <summary>Whether pings get an answer (reachable but no answer is the captive-portal case).</summary>
    public bool PingsAnswer { get; set; }

    public double PingLatencySeconds { get; set; } = 0.03;

    public PingRequest StartPing(string address) =>
        new(_world.Clock, address ?? string.Empty, IsNetworkReachable && PingsAnswer ? PingLatencySeconds : null);
}
