using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.App.Hosting;

/// <summary>The host's quit and content-failure flags; safe to set from any thread (Ctrl+C arrives on another).</summary>
internal sealed class LifetimeFlags : IAppLifetime
{
    private volatile bool quit;
    private volatile string? contentError;

    public bool QuitRequested => quit;

    public string? ContentError => contentError;

    public void RequestQuit() => quit = true;

    public void FailContent(string file, string problem)
    {
        contentError ??= $"{file}: {problem}";
        quit = true;
    }
}
