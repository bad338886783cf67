using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Engine.Device;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Storage;

namespace WhiskerHeights.App.Hosting;

public sealed partial class GameHost
{
    /// <summary>The preferences and save database in the data folder.</summary>
    public const string PrefsFileName = "prefs.db";

    private readonly List<IDisposable> owned = new();

    /// <summary>
    /// Hands the game its services through <see cref="World.Services"/>: the audio backend (already chosen by the
    /// frame driver), the device services, the key-value store and the asset store over the built content.
    /// </summary>
    private void RegisterServices(World world, AppContextInfo ctx)
    {
        var audio = world.Services.TryGet<IAudioBackend>();
        if (audio == null)
        {
            audio = new SilentAudioBackend();
            world.Services.Set(audio);
        }
        var time = world.Time;
        world.LateUpdatePhase += () => audio.Update(time.UnscaledDeltaTime);

        var devices = DeviceServices.Desktop(ctx.DataDir, ctx.Language, ctx.Version, world.Context);
        if (ctx.Headless)
        {
            // A headless run repeats itself for a seed: the network does not come and go under it.
            (devices.Reachability as IDisposable)?.Dispose();
            devices = devices with { Reachability = new ManualReachability(NetworkReachability.ReachableViaLocalAreaNetwork) };
        }
        owned.Add(devices);
        world.Services.Set(devices);

        var store = new SqliteKeyValueStore(Path.Combine(ctx.DataDir, PrefsFileName));
        owned.Add(store);
        world.Services.Set<IKeyValueStore>(store);

        InputState.Attach(world);
        EventSystem.Attach(world);

        // Headless loads complete at once, so a seed replays the same run whatever the machine is doing.
        var assets = new AssetStore(ctx.ContentDir) { Synchronous = ctx.Headless };
        AudioClipDecoder.Register(assets, audio);
        world.Services.Set(assets);
    }

    private void DisposeServices()
    {
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            try { owned[i].Dispose(); }
            catch (Exception ex) { Engine.Logging.Log.Exception(ex, $"Closing {owned[i].GetType().Name}"); }
        }
        owned.Clear();
    }
}
