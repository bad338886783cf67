using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.Tests;

/// <summary>Makes worlds and steps them like a manual clock would.</summary>
internal static class TestWorld
{
    public const double Frame = 1.0 / 60.0;

    public static World Make() => new();

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds.</summary>
    public static World Frames(this World world, int frames, double dt = Frame)
    {
        for (int i = 0; i < frames; i++) world.Step(dt);
        return world;
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> of frame time have passed.</summary>
    public static World Seconds(this World world, double seconds, double dt = Frame) =>
        world.Frames((int)Math.Ceiling(seconds / dt - 1e-6), dt);

    public static GameObject Object(this World world, string name, GameObject? parent = null)
    {
        var go = new GameObject(name, world: world);
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}

/// <summary>Captures log lines for the length of a test.</summary>
internal sealed class LogScope : IDisposable
{
    public LogScope() => Log.AddSink(Sink);

    public CaptureSink Sink { get; } = new();

    public void Dispose() => Log.RemoveSink(Sink);
}

/// <summary>A component that writes its lifecycle calls into a shared list.</summary>
internal sealed class Recorder : Component
{
    public List<string> Calls { get; set; } = new();

    public string Tag { get; set; } = "";

    private void Note(string what) => Calls.Add(Tag.Length == 0 ? what : Tag + "." + what);

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update() => Note("Update");

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");
}
