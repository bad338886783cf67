namespace WhiskerHeights.App.Tests;

/// <summary>A test that needs a real window: skipped, with the reason, where no Xvfb can be started.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Window tests run under Xvfb, which needs Linux.";
        else if (Xvfb.FindExecutable() == null) Skip = "No X server for the window tests: Xvfb is not installed (apt-get install xvfb).";
        else if (Xvfb.Shared.Display == null) Skip = "No X server for the window tests: Xvfb is installed but no virtual display could be started.";
    }
}
