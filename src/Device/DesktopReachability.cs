using System.Net.NetworkInformation;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Device;

/// <summary>
/// Reachability from the machine's network interfaces (no network traffic: an interface that is up counts as
/// reachable), read again as soon as the system reports an address or availability change, and polled on the
/// thread pool besides (every <see cref="DefaultInterval"/>) for systems that report nothing. Reading the
/// interfaces makes tens of kilobytes of garbage, so it is not done every second. Changes are posted to the game
/// thread's synchronization context, where <see cref="Current"/> changes and <see cref="Changed"/> is raised.
/// </summary>
public sealed class DesktopReachability : IReachability, IDisposable
{
    private readonly SynchronizationContext? gameThread;
    private readonly Func<NetworkReachability> probe;
    private readonly CancellationTokenSource stop = new();
    private readonly object pollGate = new();
    private readonly Task? firstRead;
    private bool watchesSystem;
    private NetworkReachability lastProbed;
    private NetworkReachability current;

    /// <summary>Time between polls when none is given.</summary>
    public static readonly TimeSpan DefaultInterval = TimeSpan.FromSeconds(10);

    /// <param name="gameThread">Where changes are delivered; default: the context current at construction.</param>
    /// <param name="probe">Reads the reachability (default: <see cref="ProbeInterfaces"/>); runs off the game thread.</param>
    /// <param name="interval">Time between polls; default <see cref="DefaultInterval"/>.</param>
    public DesktopReachability(SynchronizationContext? gameThread = null, Func<NetworkReachability>? probe = null, TimeSpan? interval = null)
    {
        this.gameThread = gameThread ?? SynchronizationContext.Current;
        this.probe = probe ?? ProbeInterfaces;
        var period = interval ?? DefaultInterval;
        // The token is taken here, on the constructing thread: the loop may start after Dispose.
        var token = stop.Token;
        if (probe != null)
        {
            current = lastProbed = SafeProbe(NetworkReachability.NotReachable);
            Task.Run(() => PollLoop(period, token)).Forget("Reachability polling");
            return;
        }
        // The machine's own interfaces take tens of milliseconds to read the first time (and to start watching):
        // that is done on the thread pool, so the game's start does not wait for it; the first look at
        // Current does, and it finds the value the interfaces had when the game started.
        var first = Task.Run(ReadFirst);
        firstRead = first;
        Task.Run(async () =>
        {
            await first.ConfigureAwait(false);
            await PollLoop(period, token).ConfigureAwait(false);
        }).Forget("Reachability polling");
    }

    /// <summary>The first read of the machine's interfaces; then the system says when they change, so a change shows at once.</summary>
    private void ReadFirst()
    {
        current = lastProbed = SafeProbe(NetworkReachability.NotReachable);
        watchesSystem = WatchSystem();
    }

    public NetworkReachability Current
    {
        get
        {
            WaitForFirstRead();
            return current;
        }
    }

    /// <summary>Waits for the first read of the interfaces when it is still going on (it throws here if it failed).</summary>
    private void WaitForFirstRead()
    {
        if (firstRead == null || firstRead.IsCompletedSuccessfully) return;
#pragma warning disable RS0030 // The first look at the reachability needs the interfaces' first read: it waits for that one read, tens of milliseconds at most.
        firstRead.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    public event Action<NetworkReachability>? Changed;

    public void Dispose()
    {
        // Cancelled, not disposed: a poll in flight may still look at the token.
        stop.Cancel();
        WaitForFirstRead();
        if (watchesSystem)
        {
            NetworkChange.NetworkAddressChanged -= OnSystemChange;
            NetworkChange.NetworkAvailabilityChanged -= OnSystemAvailability;
        }
    }

    private bool WatchSystem()
    {
        try
        {
            NetworkChange.NetworkAddressChanged += OnSystemChange;
            NetworkChange.NetworkAvailabilityChanged += OnSystemAvailability;
            return true;
        }
        catch (Exception ex) when (ex is NetworkInformationException or PlatformNotSupportedException)
        {
            NetworkChange.NetworkAddressChanged -= OnSystemChange;
            Log.Warning($"Network changes are not reported on this system ({ex.Message}); polling every {DefaultInterval.TotalSeconds:0} s.");
            return false;
        }
    }

    private void OnSystemChange(object? sender, EventArgs e)
    {
        if (!stop.IsCancellationRequested) Poll();
    }

    private void OnSystemAvailability(object? sender, NetworkAvailabilityEventArgs e) => OnSystemChange(sender, e);

    /// <summary>
    /// Ethernet or Wi-Fi up gives a local network; a PPP or mobile link up gives the carrier network;
    /// loopback and tunnels alone give not reachable.
    /// </summary>
    public static NetworkReachability ProbeInterfaces()
    {
        var best = NetworkReachability.NotReachable;
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (nic.OperationalStatus != OperationalStatus.Up) continue;
            switch (nic.NetworkInterfaceType)
            {
                case NetworkInterfaceType.Loopback:
                case NetworkInterfaceType.Tunnel:
                    continue;
                case NetworkInterfaceType.Ppp:
                case NetworkInterfaceType.Wwanpp:
                case NetworkInterfaceType.Wwanpp2:
                    if (best == NetworkReachability.NotReachable) best = NetworkReachability.ReachableViaCarrierDataNetwork;
                    break;
                default:
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        return best;
    }

    private async Task PollLoop(TimeSpan period, CancellationToken token)
    {
        using var timer = new PeriodicTimer(period);
        try
        {
            while (await timer.WaitForNextTickAsync(token).ConfigureAwait(false)) Poll();
        }
        catch (OperationCanceledException)
        {
            // Disposed: polling ends.
        }
    }

    /// <summary>One poll: probes and, when the value changed, delivers it to the game thread.</summary>
    internal void Poll()
    {
        NetworkReachability now;
        // The system's change events and the timer may poll at the same moment.
        lock (pollGate)
        {
            now = SafeProbe(lastProbed);
            if (now == lastProbed) return;
            lastProbed = now;
        }
        if (gameThread != null) gameThread.Post(static s => ((DesktopReachability)((object[])s!)[0]).Deliver((NetworkReachability)((object[])s!)[1]), new object[] { this, now });
        else Deliver(now);
    }

    private void Deliver(NetworkReachability value)
    {
        if (value == current) return;
        current = value;
        Changed?.Invoke(value);
    }

    private NetworkReachability SafeProbe(NetworkReachability fallback)
    {
        try
        {
            return probe();
        }
        catch (NetworkInformationException ex)
        {
            Log.Warning($"Network state could not be read, keeping {fallback}: {ex.Message}");
            return fallback;
        }
    }
}
