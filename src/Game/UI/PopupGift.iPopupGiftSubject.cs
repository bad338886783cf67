namespace WhiskerHeights.Game.UI;

public partial class PopupGift
{
    /// <summary>The gift popup as the subject of its closing.</summary>
    public interface iPopupGiftSubject
    {
        void Register(iPopupGiftObserver observer);

        void UnRegister(iPopupGiftObserver observer);

        void Notify();
    }
}
