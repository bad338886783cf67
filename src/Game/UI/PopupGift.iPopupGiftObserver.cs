namespace WhiskerHeights.Game.UI;

public partial class PopupGift
{
    /// <summary>Told when the gift popup hides (the next gift can be offered, or the stage moves on).</summary>
    public interface iPopupGiftObserver
    {
        void Notified();
    }
}
