namespace WhiskerHeights.Game.UI;

/// <summary>Announces whether any popup is open or queued.</summary>
public interface IUIOpenSubject
{
    void RegisterUIOpen(IUIOpenObserver observer);

    void UnRegisterUIOpen(IUIOpenObserver observer);

    void NotifyUIOpen(bool haveAnyPopupOpen);
}
