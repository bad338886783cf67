using System.Net.NetworkInformation;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Device;

/// <summary>
/// Reachability from the machine's network interfaces, polled about once a second on the thread pool (no
/// network traffic: an interface that is up counts as reachable). Changes are posted to the game thread's
/// synchronization context, where <see cref="Current"/> changes and <see cref="Changed"/> is raised.
/// </summary>
public sealed class DesktopReachability : IReachability, IDisposable
{
    private readonly SynchronizationContext? gameThread;
    private readonly Func<NetworkReachability> probe;
    private readonly CancellationTokenSource stop = new();
    private NetworkReachability lastProbed;

    /// <param name="gameThread">Where changes are delivered; default: the context current at construction.</param>
    /// <param name="probe">Reads the reachability (default: <see cref="ProbeInterfaces"/>); runs off the game thread.</param>
    /// <param name="interval">Time between polls; default one second.</param>
    public DesktopReachability(SynchronizationContext? gameThread = null, Func<NetworkReachability>? probe = null, TimeSpan? interval = null)
    {
        this.gameThread = gameThread ?? SynchronizationContext.Current;
        this.probe = probe ?? ProbeInterfaces;
        Current = lastProbed = SafeProbe(NetworkReachability.NotReachable);
        var period = interval ?? TimeSpan.FromSeconds(1);
        // The token is taken here, on the constructing thread: the loop may start after Dispose.
        var token = stop.Token;
        Task.Run(() => PollLoop(period, token)).Forget("Reachability polling");
    }

    public NetworkReachability Current { get; private set; }

    public event Action<NetworkReachability>? Changed;

    public void Dispose()
    {
        // Cancelled, not disposed: a poll in flight may still look at the token.
        stop.Cancel();
    }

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
        var now = SafeProbe(lastProbed);
        if (now == lastProbed) return;
        lastProbed = now;
        if (gameThread != null) gameThread.Post(static s => ((DesktopReachability)((object[])s!)[0]).Deliver((NetworkReachability)((object[])s!)[1]), new object[] { this, now });
        else Deliver(now);
    }

    private void Deliver(NetworkReachability value)
    {
        if (value == Current) return;
        Current = value;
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
