/*
 * Runs the app as a separate process on the shared virtual display and judges it by what it leaves
 * behind: exit code, console text, screenshot and JSON report. Most tests go through RunWindow;
 * the two that need an environment variable or a changed copy of the app call AppProcess
 * themselves with the same display. Each run gets a fresh data folder, so no saved state passes
 * between tests, and a --frames limit that ends it. Files are read only after the process has
 * returned its result.
 */
using System.Text.Json;

namespace WhiskerHeights.App.Tests;

/// <summary>The real window under a virtual X server: it opens, draws something, and writes screenshots.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    private readonly Xvfb xvfb = Xvfb.Shared;

    /// <summary>
    /// Arguments reach the app unchanged, so each caller has to give its own --frames and
    /// --data-dir.
    /// </summary>
    private AppProcess.Result RunWindow(params string[] args)
    {
        return AppProcess.Run(args, xvfb.Display);
    }

    [WindowFact]
    public void Screenshot_has_the_window_size_and_shows_a_picture()
    {
        using var dir = new TempDir();
        string shot = dir.File("shot.png");
        var r = RunWindow("--frames", "90", "--screenshot", shot, "--data-dir", dir.Path);
        Assert.True(r.ExitCode == 0, r.StdErr);
        var png = Png.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // A blank window would still have the right size, so the colour count is what shows that
        // something was drawn.
        Assert.True(png.DistinctColours() > 16, "the screenshot is (nearly) one flat colour");
    }

    [WindowFact]
    public void Size_option_sets_the_window_and_screenshot_frame_is_honoured()
    {
        using var dir = new TempDir();
        string shot = dir.File("small.png");
        string report = dir.File("r.json");
        var r = RunWindow("--size", "400x700", "--frames", "40", "--screenshot", shot + "@10", "--data-dir", dir.Path, "--report", report);
        Assert.True(r.ExitCode == 0, r.StdErr);
        var png = Png.Read(shot);
        Assert.Equal((400, 700), (png.Width, png.Height));
        Assert.Contains("frame 10", r.StdOut);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(40, doc.RootElement.GetProperty("frames").GetInt64());
    }

    [WindowFact]
    public void The_start_up_probe_quits_on_the_first_drawn_frame_of_the_menu()
    {
        using var dir = new TempDir();
        string shot = dir.File("menu.png");
        string report = dir.File("r.json");
        // 3000 frames is only the ceiling. The probe has to end the run earlier, which the
        // report's frame count shows.
        var r = AppProcess.Run(["--frames", "3000", "--screenshot", shot, "--data-dir", dir.Path, "--report", report],
            xvfb.Display, environment: new Dictionary<string, string> { ["WHISKER_STARTUP_PROBE"] = "1" });
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Single(r.StdOut.Split('\n'), l => l.StartsWith("startup-ms=", StringComparison.Ordinal));
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.True(doc.RootElement.GetProperty("frames").GetInt64() < 3000, "the probe did not end the run");
        Assert.Equal(1, doc.RootElement.GetProperty("stateCounts").GetProperty("MainUI").GetInt32());
        // The frame it stopped on was drawn: the menu is on the screenshot, not a blank window.
        var png = Png.Read(shot);
        Assert.True(png.DistinctColours() > 16, "the last frame is (nearly) one flat colour");
        // What was drawn at the corner before the first frame, to have it compiled, was cleared away.
        var (cr, cg, cb, _) = png.Pixel(0, 0);
        // Adds up the differences of the three channels: (200,180,160) beside (190,185,150) gives
        // 10 + 5 + 10 = 25 and passes, while a white leftover on black would give 765.
        var (r2, g2, b2, _) = png.Pixel(3, 3);
        Assert.True(Math.Abs(cr - r2) + Math.Abs(cg - g2) + Math.Abs(cb - b2) < 60, $"the corner pixel ({cr},{cg},{cb}) stands out from its neighbour ({r2},{g2},{b2})");
    }

    [WindowFact]
    public void The_menus_distance_field_font_starts_with_its_languages_characters_and_takes_in_the_rest_while_the_menu_shows()
    {
        using var dir = new TempDir();
        var r = RunWindow("--frames", "600", "--lang", "EN", "--data-dir", dir.Path);
        Assert.True(r.ExitCode == 0, r.StdErr);
        // The font's own name contains digits, so the two counts are taken from the end of the
        // line: the whole set is next to last and the starting set last. With 900 and 200, the
        // check is 200 < 300.
        var line = Assert.Single(r.StdOut.Split('\n'), l => l.Contains("Font VAG-Rundschrift-D_47301 SDF now holds all its", StringComparison.Ordinal));
        var counts = System.Text.RegularExpressions.Regex.Matches(line, "[0-9]+");
        int whole = int.Parse(counts[^2].Value, System.Globalization.CultureInfo.InvariantCulture);
        int first = int.Parse(counts[^1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(first < whole / 3, $"English started with {first} of {whole} characters");
    }

    [WindowFact]
    public void Broken_content_in_the_window_stops_start_up_with_exit_3_naming_the_file()
    {
        using var app = new TempDir();
        using var data = new TempDir();
        // The JSON stops inside the pages array, so it can't be parsed. The damage goes into the
        // app set up in its own temporary folder, apart from the data folder, and RunDll starts
        // that one.
        string dll = Faults.Faults.AppWithContent(app, "Atlas/PlayAtlas.spriteatlas",
            p => File.WriteAllText(p, "{ \"name\": \"PlayAtlas\", \"pages\": ["));
        var r = AppProcess.RunDll(dll, ["--frames", "120", "--data-dir", data.Path], xvfb.Display);
        Assert.Equal(3, r.ExitCode);
        Assert.Contains("PlayAtlas.spriteatlas", r.StdErr);
        Assert.DoesNotContain("Starting the game while the window failed", r.StdOut + r.StdErr);
    }

    [WindowFact]
    public void A_damaged_save_database_is_moved_aside_and_the_window_run_plays_on()
    {
        using var dir = new TempDir();
        string db = dir.File("prefs.db");
        // Plain text has no SQLite header, so the file can't be opened as a database.
        File.WriteAllText(db, "not a database at all, only a note about a cat");
        var r = RunWindow("--frames", "120", "--data-dir", dir.Path);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.Contains("prefs.db", r.StdErr);
        // The middle of the new name varies, hence the pattern. Exactly one match with the same
        // text shows that the player's file was kept whole, and the scene line below that the run
        // went on.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs-damaged-*.db"));
        Assert.Equal("not a database at all, only a note about a cat", File.ReadAllText(aside));
        Assert.Contains("Scene loaded: Play", r.StdOut);
    }
}
