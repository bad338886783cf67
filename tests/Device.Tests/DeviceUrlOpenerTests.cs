/*
 * Checks which links DesktopUrlOpener hands to the system's opener program and what it does with
 * the rest. FakeLauncher stands in for the process start, recording each launch or throwing a
 * chosen failure, so no browser opens. A refusal shows as false plus a logged warning, a failed
 * launch as false plus a logged error.
 */
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Device.Tests;

public sealed class DeviceUrlOpenerTests
{
    private sealed class FakeLauncher : IProcessLauncher
    {
        public List<(string Program, string Argument)> Launched { get; } = new();

        public Exception? Failure { get; set; }

        public void Launch(string program, string argument)
        {
            // Throws before recording, so Launched holds just the launches that succeeded.
            if (Failure != null) throw Failure;
            Launched.Add((program, argument));
        }
    }

    [Fact]
    public void An_https_link_is_passed_to_the_opener_as_one_argument()
    {
        var launcher = new FakeLauncher();
        var opener = new DesktopUrlOpener(launcher);

        // The query holds ? and &, which a shell would treat specially; the whole link must arrive
        // unchanged as a single argument.
        Assert.True(opener.Open("https://example.org/store/apps/details?id=com.whiskerheights.game&x=1"));

        var (program, argument) = Assert.Single(launcher.Launched);
        Assert.Equal(DesktopUrlOpener.OpenerProgram, program);
        Assert.Equal("https://example.org/store/apps/details?id=com.whiskerheights.game&x=1", argument);
    }

    /// <summary>
    /// Besides other schemes, the cases cover a missing host, a space, a line break, an option-like
    /// text, a link without a scheme, one with a login in it, and an empty string.
    /// </summary>
    [Theory]
    [InlineData("http://example.org/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.whiskerheights.game")]
    [InlineData("https://")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/\n--help")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("https://user:pw@example.org/")]
    [InlineData("")]
    public void Anything_else_is_refused_logged_and_never_launched(string url)
    {
        var launcher = new FakeLauncher();
        var sink = new CaptureSink();
        Log.AddSink(sink);
        try
        {
            Assert.False(new DesktopUrlOpener(launcher).Open(url));
        }
        finally
        {
            // Sinks are registered process-wide, so this one has to go even when the assert fails,
            // or it would keep collecting lines from later tests.
            Log.RemoveSink(sink);
        }
        Assert.Empty(launcher.Launched);
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_opener_program_is_logged_as_an_error()
    {
        var launcher = new FakeLauncher { Failure = new System.ComponentModel.Win32Exception("No such file") };
        // ErrorCount is a running total that other tests may have raised, so the test compares
        // with the count taken just before.
        int errors = Log.ErrorCount;
        Assert.False(new DesktopUrlOpener(launcher).Open("https://example.org/"));
        Assert.Equal(errors + 1, Log.ErrorCount);
    }
}
