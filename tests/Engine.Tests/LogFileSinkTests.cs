/*
 * Checks that opening a log file sink sets the earlier log aside, and that a failed write is
 * reported once and not thrown. Each test works in a scratch folder of its own, which is removed
 * when the test is disposed.
 */
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Engine.Tests;

/// <summary>The log file keeps the previous run's log and never lets a failing disk reach the game.</summary>
public sealed class LogFileSinkTests : IDisposable
{
    private readonly StorageScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_previous_log_is_kept_beside_the_new_one()
    {
        string path = folder.Write("game.log", "last run\n");
        // The sink is disposed before the files are read, so its output is flushed and the file is
        // closed.
        using (var sink = new FileSink(path)) sink.Write(LogLevel.Info, "this run");
        Assert.Equal("last run\n", File.ReadAllText(FileSink.PreviousPath(path)));
        Assert.Contains("this run", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_write_that_fails_is_reported_once_and_the_sink_goes_quiet()
    {
        // The test needs a device found on Linux; on other systems it passes without checking
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(folder.Path, "game.log");
        // /dev/full can be opened, but each write to it fails as if the disk were full, so the
        // failure comes from writing and not from opening.
        File.CreateSymbolicLink(path, "/dev/full");
        var reasons = new List<string>();
        using var sink = new FileSink(path, reasons.Add);

        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Error, "two");

        Assert.True(sink.HasFailed);
        var reason = Assert.Single(reasons);
        Assert.Contains(path, reason, StringComparison.Ordinal);
        // The path is still the same link, so opening the sink neither moved it aside nor put a
        // regular file in its place.
        Assert.Equal("/dev/full", new FileInfo(path).LinkTarget);
    }
}
