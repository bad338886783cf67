namespace WhiskerHeights.Device;

/// <summary>Reachability a test sets; setting a new value raises <see cref="Changed"/> at once.</summary>
public sealed class ManualReachability : IReachability
{
    private NetworkReachability current;

    public ManualReachability(NetworkReachability start = NetworkReachability.ReachableViaLocalAreaNetwork)
    {
        current = start;
    }

    public NetworkReachability Current
    {
        get => current;
        set
        {
            if (current == value) return;
            current = value;
            Changed?.Invoke(value);
        }
    }

    public event Action<NetworkReachability>? Changed;
}
