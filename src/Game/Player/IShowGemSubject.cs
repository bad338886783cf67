namespace WhiskerHeights.Game.Player;

/// <summary>The subject of <see cref="IShowGemObserver"/>: registration appends once, notification goes in registration order.</summary>
public interface IShowGemSubject
{
    void RegisterShowGem(IShowGemObserver showGemObserver);

    void UnRegisterShowGem(IShowGemObserver showGemObserver);

    void NotifyShowGem(int showGem);
}
