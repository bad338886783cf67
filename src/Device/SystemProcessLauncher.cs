using System.Diagnostics;

namespace WhiskerHeights.Device;

/// <summary>Starts a real process; the argument is passed as one argument-list entry, never through a shell.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public void Launch(string program, string argument)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        info.ArgumentList.Add(argument);
        using var process = Process.Start(info);
    }
}
