using System.Text.Json;

namespace WhiskerHeights.App.Tests;

/// <summary>
/// Real input through the X server into the game's window. xdotool's click and key send the press and the
/// release back to back, so both arrive between two frames: the quick tap of a touchpad.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowInputTests
{
    private readonly Xvfb xvfb = Xvfb.Shared;

    // Points of the 540 x 960 main menu, in window pixels.
    private const int StartX = 270, StartY = 525;
    private const int OptionsX = 487, OptionsY = 53;
    private const int FrameLimit = 3600;

    /// <summary>The game in its window, at the main menu, quitting by itself after <see cref="FrameLimit"/> frames.</summary>
    private Task<LiveApp> StartAtMenuAsync(TempDir dir, string report, params string[] more) => StartAtMenuAsync(dir, report, new Dictionary<string, string>(), more);

    private async Task<LiveApp> StartAtMenuAsync(TempDir dir, string report, IReadOnlyDictionary<string, string> environment, params string[] more)
    {
        var app = LiveApp.Start(xvfb.Display!, environment, ["--frames", $"{FrameLimit}", "--data-dir", dir.Path, "--report", report, .. more]);
        app.WaitForLine(LiveApp.MenuReadyLine);
        // The menu's buttons finish coming in (a loaded machine draws few frames a second).
        await Task.Delay(1500);
        return app;
    }

    private static JsonElement Report(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    [InputFact]
    public async Task A_quick_click_on_start_begins_a_run_a_quick_key_jumps_and_a_quick_escape_then_quits()
    {
        using var dir = new TempDir();
        string report = dir.File("r.json");
        using var app = await StartAtMenuAsync(dir, report);
        app.ClickAt(StartX, StartY);
        await Task.Delay(500);
        // Any key taps in a run: the cat jumps (the stats count it).
        app.Key("a");
        await Task.Delay(400);
        // In the run, the back key with no popup open quits.
        app.Key("Escape");
        var r = app.WaitForExit();
        Assert.True(r.ExitCode == 0, r.StdErr);
        var root = Report(report);
        Assert.True(root.GetProperty("frames").GetInt64() < FrameLimit, "the quick Escape was lost: the game ran to its frame limit");
        Assert.True(root.GetProperty("stateCounts").TryGetProperty("ClassicPlaying", out var playing) && playing.GetInt32() >= 1,
            "the quick click on Tap to Start did not begin a run");
        using var store = new WhiskerHeights.Device.Storage.SqliteKeyValueStore(dir.File("prefs.db"));
        using var stats = JsonDocument.Parse(store.GetString("PlayerStats"));
        Assert.True(stats.RootElement.GetProperty("jumps").GetInt64() >= 1, "the quick press of A in the run made no jump");
    }

    [InputFact]
    public async Task With_buttons_read_once_a_frame_a_held_click_still_begins_a_run()
    {
        // The way the buttons are read where their events can't be reached.
        using var dir = new TempDir();
        string report = dir.File("r.json");
        using var app = await StartAtMenuAsync(dir, report, new Dictionary<string, string> { [WhiskerHeights.Raylib.Input.MouseButtonEvents.PerFrameVariable] = "1" });
        Assert.Contains("Mouse buttons are read once a frame, as asked.", app.Output);
        await app.SlowClickAtAsync(StartX, StartY);
        await Task.Delay(500);
        app.Key("Escape");
        var r = app.WaitForExit();
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.True(Report(report).GetProperty("stateCounts").TryGetProperty("ClassicPlaying", out var playing) && playing.GetInt32() >= 1,
            "the held click on Tap to Start did not begin a run");
    }

    [InputFact]
    public async Task Escape_closes_the_options_popup_before_it_quits()
    {
        using var dir = new TempDir();
        string report = dir.File("r.json");
        using var app = await StartAtMenuAsync(dir, report);
        app.ClickAt(OptionsX, OptionsY);
        // The popup is made on first use and scales in.
        await Task.Delay(2500);
        app.Key("Escape");
        // The first back key only closes the popup: the game is still running a while later.
        Assert.False(app.WaitForExitWithin(2), "Escape quit the game instead of closing the options popup");
        app.Key("Escape");
        var r = app.WaitForExit();
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.True(Report(report).GetProperty("frames").GetInt64() < FrameLimit, "the second Escape did not quit");
    }

    private static (int Width, int Height) Geometry(LiveApp app)
    {
        // "  Geometry: 540x960"
        foreach (var line in app.Xdo("getwindowgeometry", app.Window).Split('\n'))
        {
            var t = line.Trim();
            if (!t.StartsWith("Geometry:", StringComparison.Ordinal)) continue;
            var wh = t["Geometry:".Length..].Trim().Split('x');
            return (int.Parse(wh[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(wh[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        throw new Xunit.Sdk.XunitException("xdotool gave no window geometry");
    }

    private static async Task WaitForGeometryAsync(LiveApp app, (int, int) wanted)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Geometry(app) != wanted && DateTime.UtcNow < until) await Task.Delay(100);
        Assert.Equal(wanted, Geometry(app));
    }

    [InputFact]
    public async Task F11_goes_fullscreen_Alt_Enter_comes_back_and_the_next_start_opens_as_it_was_left()
    {
        using var dir = new TempDir();
        string report = dir.File("r.json");
        using (var app = await StartAtMenuAsync(dir, report))
        {
            Assert.Equal((540, 960), Geometry(app));
            app.Key("F11");
            await WaitForGeometryAsync(app, (1280, 1024));
            app.Key("alt+Return");
            await WaitForGeometryAsync(app, (540, 960));
            app.Key("F11");
            await WaitForGeometryAsync(app, (1280, 1024));
            app.Key("Escape");
            Assert.Equal(0, app.WaitForExit().ExitCode);
        }
        using (var again = await StartAtMenuAsync(dir, report))
        {
            await WaitForGeometryAsync(again, (1280, 1024));
            // Leaving fullscreen goes back to the window's old size.
            again.Key("F11");
            await WaitForGeometryAsync(again, (540, 960));
            again.Key("Escape");
            Assert.Equal(0, again.WaitForExit().ExitCode);
        }
    }

    [InputFact]
    public async Task A_stored_window_place_that_does_not_parse_or_fit_gives_the_usual_window_and_a_warning()
    {
        using var dir = new TempDir();
        string report = dir.File("r.json");
        foreach (var (text, warning) in new[]
        {
            ("{\"x\":12,", "The saved window place could not be read"),
            ("{\"x\":5000,\"y\":5000,\"width\":540,\"height\":960,\"fullscreen\":true}", "is on no connected monitor"),
            ("{\"x\":0,\"y\":0,\"width\":3000,\"height\":3000,\"fullscreen\":false}", "is on no connected monitor"),
        })
        {
            using (var store = new WhiskerHeights.Device.Storage.SqliteKeyValueStore(dir.File("prefs.db")))
            {
                store.SetString("WindowPlacement", text);
            }
            using var app = await StartAtMenuAsync(dir, report);
            Assert.Equal((540, 960), Geometry(app));
            Assert.Contains(warning, app.Output);
            app.Key("Escape");
            Assert.Equal(0, app.WaitForExit().ExitCode);
        }
    }
}
