/*
 * Runs the real app as a separate process and checks how a run ends or is refused: by signal, by a
 * lock, by a bad save slot or by bad arguments. Cases that need a live game start a Running, wait
 * for its play scene and only then signal it or start a rival, since before that point there may
 * be no lock or progress to test. The others make one bounded run and read its exit code, stderr
 * and data folder. SavedText then opens the store directly to see what reached the disk.
 */
using System.Text.Json;
using static WhiskerHeights.App.Tests.Faults.Faults;

namespace WhiskerHeights.App.Tests.Faults;

/// <summary>
/// Signals, a second game on the same data folder, a lock left by a killed game, bounded save input, output paths
/// onto the game's own files and a missing display: each ends as promised, in one line, and loses nothing saved.
/// </summary>
public sealed class LifetimeFaultTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_ends_the_run_through_the_quit_path_and_saves(string signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempDir();
        // Declared after the data folder so that it is disposed first: the process is gone before
        // its folder is removed.
        using var game = new Running(data.Path);
        game.WaitUntilPlaying();
        // Shows that no save exists before the signal, so the one found afterwards must come from
        // the way the run ended.
        Assert.Null(SavedText(data.Path));

        var r = game.Signal(signal);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}:\n{r.StdErr}");
        NoStackTrace(r);
        // The quit path's full save stamps the version; nothing else writes it.
        using var save = JsonDocument.Parse(SavedText(data.Path) ?? "null");
        Assert.False(string.IsNullOrEmpty(save.RootElement.GetProperty("AppVersion").GetString()));
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_in_one_line_and_the_first_keeps_its_progress()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempDir();
        using var first = new Running(data.Path);
        // The first game must be well past its start, or the two could race for the folder and
        // either might be refused.
        first.WaitUntilPlaying();

        var second = Headless(data.Path);

        Assert.Equal(4, second.ExitCode);
        NoStackTrace(second);
        Assert.Contains(data.Path, OneLine(second, "already running"), StringComparison.Ordinal);
        // Stricter than OneLine, which allows other lines beside the match: here the refusal is
        // all that stderr may hold.
        Assert.Single(ErrLines(second));
        Assert.Equal(0, first.Signal("TERM").ExitCode);
        Assert.NotNull(SavedText(data.Path));
    }

    [Fact]
    public void The_lock_of_a_killed_game_never_blocks_the_next_start()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempDir();
        using (var killed = new Running(data.Path))
        {
            killed.WaitUntilPlaying();
            // KILL can't be caught, so no quit path runs and the exit code isn't 0.
            Assert.NotEqual(0, killed.Signal("KILL").ExitCode);
        }
        // The lock file outlives the killed game, so the next start really meets a leftover and
        // must not take its mere presence for a running game.
        Assert.True(File.Exists(data.File("whisker-heights.lock")));

        var r = Headless(data.Path);

        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.NotNull(SavedText(data.Path));
    }

    [Fact]
    public void A_lock_file_that_cannot_be_opened_never_blocks_the_start()
    {
        using var data = new TempDir();
        // A folder with something in it stands at the lock's path, so it can neither be opened as
        // a file nor removed by a plain delete.
        Directory.CreateDirectory(Path.Combine(data.File("whisker-heights.lock"), "in the way"));

        var r = Headless(data.Path);

        Assert.True(r.ExitCode == 0, r.StdErr);
        NoStackTrace(r);
        OneLine(r, "runs without the lock");
        Assert.NotNull(SavedText(data.Path));
    }

    [Theory]
    [InlineData("exponent")]
    [InlineData("too long")]
    [InlineData("a million digits")]
    [InlineData("bytes")]
    public void An_unusable_primary_slot_is_kept_and_the_other_slot_plays(string how)
    {
        using var data = new TempDir();
        // The last case stores a perfectly good save text as bytes, so what makes it unusable is
        // its stored type and not its content.
        object primary = how switch
        {
            "exponent" => Save(1, "1e5"),
            "too long" => Save(1, new string('7', 1001)),
            "a million digits" => Save(1, new string('7', 1_000_000)),
            _ => System.Text.Encoding.UTF8.GetBytes(Save(1)),
        };
        // The gem counts tell the slots apart: WriteStore sets the flag to 0, so slot 1 with 1 gem
        // is read first, and the 7 gems in the report can only come from slot 2.
        WriteStore(data.Path, primary, Save(7, "120"));
        string report = data.File("r.json");

        var r = Headless(data.Path, "--report", report);

        Assert.True(r.ExitCode == 0, r.StdErr);
        NoStackTrace(r);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(7, doc.RootElement.GetProperty("gems").GetInt32());
        var kept = Assert.Single(Directory.GetFiles(data.Path, "corrupt-save-*.txt"));
        string expected = primary as string ?? Save(1);
        // Compares at most the first 200 characters, so the kept file need not hold a huge slot in
        // full.
        Assert.Contains(expected[..Math.Min(expected.Length, 200)], File.ReadAllText(kept), StringComparison.Ordinal);
        // Bites in the million-digit case, where quoting the slot even once would take the log
        // past 1,000,000 bytes.
        Assert.True(new FileInfo(data.File("whisker-heights.log")).Length < 200_000, "the log holds no whole slot");
    }

    [Theory]
    [InlineData("--report", "prefs.db")]
    [InlineData("--report", "install-id")]
    [InlineData("--report", "whisker-heights.log")]
    [InlineData("--screenshot", "prefs.db")]
    public void An_output_path_onto_the_games_own_files_is_a_usage_error(string option, string file)
    {
        using var data = new TempDir();
        // All the files named in the cases are put in place first, so there is something to lose
        // whichever one the option points at.
        WriteStore(data.Path, Save(3), Save(3));
        File.WriteAllText(data.File("install-id"), "0123456789abcdef0123456789abcdef\n");
        File.WriteAllText(data.File("whisker-heights.log"), "old\n");
        var before = File.ReadAllBytes(data.File(file));
        var args = option == "--screenshot" ? new[] { option, data.File(file), "--frames", "5", "--data-dir", data.Path }
            : ["--headless", "--frames", "5", option, data.File(file), "--data-dir", data.Path];

        var r = AppProcess.Run(args);

        Assert.Equal(2, r.ExitCode);
        Assert.Contains("would overwrite", OneLine(r, file), StringComparison.Ordinal);
        // For the log this also shows that the refusal comes before the log is started afresh, as
        // a normal start would move "old" to whisker-heights.log.1.
        Assert.Equal(before, File.ReadAllBytes(data.File(file)));
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("unused", "cannot connect to the X server")]
    public void Without_a_display_the_window_run_says_so_in_one_line_and_exits_1(string? display, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempDir();
        // Attribute arguments must be constants, so "unused" is a marker that is swapped here for
        // a number found at run time.
        if (display == "unused") display = UnusedDisplay();
        var r = AppProcess.Run(["--frames", "10", "--data-dir", data.Path], display);
        Assert.Equal(1, r.ExitCode);
        NoStackTrace(r);
        Assert.StartsWith("whisker-heights: no display: ", OneLine(r, reason), StringComparison.Ordinal);
    }

    // A display number no X server holds: other test runs on the machine may have started servers of their own.
    private static string UnusedDisplay()
    {
        // Tries 297 down to 101 and takes the first number with neither a lock file nor a socket,
        // as either one may mark a server.
        for (int n = 297; n > 100; n--)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return $":{n}";
        throw new InvalidOperationException("every display number from 101 to 297 is taken");
    }

    /// <summary>
    /// Even "true" is refused: the switch stands alone, and a stray word after it is a usage error,
    /// not something to ignore.
    /// </summary>
    [Theory]
    [InlineData("false")]
    [InlineData("true")]
    public void Headless_takes_no_value(string value)
    {
        using var data = new TempDir();
        var r = AppProcess.Run(["--headless", value, "--frames", "5", "--data-dir", data.Path]);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("Usage: whisker-heights", r.StdErr, StringComparison.Ordinal);
    }
}
