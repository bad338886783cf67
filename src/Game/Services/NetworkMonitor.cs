using WhiskerHeights.Device;
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Services;

/// <summary>
/// Watches internet reachability once a frame and tells its observers about every change, also from one
/// reachable kind to another and to not reachable. The ad clients reload when the network comes back.
/// </summary>
public sealed partial class NetworkMonitor : Singleton<NetworkMonitor>, IUpdateMono, NetworkMonitor.iStateSubject
{
    private NetworkReachability nowNetworkState;
    private readonly List<iStateObserver> observers = new();
    private IReachability? source;
    private DeviceServices? devices;

    /// <summary>Takes the session's device services, whose reachability <see cref="Initialize"/> reads by default.</summary>
    public void HandOver(DeviceServices? devices) => this.devices = devices;

    public NetworkReachability NowNetworkState => nowNetworkState;

    /// <summary>Reads the current reachability (not reported) and joins the frame dispatcher.</summary>
    public void Initialize(IReachability? reachability = null)
    {
        source = reachability ?? devices?.Reachability;
        nowNetworkState = source?.Current ?? NetworkReachability.NotReachable;
        UpdateSystem.Instance.AddToList(this);
    }

    public void Register(iStateObserver observer)
    {
        if (!observers.Contains(observer)) observers.Add(observer);
    }

    public void Notify(NetworkReachability reachability)
    {
        for (int i = 0; i < observers.Count; i++) observers[i].Notified(reachability);
    }

    public void CheckState()
    {
        if (source == null) return;
        var current = source.Current;
        if (current == nowNetworkState) return;
        nowNetworkState = current;
        Notify(current);
    }

    public void UpdateDo() => CheckState();

    public void FixedUpdateDo()
    {
    }

    public bool IsEnable() => true;

    public bool IsActive() => true;

    /// <summary>True for any reachable kind.</summary>
    public static bool IsReachable(NetworkReachability r) => r != NetworkReachability.NotReachable;
}
