namespace WhiskerHeights.Game.Framework;

/// <summary>Told whether any popup is open or queued.</summary>
public interface IUIOpenObserver
{
    void SwitchObserver(bool haveAnyPopupOpen);
}
