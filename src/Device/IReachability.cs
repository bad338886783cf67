namespace WhiskerHeights.Device;

/// <summary>The device's internet reachability. <see cref="Current"/> and <see cref="Changed"/> live on the game thread.</summary>
public interface IReachability
{
    NetworkReachability Current { get; }

    /// <summary>Raised on the game thread with the new value when it changes.</summary>
    event Action<NetworkReachability>? Changed;
}
