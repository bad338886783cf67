using System.Runtime.ExceptionServices;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Timing;

namespace WhiskerHeights.App.Hosting;

/// <summary>
/// Starts the game on its own thread while the window opens on the main thread: the services, the session's
/// start and the loading frames (stepped in real time, drawn by nobody) run until the game is interactive, the
/// window is ready (<see cref="Stop"/>), a frame limit is one frame away, or a quit is asked for. Then
/// <see cref="Join"/> hands the world back, with any exception the start threw, and the main thread carries on
/// with the same world and draws from there. Only one thread steps the world at a time.
/// </summary>
internal sealed class EarlyStart
{
    private const double MinFrameSeconds = 0.001;
    private const int QuickFramesBeforeWaiting = 8;

    private readonly Action start;
    private readonly World world;
    private readonly IClock clock;
    private readonly Func<bool> shouldStop;
    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;
    private volatile bool stopRequested;
    private long frames;
    private int quickFrames;

    /// <param name="world">The world the worker steps until it hands it back.</param>
    /// <param name="clock">The real clock the loading frames are stepped by.</param>
    /// <param name="start">Registers the services and starts the session (on the worker thread).</param>
    /// <param name="shouldStop">True when no more frames should run here: interactive, quitting, or near the limit (given the frames run so far).</param>
    public EarlyStart(World world, IClock clock, Action start, Func<long, bool> shouldStop)
    {
        this.world = world;
        this.clock = clock;
        this.start = start;
        this.shouldStop = () => shouldStop(Interlocked.Read(ref frames));
        // The main thread's stack size, so deep scene builds behave as they would there.
        thread = new Thread(Run, maxStackSize: 8 * 1024 * 1024) { IsBackground = true, Name = "game start" };
    }

    /// <summary>Frames stepped on the worker thread.</summary>
    public long Frames => Interlocked.Read(ref frames);

    /// <summary>True once the worker has finished (it stopped or failed).</summary>
    public bool IsDone => !thread.IsAlive;

    public void Begin() => thread.Start();

    /// <summary>Asks the worker to stop after the frame it is on.</summary>
    public void Stop() => stopRequested = true;

    /// <summary>Waits up to <paramref name="milliseconds"/> for the worker to finish; true when it has.</summary>
    public bool Wait(int milliseconds) => thread.Join(milliseconds);

    /// <summary>Waits for the worker to finish, then rethrows what the start threw, if anything.</summary>
    public void Join()
    {
        Stop();
        thread.Join();
        failure?.Throw();
    }

    private void Run()
    {
        try
        {
            world.TakeOverThread();
            start();
            double last = clock.Seconds;
            while (!stopRequested && !shouldStop())
            {
                double now = clock.Seconds;
                double dt = now - last;
                last = now;
                world.Step(dt <= 0 ? 1.0 / 60.0 : dt);
                Interlocked.Increment(ref frames);
                // A run of frames that find nothing to do means loading waits on other threads: wait a moment
                // between them, as a thousand empty frames would only use up a frame limit. A few quick frames in a
                // row are the game stepping through its start, one frame at a time.
                if (clock.Seconds - now >= MinFrameSeconds) quickFrames = 0;
#pragma warning disable RS0030 // The start-up worker, not the game thread, rests a millisecond while loading waits on other threads.
                else if (++quickFrames > QuickFramesBeforeWaiting) Thread.Sleep(1);
#pragma warning restore RS0030
            }
        }
        catch (Exception ex)
        {
            failure = ExceptionDispatchInfo.Capture(ex);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
        }
    }
}
