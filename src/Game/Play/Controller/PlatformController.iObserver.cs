using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

public partial class PlatformController
{
    /// <summary>Told of the coins each money bag paid.</summary>
    public interface iObserver
    {
        void Notified(BigFloat gotValue);
    }

    public interface iSubject
    {
        void Register(iObserver observer);

        void Notify(BigFloat gotValue);
    }
}
