namespace WhiskerHeights.Device;

/// <summary>Starts a program with exactly one argument, without a shell (replaceable in tests).</summary>
public interface IProcessLauncher
{
    void Launch(string program, string argument);
}
