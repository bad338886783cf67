namespace WhiskerHeights.Game.Core;

/// <summary>Announces once that start-up is over.</summary>
public interface IInitialSubject
{
    void Register(IInitialObserver observer);

    void NotifyEnd();
}
