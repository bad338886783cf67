/*
 * Declares the two contracts for passing a NetworkReachability value from a subject to the
 * observers registered with it.
 */
using WhiskerHeights.Device;

namespace WhiskerHeights.Game.Services;

public sealed partial class NetworkMonitor
{
    public interface iStateSubject
    {
        void Register(iStateObserver observer);

        void Notify(NetworkReachability reachability);
    }

    public interface iStateObserver
    {
        void Notified(NetworkReachability reachability);
    }
}
