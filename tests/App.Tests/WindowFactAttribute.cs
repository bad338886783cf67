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

/// <summary>A window test that gives input through the X server: also skipped where xdotool is missing.</summary>
public sealed class InputFactAttribute : FactAttribute
{
    public InputFactAttribute()
    {
        Skip = new WindowFactAttribute().Skip;
        if (Skip == null && !LiveApp.HaveXdotool()) Skip = "No xdotool for the input tests (apt-get install xdotool).";
    }
}
