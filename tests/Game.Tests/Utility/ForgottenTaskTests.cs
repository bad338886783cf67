/*
 * Checks that a failed task nobody awaits still surfaces twice: as the same exception object on
 * the static unhandled-exception event and as an error log line carrying the label given to
 * Forget.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Tests.Player;

namespace WhiskerHeights.Game.Tests.Utility;

public sealed class ForgottenTaskTests : PlayerStateTest
{
    [Fact]
    public void A_failed_task_forgotten_by_game_code_is_logged_and_reported_like_any_forgotten_task()
    {
        var reported = new List<Exception>();
        void OnUnhandled(Exception ex) => reported.Add(ex);
        GameTask.UnhandledException += OnUnhandled;
        try
        {
            var boom = new InvalidOperationException("boom");
            Task.FromException(boom).Forget("Probe");

            Assert.Same(boom, Assert.Single(reported));
            Assert.Contains(Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Probe failed", StringComparison.Ordinal));
        }
        finally
        {
            // The event is static, so a handler left attached would collect failures from later
            // tests.
            GameTask.UnhandledException -= OnUnhandled;
        }
    }
}
