using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Bench;

/// <summary>The start-up reference: a bare raylib window of the game's size showing its first frame.</summary>
internal static class BareWindow
{
    public static void Run()
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(540, 960, "bare");
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.SkyBlue);
        RL.EndDrawing();
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Console.Out.WriteLine(FormattableString.Invariant($"startup-ms={(DateTime.UtcNow - started).TotalMilliseconds:0.0}"));
        RL.CloseWindow();
    }
}
