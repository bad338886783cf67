namespace WhiskerHeights.App.Hosting;

/// <summary>The process exit codes the command line promises.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An unhandled error, no display, or a data folder that cannot be used.</summary>
    public const int Unhandled = 1;

    public const int Usage = 2;

    /// <summary>Broken or missing content; the message names the file.</summary>
    public const int Content = 3;

    /// <summary>Another running game holds the data folder.</summary>
    public const int AlreadyRunning = 4;
}
