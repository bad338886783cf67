namespace WhiskerHeights.Game.Player;

public sealed partial class GetNewCatManager
{
    /// <summary>Told a route's counter (the main screen shows the best score this way).</summary>
    public interface iProgressObserver
    {
        void Notified(long progress);
    }
}
