namespace Workshop.Platform.Services;

/// <summary>
/// Connectivity stand-in, for the desktop and tests alike; nothing leaves the machine. The network is reachable while
/// the operating system reports an interface that is up (read at most once a frame), <see cref="NetworkOn"/> is set
/// and no offline spell runs. A ping to a well-formed IPv4 address answers after <see cref="PingLatencySeconds"/> of
/// real time when the network was reachable and <see cref="PingsAnswer"/> was set as it started; a ping to anything
/// else never answers, with one warning per address.
/// </summary>
public sealed class SimulatedConnectivity : IConnectivity
{
    private readonly World _world;
    private readonly Func<bool> _interfaceUp;
    private readonly HashSet<string> _warnedAddresses = new(StringComparer.Ordinal);
    private int _reportFrame = int.MinValue;
    private bool _reportUp;

    /// <summary>A stand-in that does not ask the operating system: tests flip its switches.</summary>
    public SimulatedConnectivity(World world, bool offline = false)
        : this(world, static () => true)
    {
        NetworkOn = !offline;
        PingsAnswer = !offline;
    }

    /// <param name="interfaceUp">Whether the operating system reports a network interface that is up.</param>
    /// <param name="offlineForSeconds">Real seconds from the start of the world during which there is no connection.</param>
    public SimulatedConnectivity(World world, Func<bool> interfaceUp, double offlineForSeconds = 0)
    {
        _world = world;
        _interfaceUp = interfaceUp;
        OfflineUntil = offlineForSeconds;
    }

    /// <summary>The device's network switch (Wi-Fi and data off is false).</summary>
    public bool NetworkOn { get; set; } = true;

    /// <summary>Whether pings get an answer (reachable but no answer is the captive-portal case).</summary>
    public bool PingsAnswer { get; set; } = true;

    /// <summary>The world's real time until which the device has no connection at all.</summary>
    public double OfflineUntil { get; set; }

    public double PingLatencySeconds { get; set; } = 0.03;

    public bool IsNetworkReachable => NetworkOn && _world.Clock.RealTime >= OfflineUntil && InterfaceUp();

    public PingRequest StartPing(string address)
    {
        address ??= string.Empty;
        bool wellFormed = IsIpv4(address);
        if (!wellFormed && _warnedAddresses.Add(address))
        {
            _world.Log.Warning($"Connectivity: \"{address}\" is not an IPv4 address; pings to it fail.");
        }

        return new PingRequest(_world.Clock, address, wellFormed && IsNetworkReachable && PingsAnswer ? PingLatencySeconds : null);
    }

    /// <summary>
    /// Dotted decimal only, as an address is written back: four numbers from 0 to 255 without leading zeros, and
    /// nothing else (no short forms, blanks or IPv6). Read in place, as every check pings three addresses.
    /// </summary>
    private static bool IsIpv4(string text)
    {
        var rest = text.AsSpan();
        for (int part = 0; part < 4; part++)
        {
            int dot = rest.IndexOf('.');
            bool last = part == 3;
            if (last != (dot < 0)) return false;
            var number = last ? rest : rest[..dot];
            if (number.Length is 0 or > 3 || (number.Length > 1 && number[0] == '0')) return false;
            int value = 0;
            foreach (char digit in number)
            {
                if (digit is < '0' or > '9') return false;
                value = (value * 10) + (digit - '0');
            }

            if (value > 255) return false;
            if (!last) rest = rest[(dot + 1)..];
        }

        return true;
    }

    private bool InterfaceUp()
    {
        int frame = _world.Clock.FrameCount;
        if (frame != _reportFrame)
        {
            _reportFrame = frame;
            _reportUp = _interfaceUp();
        }

        return _reportUp;
    }
}
