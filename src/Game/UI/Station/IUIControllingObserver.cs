namespace WhiskerHeights.Game.UI;

/// <summary>Told when something takes or gives back control of the popup line-up.</summary>
public interface IUIControllingObserver
{
    void ControllingObserver(bool controlling);
}
