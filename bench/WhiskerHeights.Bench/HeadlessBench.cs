using System.Diagnostics;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Bench;

/// <summary>Headless frames per second with the built-in player, and what a frame allocates.</summary>
internal static class HeadlessBench
{
    public static Dictionary<string, object> Run()
    {
        var result = new Dictionary<string, object>();

        // Idle frames: the main menu with nothing pressed, after the first run has warmed the pool.
        var world = new World();
        Screen.Of(world).SetSize(540, 960);
        RenderSystem.Attach(world, new NullRenderer());
        GameRig.Start(world, new SilentAudioBackend(), autoplaySkill: null);
        GameRig.WaitForMenu(world);
        for (int i = 0; i < 300; i++) world.Step(1 / 60.0);
        int idle = 600, zero = 0;
        for (int i = 0; i < idle; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(1 / 60.0);
            if (GC.GetAllocatedBytesForCurrentThread() == before) zero++;
        }
        result["idleFramesWithoutAllocShare"] = Math.Round((double)zero / idle, 3);

        // Steady play with the built-in player: mean bytes per frame after a warm-up.
        var play = SteadyPlay();
        result["allocBytesPerFrame"] = play.PerFrame;
        // The same bytes split by what happened in the frame that made them (see FrameCause).
        result["allocBytesPerFrameBuilding"] = play.Building;
        result["allocBytesPerFrameTransition"] = play.Transition;
        result["allocBytesPerFrameOther"] = play.Other;
        // Garbage that comes with events (a landing, a combo) rather than with every frame leaves most frames clean.
        result["playFramesWithoutAllocShare"] = play.CleanShare;

        // Headless speed: no renderer, as the app's --headless runs.
        world = new World();
        Screen.Of(world).SetSize(540, 960);
        GameRig.Start(world, new SilentAudioBackend(), autoplaySkill: 0.8);
        GameRig.WaitForMenu(world);
        for (int i = 0; i < 1200; i++) world.Step(1 / 60.0);
        const int frames = 30000;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) world.Step(1 / 60.0);
        result["headlessFps"] = Math.Round(frames / sw.Elapsed.TotalSeconds);

        // The same frames played again by a new game in this process (after the timed frames, which stay early in
        // the process): what is left once every first use in the process (a type's first call, a kept text or a
        // tween made for the first time) is behind it.
        var again = SteadyPlay();
        result["allocBytesPerFrameRepeat"] = again.PerFrame;
        result["allocBytesPerFrameRepeatBuilding"] = again.Building;
        result["allocBytesPerFrameRepeatTransition"] = again.Transition;
        result["allocBytesPerFrameRepeatOther"] = again.Other;
        return result;
    }

    private readonly record struct PlayBytes(double PerFrame, double Building, double Transition, double Other, double CleanShare);

    private static PlayBytes SteadyPlay()
    {
        var world = new World();
        Screen.Of(world).SetSize(540, 960);
        RenderSystem.Attach(world, new NullRenderer());
        GameRig.Start(world, new SilentAudioBackend(), autoplaySkill: 0.8);
        GameRig.WaitForMenu(world);
        for (int i = 0; i < 3600; i++) world.Step(1 / 60.0);
        const int measured = 6000;
        var cause = new FrameCause();
        long start = GC.GetAllocatedBytesForCurrentThread();
        int clean = 0;
        for (int i = 0; i < measured; i++)
        {
            cause.Before();
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(1 / 60.0);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) clean++;
            cause.After(bytes);
        }
        long total = GC.GetAllocatedBytesForCurrentThread() - start;
        return new PlayBytes(Math.Round((double)total / measured, 1), Math.Round((double)cause.Building / measured, 1),
            Math.Round((double)cause.Transition / measured, 1), Math.Round((double)cause.Other / measured, 1),
            Math.Round((double)clean / measured, 3));
    }
}
