using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Bench;

/// <summary>
/// The reference for start-up and memory: a bare raylib window of the game's size showing its first frame, and
/// when asked, going on drawing cleared frames at the game's rate for a while before it reports its peak memory.
/// </summary>
internal static class BareWindow
{
    public static void Run(double holdSeconds = 0)
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(540, 960, "bare");
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.SkyBlue);
        RL.EndDrawing();
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Console.Out.WriteLine(FormattableString.Invariant($"startup-ms={(DateTime.UtcNow - started).TotalMilliseconds:0.0}"));
        RL.SetTargetFPS(PlayBench.TargetFps);
        var held = Stopwatch.StartNew();
        while (held.Elapsed.TotalSeconds < holdSeconds)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.SkyBlue);
            RL.EndDrawing();
        }
        if (holdSeconds > 0) Console.Out.WriteLine(FormattableString.Invariant($"peak-rss-kib={PlayBench.PeakRssKiB()}"));
        RL.CloseWindow();
    }
}
