namespace WhiskerHeights.Game.UI;

public partial class PopupGotItem
{
    /// <summary>Told when the reveal shows (true) and when it closes (false).</summary>
    public interface iObserver
    {
        void Notified(bool show);
    }
}
