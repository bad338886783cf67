namespace WhiskerHeights.App.Hosting;

/// <summary>Lets the game end the run the way the host expects.</summary>
public interface IAppLifetime
{
    /// <summary>Ends the run after the current frame through the normal quit path (save, reminders); exit code 0.</summary>
    void RequestQuit();

    /// <summary>
    /// Stops the run at once because content is broken or missing: the message names the file and the fault, the
    /// quit path is skipped so nothing half-loaded is saved, and the process exits with code 3.
    /// </summary>
    void FailContent(string file, string problem);

    bool QuitRequested { get; }
}
