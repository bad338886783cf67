using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Timing;

namespace WhiskerHeights.Engine.Scene;

/// <summary>
/// Owns the objects, the time and the frame loop. One frame (<see cref="Step"/>) runs, in this order:
/// <list type="number">
/// <item>Input is polled (<see cref="InputPhase"/>).</item>
/// <item>Fixed steps of 0.02 s run for the accumulated game time (at most <see cref="MaxFixedStepsPerFrame"/>):
/// each runs the components' FixedUpdate, the fixed-step waiters, then <see cref="PhysicsPhase"/> (trigger detection and its events).</item>
/// <item>Pointer and key events are dispatched (<see cref="PointerPhase"/>).</item>
/// <item>Pending Start calls run.</item>
/// <item>Scene loads in progress advance; components' Update runs, then timer streams.</item>
/// <item>Tweens advance (<see cref="TweenPhase"/>), then animators (<see cref="AnimationPhase"/>).</item>
/// <item>Main-thread continuations are drained, then the frame is rendered (<see cref="RenderPhase"/>).</item>
/// </list>
/// </summary>
public sealed class World
{
    public const int MaxFixedStepsPerFrame = 8;

    private readonly List<Component?> updating = new();
    private readonly List<Component?> fixedUpdating = new();
    private readonly List<Component> startQueue = new();
    private readonly List<Component> startRunning = new();
    private double fixedAccumulator;
    private int updateHoles, fixedHoles;
    private volatile int updateThread = Environment.CurrentManagedThreadId;

