using System.Diagnostics;
using System.Diagnostics.Tracing;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Raylib;
using WhiskerHeights.Raylib.Window;

namespace WhiskerHeights.Bench;

/// <summary>
/// Where a windowed autoplay allocates: the bytes of each part of the frame (start, the world's step, present) over
/// some paced frames in real time, and the types the runtime's allocation samples (one per ~100 KB) name. For
/// finding garbage, not for the budgets.
/// </summary>
internal static class AllocProfile
{
    public static void Run(int frames)
    {
        using var listener = new AllocationSampler();
        var world = new World();
        var clock = new Engine.Timing.RealClock();
        var backend = DesktopBackend.Start(world, new WindowSettings(), GameRig.ContentDir);
        GameRig.Start(world, backend.Audio, autoplaySkill: 0.8);
        GameRig.WaitForMenuDrawing(world, backend);
        for (int i = 0; i < 600; i++) Frame(world, backend, clock, out _, out _, out _);
        listener.Clear();
        long begin = 0, step = 0, end = 0;
        for (int i = 0; i < frames; i++)
        {
            Frame(world, backend, clock, out long b, out long s, out long e);
            begin += b;
            step += s;
            end += e;
        }
        backend.Dispose();
        Console.Out.WriteLine(FormattableString.Invariant($"bytes per frame: begin {begin / (double)frames:0.0}, step {step / (double)frames:0.0}, end {end / (double)frames:0.0}"));
        foreach (var (type, bytes) in listener.Top(30)) Console.Out.WriteLine(FormattableString.Invariant($"{bytes,12} {type}"));
    }

    /// <summary>
    /// The headless allocation figure's own frames (steady autoplay after its warm-up), played <paramref name="reps"/>
    /// times between two marker allocations, so a trace of the runtime's allocation samples (dotnet-trace, or
    /// DOTNET_EnableEventPipe with the GC keyword at verbose level) can keep only what falls between them.
    /// </summary>
    public static void RunHeadless(int reps)
    {
        using var listener = new AllocationSampler(between: true);
        for (int r = 0; r < reps; r++)
        {
            var world = new World();
            Engine.Rendering.Screen.Of(world).SetSize(540, 960);
            Engine.Rendering.RenderSystem.Attach(world, new NullRenderer());
            GameRig.Start(world, new Engine.Audio.SilentAudioBackend(), autoplaySkill: 0.8);
            GameRig.WaitForMenu(world);
            for (int i = 0; i < 3600; i++) world.Step(1 / 60.0);
            GC.KeepAlive(new MeasuredFramesBegin[16384]);
            long start = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 6000; i++) world.Step(1 / 60.0);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            GC.KeepAlive(new MeasuredFramesEnd[16384]);
            Console.Out.WriteLine(FormattableString.Invariant($"run {r}: {bytes / 6000.0:0.0} bytes per frame"));
        }
        // The runtime hands its samples over a little late: wait (a few seconds at most) for the last end marker.
        var waited = Stopwatch.StartNew();
        while (listener.Ends < reps && waited.Elapsed.TotalSeconds < 5) Thread.SpinWait(1000);
        Console.Out.WriteLine("sampled types between the markers (bytes, all runs):");
        foreach (var (type, sampled) in listener.Top(40)) Console.Out.WriteLine(FormattableString.Invariant($"{sampled,12} {type}"));
    }

    // Arrays of these (references, 128 KiB) are the markers: each is sure to be sampled.
    private sealed class MeasuredFramesBegin;

    private sealed class MeasuredFramesEnd;

    private static double last;

    private static void Frame(World world, DesktopBackend backend, Engine.Timing.IClock clock, out long begin, out long step, out long end)
    {
        long a = GC.GetAllocatedBytesForCurrentThread();
        backend.BeginFrame();
        long b = GC.GetAllocatedBytesForCurrentThread();
        double now = clock.Seconds;
        double dt = last == 0 ? 1 / 60.0 : now - last;
        last = now;
        world.Step(dt);
        long c = GC.GetAllocatedBytesForCurrentThread();
        backend.EndFrame();
        long d = GC.GetAllocatedBytesForCurrentThread();
        begin = b - a;
        step = c - b;
        end = d - c;
    }

    private sealed class AllocationSampler(bool between = false) : EventListener
    {
        private readonly Dictionary<string, long> bytes = new(StringComparer.Ordinal);
        private bool inside;

        public int Ends { get { lock (bytes) return ends; } }

        private int ends;

        protected override void OnEventSourceCreated(EventSource source)
        {
            // The GC keyword at verbose level carries the allocation samples.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
            int ti = e.PayloadNames!.IndexOf("TypeName");
            int ai = e.PayloadNames.IndexOf("AllocationAmount");
            string type = ti >= 0 ? e.Payload[ti]?.ToString() ?? "?" : "?";
            long amount = ai >= 0 ? Convert.ToInt64(e.Payload[ai], System.Globalization.CultureInfo.InvariantCulture) : 0;
            lock (bytes)
            {
                // With markers, only the samples between a begin and an end marker count.
                if (between && type.EndsWith(nameof(MeasuredFramesBegin) + "[]", StringComparison.Ordinal)) inside = true;
                else if (between && type.EndsWith(nameof(MeasuredFramesEnd) + "[]", StringComparison.Ordinal))
                {
                    inside = false;
                    ends++;
                }
                else if (!between || inside) bytes[type] = bytes.GetValueOrDefault(type) + amount;
            }
        }

        public void Clear()
        {
            lock (bytes) bytes.Clear();
        }

        public List<(string, long)> Top(int n)
        {
            lock (bytes)
            {
                var list = bytes.Select(kv => (kv.Key, kv.Value)).ToList();
                list.Sort((x, y) => y.Item2.CompareTo(x.Item2));
                return list.Take(n).ToList();
            }
        }
    }
}
