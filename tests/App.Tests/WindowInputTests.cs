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
    private LiveApp StartAtMenu(TempDir dir, string report, params string[] more)
    {
        var app = LiveApp.Start(xvfb.Display!, ["--frames", $"{FrameLimit}", "--data-dir", dir.Path, "--report", report, .. more]);
        app.WaitForLine(LiveApp.MenuReadyLine);
        return app;
    }

    private static JsonElement Report(string path) => JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    [InputFact]
    public void A_quick_click_on_start_begins_a_run_and_a_quick_escape_then_quits()
    {
        using var dir = new TempDir();
        string report = dir.File("r.json");
        using var app = StartAtMenu(dir, report);
        app.ClickAt(StartX, StartY);
        // In the run, the back key with no popup open quits.
        Thread.Sleep(500);
        app.Key("Escape");
        var r = app.WaitForExit();
        Assert.True(r.ExitCode == 0, r.StdErr);
        var root = Report(report);
        Assert.True(root.GetProperty("frames").GetInt64() < FrameLimit, "the quick Escape was lost: the game ran to its frame limit");
        Assert.True(root.GetProperty("stateCounts").TryGetProperty("ClassicPlaying", out var playing) && playing.GetInt32() >= 1,
            "the quick click on Tap to Start did not begin a run");
    }

    [InputFact]
    public void Escape_closes_the_options_popup_before_it_quits()
    {
        using var dir = new TempDir();
        string report = dir.File("r.json");
        using var app = StartAtMenu(dir, report);
        app.ClickAt(OptionsX, OptionsY);
        Thread.Sleep(1000);
        app.Key("Escape");
        // The first back key only closes the popup: the game is still running a while later.
        Assert.False(app.WaitForExitWithin(2), "Escape quit the game instead of closing the options popup");
        app.Key("Escape");
        var r = app.WaitForExit();
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.True(Report(report).GetProperty("frames").GetInt64() < FrameLimit, "the second Escape did not quit");
    }
}