    public World()
    {
        Time = new GameTime();
        Timers = new Timers(Time);
        Scenes = new SceneManager(this);
        Context = new MainThreadContext();
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    public GameTime Time { get; }

    public Timers Timers { get; }

    public SceneManager Scenes { get; }

    public MainThreadContext Context { get; }

    /// <summary>Services any layer can hang on the world (input, renderer, audio...), by type.</summary>
    public ServiceBag Services { get; } = new();

    public event Action? InputPhase;
    public event Action? PhysicsPhase;
    public event Action? PointerPhase;
    public event Action? TweenPhase;
    public event Action? AnimationPhase;
    public event Action? LateUpdatePhase;
    public event Action? RenderPhase;

    /// <summary>Raised when the app is paused (true) or resumed (false), after components heard it.</summary>
    public event Action<bool>? ApplicationPaused;

    /// <summary>Raised once when the app quits, after components heard it.</summary>
    public event Action? ApplicationQuitting;

    public bool IsQuitting { get; private set; }

    /// <summary>
    /// Makes the calling thread the one that updates this world, with the world's main-thread context as its
    /// synchronization context. The thread that makes the world owns it; a thread that takes it over (the start-up
    /// worker, then the window's thread once the worker has finished) calls this first.
    /// </summary>
    public void TakeOverThread()
    {
        updateThread = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>True on the thread that updates this world.</summary>
    public bool IsUpdateThread => Environment.CurrentManagedThreadId == updateThread;

    /// <summary>Throws when called from a thread other than the one that updates this world.</summary>
    public void AssertUpdateThread(string what)
    {
        if (!IsUpdateThread)
        {
            throw new InvalidOperationException(
                $"{what} ran on thread {Environment.CurrentManagedThreadId}, but thread {updateThread} updates this world.");
        }
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> of unscaled time.</summary>
    public void Step(double deltaSeconds)
    {
        AssertUpdateThread("A frame");
        // Awaits in this frame resume in this world, even when another world on the same thread ran last (tests).
        if (SynchronizationContext.Current != Context) SynchronizationContext.SetSynchronizationContext(Context);
        float unscaled = (float)Math.Clamp(deltaSeconds, 0, GameTime.MaxDeltaTime);
        float scaled = unscaled * Time.TimeScale;
        Time.UnscaledDeltaTime = unscaled;
        Time.DeltaTime = scaled;
        Time.UnscaledTime += unscaled;
        Time.FrameCount++;

        Guard(InputPhase, "input");

        fixedAccumulator += scaled;
        int steps = 0;
        while (fixedAccumulator >= GameTime.FixedDeltaTime - 1e-7)
        {
            fixedAccumulator -= GameTime.FixedDeltaTime;
            if (steps++ >= MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0;
                break;
            }
            RunFixedStep();
        }
        Time.Time += scaled;

        Guard(PointerPhase, "pointer");
        RunStarts();
        Scenes.ProcessPending();
        RunUpdates();
        Timers.TickFrame();
        Guard(TweenPhase, "tweens");
        Guard(AnimationPhase, "animation");
        Guard(LateUpdatePhase, "late update");
        Context.Drain();
        Guard(RenderPhase, "render");
    }

    private void RunFixedStep()
    {
        Time.InFixedStep = true;
        Time.FixedStepCount++;
        int n = fixedUpdating.Count;
        for (int i = 0; i < n; i++)
        {
            var c = fixedUpdating[i];
            if (c == null || !c.started) continue;
            try { c.FixedUpdate(); }
            catch (Exception ex) { Log.Exception(ex, $"FixedUpdate of {c.GetType().Name} on '{c.GameObject.Name}'"); }
        }
        Compact(fixedUpdating, ref fixedHoles);
        Timers.TickFixed();
        Time.FixedTime += GameTime.FixedDeltaTime;
        Time.InFixedStep = false;
        Guard(PhysicsPhase, "physics");
    }

    private void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            startRunning.AddRange(startQueue);
            startQueue.Clear();
            foreach (var c in startRunning)
            {
                if (c.started || c.destroyed || !c.IsActiveAndEnabled) continue;
                c.started = true;
                try { c.Start(); }
                catch (Exception ex) { Log.Exception(ex, $"Start of {c.GetType().Name} on '{c.GameObject.Name}'"); }
            }
            startRunning.Clear();
        }
    }

    private void RunUpdates()
    {
        int n = updating.Count;
        for (int i = 0; i < n; i++)
        {
            var c = updating[i];
            if (c == null || !c.started) continue;
            try { c.Update(); }
            catch (Exception ex) { Log.Exception(ex, $"Update of {c.GetType().Name} on '{c.GameObject.Name}'"); }
        }
        Compact(updating, ref updateHoles);
    }

    private static void Compact(List<Component?> list, ref int holes)
    {
        if (holes == 0) return;
        list.RemoveAll(static c => c == null);
        holes = 0;
    }

    private static void Guard(Action? phase, string name)
    {
        if (phase == null) return;
        try { phase(); }
        catch (Exception ex) { Log.Exception(ex, $"Frame phase '{name}'"); }
    }

    internal void Activate(Component c)
    {
        if (c.destroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.awoken)
        {
            c.awoken = true;
            try { c.Awake(); }
            catch (Exception ex) { Log.Exception(ex, $"Awake of {c.GetType().Name} on '{c.GameObject.Name}'"); }
            if (c.destroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.registered) return;
        c.registered = true;
        if (c.WantsUpdate) updating.Add(c);
        if (c.WantsFixedUpdate) fixedUpdating.Add(c);
        if (!c.started) startQueue.Add(c);
        try { c.OnEnable(); }
        catch (Exception ex) { Log.Exception(ex, $"OnEnable of {c.GetType().Name} on '{c.GameObject.Name}'"); }
    }

    internal void Deactivate(Component c)
    {
        if (!c.registered) return;
        c.registered = false;
        Unlist(updating, c, ref updateHoles);
        Unlist(fixedUpdating, c, ref fixedHoles);
        try { c.OnDisable(); }
        catch (Exception ex) { Log.Exception(ex, $"OnDisable of {c.GetType().Name} on '{c.GameObject.Name}'"); }
    }

    private static void Unlist(List<Component?> list, Component c, ref int holes)
    {
        int i = list.IndexOf(c);
        if (i < 0) return;
        list[i] = null;
        holes++;
    }

    internal void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        Deactivate(c);
        c.destroyed = true;
        if (c.awoken)
        {
            try { c.OnDestroy(); }
            catch (Exception ex) { Log.Exception(ex, $"OnDestroy of {c.GetType().Name} on '{c.GameObject.Name}'"); }
        }
        c.CancelOnDestroy();
    }

    /// <summary>Tells every active component and listener that the app paused or resumed.</summary>
    public void Pause(bool paused)
    {
        foreach (var c in AllActiveComponents())
        {
            try { c.OnApplicationPause(paused); }
            catch (Exception ex) { Log.Exception(ex, "OnApplicationPause"); }
        }
        ApplicationPaused?.Invoke(paused);
    }

    /// <summary>Runs the quit path once: components hear OnApplicationQuit, then listeners.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        foreach (var c in AllActiveComponents())
        {
            try { c.OnApplicationQuit(); }
            catch (Exception ex) { Log.Exception(ex, "OnApplicationQuit"); }
        }
        ApplicationQuitting?.Invoke();
    }

    /// <summary>Active, enabled components of every loaded scene, in hierarchy order.</summary>
    public List<Component> AllActiveComponents()
    {
        var list = new List<Component>();
        foreach (var scene in new[] { Scenes.PersistentScene, Scenes.ActiveScene })
        {
            foreach (var root in scene.RootObjects.ToArray()) Collect(root, list);
        }
        return list;
    }

    private static void Collect(GameObject go, List<Component> into)
    {
        if (!go.ActiveInHierarchy) return;
        foreach (var c in go.Components)
        {
            if (c.IsActiveAndEnabled) into.Add(c);
        }
        foreach (var child in go.Transform.Children) Collect(child.GameObject, into);
    }

    /// <summary>Finds an object by path in the persistent or the active scene.</summary>
    public GameObject? Find(string path) => Scenes.ActiveScene.Find(path) ?? Scenes.PersistentScene.Find(path);
}
