namespace WhiskerHeights.Game.Framework;

/// <summary>Lets the game end the run the way the app expects; the app registers it in the world's services.</summary>
public interface IAppLifetime
{
    /// <summary>Ends the run after the current frame through the normal quit path (save, reminders).</summary>
    void RequestQuit();

    /// <summary>Stops the run at once because content is broken or missing (exit code 3); nothing is saved.</summary>
    void FailContent(string file, string problem);
}
