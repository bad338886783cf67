namespace WhiskerHeights.App.Hosting;

/// <summary>The process exit codes the command line promises.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Unhandled = 1;
    public const int Usage = 2;
    public const int Content = 3;
}
