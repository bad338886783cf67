/*
 * Stands in for the running app: a quit request only raises a counter and a content failure only
 * joins a list, so a test carries on and can inspect both.
 */
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Tests.Harness;

/// <summary>Records what the game asked of the app.</summary>
public sealed class TestLifetime : IAppLifetime
{
    public int QuitRequests { get; private set; }

    public List<(string File, string Problem)> ContentFailures { get; } = new();

    public void RequestQuit() => QuitRequests++;

    public void FailContent(string file, string problem) => ContentFailures.Add((file, problem));
}
