namespace WhiskerHeights.Game.UI;

/// <summary>Told whether any popup is open or queued.</summary>
public interface IUIOpenObserver
{
    void SwitchObserver(bool haveAnyPopupOpen);
}
