/*
 * Plays whole sessions of the built game headless, with its own autoplayer and a fixed seed, and
 * judges them by the JSON report each run writes. Play starts one session; the tests compare two
 * of them, either in separate data folders for repeatability or in the same folder for saving.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WhiskerHeights.App.Tests;

public class PlaythroughTests
{
    private static JsonObject Play(string dataDir, string report, int seconds)
    {
        var r = AppProcess.Run(["--headless", "--autoplay", "--seed", "1", "--seconds", seconds.ToString(), "--data-dir", dataDir, "--report", report],
            timeoutSeconds: 240);
        // Checked before the report is read, so a crash shows the game's error output and not a
        // missing file.
        Assert.True(r.ExitCode == 0, r.StdErr);
        return (JsonObject)JsonNode.Parse(File.ReadAllText(report))!;
    }

    [Fact]
    public void The_built_in_player_plays_runs_without_exceptions_and_a_seed_repeats_the_report()
    {
        // Each session gets its own folder; in a shared one the second would start from the first
        // one's saves and its report could differ.
        using var a = new TempDir();
        using var b = new TempDir();
        var first = Play(a.Path, a.File("r.json"), 240);
        var second = Play(b.Path, b.File("r.json"), 240);

        var runs = first["runs"]!.AsArray();
        Assert.True(runs.Count >= 2, $"only {runs.Count} runs in 240 s");
        Assert.Empty(first["exceptions"]!.AsArray());
        Assert.True(first["best"]!.GetValue<long>() > 0);
        Assert.True(first.ToJsonString() == second.ToJsonString(), $"the reports differ:\n{Tail(first.ToJsonString())}\n{Tail(second.ToJsonString())}");
    }

    /// <summary>
    /// Keeps the last 300 characters, so a failure message stays readable when the reports are
    /// long.
    /// </summary>
    private static string Tail(string s) => s.Length > 300 ? s[^300..] : s;

    [Fact]
    public void A_second_start_with_the_same_data_folder_finds_the_saved_record()
    {
        using var dir = new TempDir();
        var first = Play(dir.Path, dir.File("r1.json"), 120);
        // Long enough to reach the main menu and read the record, too short for a landing that would pay.
        var second = Play(dir.Path, dir.File("r2.json"), 3);

        long best = first["best"]!.GetValue<long>();
        Assert.True(best > 0, "the first session scored nothing to save");
        Assert.Equal(best, second["best"]!.GetValue<long>());
        // Compared as JSON text, so the check holds whatever shape the coins value has.
        Assert.Equal(first["coins"]!.ToJsonString(), second["coins"]!.ToJsonString());
        Assert.True(File.Exists(Path.Combine(dir.Path, "prefs.db")), "the saves live in the SQLite file of the data folder");
        Assert.Empty(second["runs"]!.AsArray());
    }
}
