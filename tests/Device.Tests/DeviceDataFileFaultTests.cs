/*
 * Puts damaged content where the notification, install id and analytics files belong, then starts
 * each service on that folder. Place does the damage and must run before the service is created or
 * the id is loaded. A LogScope is also opened before that, so that warnings given while loading
 * are caught. The last test uses a sound file and checks its size limit instead.
 */
using WhiskerHeights.Device;

namespace WhiskerHeights.Device.Tests;

/// <summary>Data files that are damaged, null-filled or folders never stop a start: they are kept aside or ignored, with a warning.</summary>
public sealed class DeviceDataFileFaultTests : IDisposable
{
    private readonly StorageScratchFolder data = new();
    private readonly ManualTimeService time = new(new DateTimeOffset(2027, 1, 2, 3, 4, 5, TimeSpan.Zero));

    public void Dispose() => data.Dispose();

    /// <summary>
    /// "folder" and "zeros" are markers, not content: the first makes a directory under the file's
    /// name with another inside it, so it isn't empty, and the second writes 64 zero bytes. Other
    /// text is written as it stands.
    /// </summary>
    private void Place(string name, string content)
    {
        string path = Path.Combine(data.Path, name);
        if (content == "folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
        else if (content == "zeros") File.WriteAllBytes(path, new byte[64]);
        else File.WriteAllText(path, content);
    }

    /// <summary>
    /// A null warning means that none is asked for; the test doesn't check that the log is silent.
    /// </summary>
    [Theory]
    [InlineData("{\"channels\":null,\"scheduled\":null}", "counts as empty")]
    [InlineData("{\"channels\":[null],\"scheduled\":[null,{\"notification\":null}]}", null)]
    [InlineData("null", "unreadable")]
    [InlineData("[1,2]", "unreadable")]
    [InlineData("zeros", "unreadable")]
    [InlineData("folder", "is a folder")]
    public void A_bad_notification_schedule_starts_empty(string content, string? warning)
    {
        Place(FileNotificationService.FileName, content);
        using var log = new LogScope();
        using var service = new FileNotificationService(data.Path, time);
        Assert.Empty(service.Scheduled);
        if (warning != null) Assert.True(log.Sink.Contains(warning), $"a warning saying '{warning}'");
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("zeros")]
    [InlineData("not an id")]
    public void A_bad_install_id_gives_a_valid_one(string content)
    {
        Place(InstallId.FileName, content);
        using var log = new LogScope();
        Assert.True(InstallId.IsValid(InstallId.LoadOrCreate(data.Path)));
        Assert.True(log.Sink.Contains("Install id"));
    }

    [Fact]
    public void An_analytics_file_in_the_way_costs_its_events_and_one_warning()
    {
        // A directory under the file's name makes each append fail. Both events are counted as
        // lost, but the warning comes once, so a lasting fault doesn't flood the log.
        Place(JsonLinesAnalytics.FileName, "folder");
        using var log = new LogScope();
        var analytics = new JsonLinesAnalytics(data.Path, time);
        analytics.LogEvent("one");
        analytics.LogEvent("two");
        Assert.Equal(2, analytics.LostEvents);
        Assert.Single(log.Sink.Lines, l => l.Message.Contains("Could not append to the analytics file", StringComparison.Ordinal));
    }

    [Fact]
    public void The_analytics_file_is_rotated_at_its_size_limit()
    {
        // Each line takes at least 30 bytes, so 20 events come to over 600 and must pass the
        // 400-byte limit. Older lines move to the ".1" file, and both files stay within the limit.
        var analytics = new JsonLinesAnalytics(data.Path, time) { MaxBytes = 400 };
        for (int i = 0; i < 20; i++) analytics.LogEvent("event" + i);
        string file = Path.Combine(data.Path, JsonLinesAnalytics.FileName);
        Assert.InRange(new FileInfo(file).Length, 1, 400);
        Assert.InRange(new FileInfo(file + ".1").Length, 1, 400);
        // The newest event is in the current file, complete with its line end.
        Assert.EndsWith("\"event\":\"event19\",\"params\":{}}\n", File.ReadAllText(file), StringComparison.Ordinal);
    }
}
