namespace WhiskerHeights.Game.Core;

/// <summary>Told once when start-up is over.</summary>
public interface IInitialObserver
{
    void OnInitialEnd();
}
