/*
 * Checks the analytics log, which holds one JSON object per line, and the install id kept in the
 * data folder. The log tests set a manual clock, write events and parse the file again, so they
 * check what a reader gets, not the exact text. The id tests call LoadOrCreate repeatedly on the
 * same or another folder to see when an id is kept, made or replaced.
 */
using System.Text.Json;
using WhiskerHeights.Device;

namespace WhiskerHeights.Device.Tests;

public sealed class DeviceAnalyticsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, removed by Dispose.
    /// </summary>
    private readonly StorageScratchFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Events_are_appended_as_one_json_object_per_line()
    {
        var time = new ManualTimeService(new DateTimeOffset(2024, 5, 1, 9, 30, 0, TimeSpan.Zero));
        var analytics = new JsonLinesAnalytics(data.Path, time);
        analytics.SetUserId("abc123");
        analytics.LogEvent("WatchAds_Money");
        time.Advance(TimeSpan.FromMinutes(1));
        // The note's line break must be escaped, or this event would spread over two lines. NaN
        // has no JSON number form, so it is written as the string "NaN".
        analytics.LogEvent("MaxScore: 100", new Dictionary<string, object> { ["score"] = 100, ["note"] = "line\n\"two\"", ["ok"] = true, ["bad"] = double.NaN });

        var lines = File.ReadAllLines(analytics.FilePath);

        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("WatchAds_Money", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("abc123", first.RootElement.GetProperty("user").GetString());
        // The clock has moved on a minute since the first event, so that minute is taken off
        // again.
        Assert.Equal(time.Now.AddMinutes(-1), first.RootElement.GetProperty("time").GetDateTimeOffset());
        using var second = JsonDocument.Parse(lines[1]);
        var p = second.RootElement.GetProperty("params");
        Assert.Equal(100, p.GetProperty("score").GetInt32());
        Assert.Equal("line\n\"two\"", p.GetProperty("note").GetString());
        Assert.True(p.GetProperty("ok").GetBoolean());
        Assert.Equal("NaN", p.GetProperty("bad").GetString());
    }

    [Fact]
    public void The_install_id_is_random_once_and_then_kept()
    {
        var id = InstallId.LoadOrCreate(data.Path);
        Assert.True(InstallId.IsValid(id));
        Assert.Equal(id, InstallId.LoadOrCreate(data.Path));

        // A second folder gives another id, so the id belongs to the folder and isn't worked out
        // from the machine.
        using var other = new StorageScratchFolder();
        Assert.NotEqual(id, InstallId.LoadOrCreate(other.Path));
    }

    [Fact]
    public void A_damaged_install_id_is_replaced()
    {
        data.Write(InstallId.FileName, "not-an-id");
        var id = InstallId.LoadOrCreate(data.Path);
        Assert.True(InstallId.IsValid(id));
        // The new id must also reach the file, or each start would make another.
        Assert.Equal(id, File.ReadAllText(Path.Combine(data.Path, InstallId.FileName)).Trim());
    }
}
