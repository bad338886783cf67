using System.Numerics;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Tests.Harness;

/// <summary>
/// A headless game host for scene tests: the real content folder (copied beside the tests), a synchronous asset
/// store, a memory key-value store, silent audio, test device doubles and frames of exactly 1/60 s.
/// Write tests as steps: <see cref="RunFrames"/>, <see cref="Advance"/>, <see cref="Tap"/>, <see cref="Click"/>,
/// <see cref="WaitUntil"/>.
/// </summary>
public sealed class GameHostHarness : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly string dataFolder;

    public GameHostHarness(GameOptions? options = null, string? contentRoot = null, int width = 540, int height = 960,
        IKeyValueStore? store = null)
    {
        dataFolder = Path.Combine(Path.GetTempPath(), "wh-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        Log.AddSink(LogCapture);
        World = new World();
        Screen.Of(World).SetSize(width, height);
        World.Services.Set<IScreenInfo>(new TestScreen(width, height));
        World.Services.Set<IAppLifetime>(Lifetime);
        World.Services.Set<IAudioBackend>(Audio);
        Renderer = new RecordingRenderer();
        Input = InputState.Attach(World);
        EventSystem.Attach(World);
        RenderSystem.Attach(World, Renderer);
        Devices = DeviceServices.ForTests(dataFolder);
        Store = store ?? new MemoryKeyValueStore();
        Assets = new AssetStore(contentRoot) { Synchronous = true };
        Session = new GameSession(World, Devices, Store, dataFolder, options ?? new GameOptions { Seed = 1 }, Assets);
    }

    public World World { get; }

    public GameSession Session { get; }

    public AssetStore Assets { get; }

    public DeviceServices Devices { get; }

    public IKeyValueStore Store { get; }

    public InputState Input { get; }

    public RecordingRenderer Renderer { get; }

    public SilentAudioBackend Audio { get; } = new();

    public TestLifetime Lifetime { get; } = new();

    public CaptureSink LogCapture { get; } = new();

    /// <summary>Starts the session (opens the loading scene).</summary>
    public GameHostHarness Start()
    {
        Session.Start();
        return this;
    }

    /// <summary>Wires the session without opening a scene: for tests that build their own objects.</summary>
    public GameHostHarness Prepare()
    {
        Session.Prepare();
        return this;
    }

    /// <summary>A content folder of its own under the data folder, for tests that write small content files.</summary>
    public static string NewContentFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "wh-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Registers a template that makes an empty object with component T (popups, pooled objects).</summary>
    public void RegisterTemplate<T>(string address) where T : Component, new()
    {
        string name = AssetAddress.NameOf(address);
        Assets.RegisterTemplate(address, s =>
        {
            var go = new GameObject(name, s, new WhiskerHeights.Engine.UI.RectTransform());
            go.AddComponent<T>();
            return go;
        });
    }

    /// <summary>Runs <paramref name="n"/> frames of 1/60 s.</summary>
    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) World.Step(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails the test after <paramref name="maxFrames"/>.</summary>
    public int WaitUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            World.Step(FrameSeconds);
        }
        if (condition()) return maxFrames;
        throw new Xunit.Sdk.XunitException($"Not reached within {maxFrames} frames: {what ?? "condition"}");
    }

    /// <summary>A tap at the middle of the window (press in one frame, release in the next).</summary>
    public void Tap() => TapAt(new Vector2(Screen.Of(World).Width / 2f, Screen.Of(World).Height / 2f));

    public void TapAt(Vector2 screenPixels)
    {
        Input.SetPointer(screenPixels, true);
        World.Step(FrameSeconds);
        Input.SetPointer(screenPixels, false);
        World.Step(FrameSeconds);
    }

    /// <summary>Clicks the centre of the UI object at <paramref name="path"/> (e.g. "CanvasMain/Start").</summary>
    public void Click(string path)
    {
        var go = World.Find(path) ?? throw new Xunit.Sdk.XunitException($"No object at {path}");
        if (go.Transform is not WhiskerHeights.Engine.UI.RectTransform rect)
            throw new Xunit.Sdk.XunitException($"{path} is not a UI object");
        var r = rect.GetScreenRect();
        TapAt(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    }

    /// <summary>Presses and releases a key.</summary>
    public void PressKey(Key key)
    {
        Input.TapKey(key);
        World.Step(FrameSeconds);
        World.Step(FrameSeconds);
    }

    public void Dispose()
    {
        Log.RemoveSink(LogCapture);
        Devices.Dispose();
        try
        {
            Directory.Delete(dataFolder, true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
