namespace WhiskerHeights.Game.UI;

public partial class PopupGotItem
{
    /// <summary>The got-item popup as the subject of the shop.</summary>
    public interface iSubject
    {
        void Register(iObserver observer);

        void UnRegister(iObserver observer);

        void Notify(bool show);
    }
}
