namespace WhiskerHeights.Game.Player;

/// <summary>The subject of <see cref="IGemObserver"/>: registration appends once, notification goes in registration order.</summary>
public interface IGemSubject
{
    void RegisterGem(IGemObserver gemObserver);

    void UnRegisterGem(IGemObserver gemObserver);

    void NotifyGem(int gem);
}
