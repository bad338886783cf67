namespace WhiskerHeights.Game.Framework;

/// <summary>Lets the game ask the app to quit through its normal path (save, reminders, then exit).</summary>
public interface IAppLifetime
{
    void RequestQuit();
}
