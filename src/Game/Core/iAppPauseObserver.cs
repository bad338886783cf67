namespace WhiskerHeights.Game.Core;

/// <summary>Told on every pause (true) and resume (false) of the application.</summary>
public interface iAppPauseObserver
{
    void Notified(bool pause);
}
