/*
 * Compares the cost of a full game frame with that of replaying its draw list and of an empty
 * frame, all in one window. Run warms the game up, records draw lists through a RecordingProxy
 * while timing play, then times the other two loops. RunOrSpawn calls Run directly when there is a
 * display, and otherwise starts this program again in "window" mode under xvfb-run and reads its
 * JSON.
 */
using System.Diagnostics;
using System.Text.Json;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Raylib;
using WhiskerHeights.Raylib.Window;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Bench;

/// <summary>
/// In one window: a frame of autoplay play (engine, game and drawing), the same frames' draw lists replayed
/// straight through the renderer, and an empty raylib frame. Frames are unpaced so each costs what it costs.
/// </summary>
internal static class WindowBench
{
    private const int Warmup = 900, Measured = 900;

    public static Dictionary<string, object> RunOrSpawn()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return Run();
        // No display: run this part under a private X server, when one can be had.
        try
        {
            var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", typeof(WindowBench).Assembly.Location, "window" })
                psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            // Takes the last line that opens with a brace, so other output may come before it; the
            // "window" mode must keep its JSON on one line. With no such line Last throws
            // InvalidOperationException, which the catch below turns into skipped figures.
            string line = output.Split('\n').Last(l => l.TrimStart().StartsWith('{'));
            var parsed = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(line)!;
            // Values are read back as doubles, so what Run returns must stay numeric.
            return parsed.ToDictionary(kv => kv.Key, kv => (object)kv.Value.GetDouble());
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"window figures skipped: no display and no xvfb-run ({ex.Message})");
            return new Dictionary<string, object>();
        }
    }

    public static Dictionary<string, object> Run()
    {
        var world = new World();
        var backend = DesktopBackend.Start(world, new WindowSettings { TargetFps = 0 }, GameRig.ContentDir);
        var proxy = new RecordingProxy(backend.Renderer);
        world.Services.Set<IRenderer>(proxy);
        // The proxy is in place before the game starts, while backend.Renderer stays the inner
        // renderer that the replay calls directly.
        RenderSystem.Attach(world, proxy).Renderer = proxy;
        GameRig.Start(world, backend.Audio, autoplaySkill: 0.8);
        GameRig.WaitForMenuDrawing(world, backend);
        for (int i = 0; i < Warmup; i++) Frame(world, backend);

        proxy.Recording = true;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Measured; i++) Frame(world, backend);
        // Copy time grows only while recording, so it covers just these frames. If 900 frames took
        // 9.0 s with 0.9 s of copying, the result is 8.1 / 900, or 9 ms a frame.
        double game = (sw.Elapsed - proxy.CopyTime).TotalSeconds / Measured;
        proxy.Recording = false;

        int w = RL.GetRenderWidth(), h = RL.GetRenderHeight();
        sw.Restart();
        foreach (var list in proxy.Frames)
        {
            RL.BeginDrawing();
            backend.Renderer.Render(list, w, h);
            RL.EndDrawing();
        }
        // Divides by the number of lists recorded, which need not be taken to equal the number of
        // frames stepped.
        double replay = sw.Elapsed.TotalSeconds / proxy.Frames.Count;

        sw.Restart();
        for (int i = 0; i < Measured; i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            RL.EndDrawing();
        }
        // The empty frame goes through raylib alone, with neither the world nor the backend's
        // renderer involved.
        double empty = sw.Elapsed.TotalSeconds / Measured;
        backend.Dispose();
        return new Dictionary<string, object>
        {
            ["frameCostRatio"] = Math.Round(game / replay, 3),
            ["emptyFrameRatio"] = Math.Round(game / empty, 3),
        };
    }

    private static void Frame(World world, DesktopBackend backend)
    {
        backend.BeginFrame();
        world.Step(1 / 60.0);
        backend.EndFrame();
    }
}
