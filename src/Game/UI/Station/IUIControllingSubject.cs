namespace WhiskerHeights.Game.UI;

/// <summary>Pauses and resumes the popup line-up.</summary>
public interface IUIControllingSubject
{
    void RegisterUIControlling(IUIControllingObserver observer);

    void UnRegisterUIControlling(IUIControllingObserver observer);

    void NotifyUIControlling(bool controlling);
}
