using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.Bench;

/// <summary>The real game in-process, wired like the app, with test device doubles and a throwaway data folder.</summary>
internal static class GameRig
{
    public static string ContentDir => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Wires the services the host hands the game; the caller has set up drawing (or not) on the world.</summary>
    public static GameSession Start(World world, IAudioBackend audio, double? autoplaySkill, int seed = 1, string? language = null)
    {
        string data = Path.Combine(Path.GetTempPath(), "wh-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        world.Services.Set<IAudioBackend>(audio);
        // As the app's host does: the backend's voices and one-shots move on once a frame.
        world.LateUpdatePhase += () => audio.Update(world.Time.UnscaledDeltaTime);
        world.Services.Set<IScreenInfo>(new ScreenInfo(Screen.Of(world)));
        world.Services.Set<IAppLifetime>(new NoQuit());
        world.Services.Set<IGameServices>(new DeviceGameServices());
        InputState.Attach(world);
        EventSystem.Attach(world);
        var assets = new AssetStore(ContentDir) { Synchronous = true };
        AudioClipDecoder.Register(assets, audio);
        var session = new GameSession(world, DeviceServices.ForTests(data), new MemoryKeyValueStore(), data,
            new GameOptions { Seed = seed, AutoplaySkill = autoplaySkill, Language = language }, assets);
        session.Start();
        return session;
    }

    /// <summary>Steps until the main menu is interactive.</summary>
    public static void WaitForMenu(World world, int maxFrames = 3000)
    {
        // Looks before stepping, so a menu that is already open costs no frame. The default 3000
        // steps of 1/60 s allow 50 seconds of game time before the throw.
        for (int i = 0; i < maxFrames; i++)
        {
            if (GameSystem.Exists && GameSystem.Instance.IsInitialEnded) return;
            world.Step(1 / 60.0);
        }
        throw new InvalidOperationException("The main menu did not open.");
    }

    /// <summary>The same, drawing each frame in the window.</summary>
    public static void WaitForMenuDrawing(World world, WhiskerHeights.Raylib.DesktopBackend backend, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (GameSystem.Exists && GameSystem.Instance.IsInitialEnded) return;
            backend.BeginFrame();
            world.Step(1 / 60.0);
            backend.EndFrame();
        }
        throw new InvalidOperationException("The main menu did not open.");
    }

    private sealed class ScreenInfo(Screen screen) : IScreenInfo
    {
        public int Width => screen.Width;

        public int Height => screen.Height;
    }

    private sealed class NoQuit : IAppLifetime
    {
        /// <summary>
        /// Quit requests do nothing, as the bench loops decide how many frames to step.
        /// </summary>
        public void RequestQuit() { }

        public void FailContent(string file, string problem) => throw new InvalidOperationException($"{file}: {problem}");
    }
}
