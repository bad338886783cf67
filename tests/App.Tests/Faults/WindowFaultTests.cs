/*
 * Runs the app in a real window on the shared virtual display and checks that a failed write
 * neither stops the game from playing nor goes unreported.
 */
using System.Text.Json;
using static WhiskerHeights.App.Tests.Faults.Faults;

namespace WhiskerHeights.App.Tests.Faults;

/// <summary>Faults of a window run: a screenshot that cannot be written, and a store on a full disk.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowFaultTests
{
    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_reported_in_one_line_and_the_game_still_saves()
    {
        using var data = new TempDir();
        // Folders can't be created under /proc even by root, so this path fails whoever runs the
        // tests.
        var r = AppProcess.Run(["--frames", "60", "--screenshot", "/proc/no-such-folder/shot.png", "--data-dir", data.Path], Xvfb.Shared.Display);

        Assert.Equal(1, r.ExitCode);
        NoStackTrace(r);
        OneLine(r, "cannot write the screenshot");
        // The exit code is 1, yet the save must carry a version: the failed screenshot may not
        // skip the save on quitting.
        using var save = JsonDocument.Parse(SavedText(data.Path) ?? "null");
        Assert.False(string.IsNullOrEmpty(save.RootElement.GetProperty("AppVersion").GetString()));
    }

    [WindowFact]
    public void A_store_on_a_full_disk_never_holds_the_window_on_the_loading_screen()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempDir();
        File.CreateSymbolicLink(data.File("prefs.db"), "/dev/full");

        var r = AppProcess.Run(["--frames", "240", "--data-dir", data.Path], Xvfb.Shared.Display);

        Assert.True(r.ExitCode == 0, r.StdErr);
        NoStackTrace(r);
        OneLine(r, "cannot be written (");
        // The scene line is read from stdout, and its presence shows that the game got past
        // loading within the 240 frames.
        Assert.Contains("Scene loaded: Play", r.StdOut, StringComparison.Ordinal);
    }
}
