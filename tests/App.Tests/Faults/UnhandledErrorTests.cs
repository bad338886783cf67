using WhiskerHeights.App.Hosting;
using WhiskerHeights.App.Reporting;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game;

namespace WhiskerHeights.App.Tests.Faults;

/// <summary>An error that escapes the frame loop still runs the quit path, so the progress in memory is saved.</summary>
public sealed class UnhandledErrorTests
{
    /// <summary>A session that fails at its start, or once its frames run, in a way the frame loop cannot catch.</summary>
    private sealed class FailingSession(bool failAtStart) : IGameSession
    {
        public bool QuitRan { get; private set; }

        public void Start(World world, GameOptions options)
        {
            world.ApplicationQuitting += () => QuitRan = true;
            if (failAtStart) throw new InvalidOperationException("the game broke at its start");
        }

        public void FillReport(Report report) { }

        public bool IsInteractive => throw new InvalidOperationException("the game broke\nwith a second line");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unhandled_error_saves_once_the_game_has_started_and_exits_1(bool failAtStart)
    {
        using var data = new TempDir();
        var session = new FailingSession(failAtStart);

        int code = GameHost.Run(["--headless", "--frames", "100", "--data-dir", data.Path], () => session);

        Assert.Equal(ExitCodes.Unhandled, code);
        // A start that failed holds no record that could be saved over the one on disk.
        Assert.Equal(!failAtStart, session.QuitRan);
        Assert.Equal(!failAtStart, File.ReadAllText(data.File(GameHost.LogFileName)).Contains("The game was saved after the error", StringComparison.Ordinal));
    }
}
