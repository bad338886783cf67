using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.App.Hosting;

public sealed partial class GameHost
{
    /// <summary>The preferences and save database in the data folder.</summary>
    public const string PrefsFileName = "prefs.db";

    private readonly List<IDisposable> owned = new();
    private Task<HealingKeyValueStore>? opening;
    private Task<DeviceServices>? devicesStarting;
    private DeferredKeyValueStore? deferredStore;

    /// <summary>
    /// Opens the save database and makes the device services on worker threads (they read and write files and ask
    /// the network stack), so start-up does not wait for them before it needs them.
    /// </summary>
    private void BeginOpeningServices(World world, GameOptions ctx)
    {
        var context = world.Context;
        opening = Task.Run(() => OpenStore(ctx));
        // Headless runs make theirs in order, so nothing they post lands in a different frame from run to run.
        if (!ctx.Headless) devicesStarting = Task.Run(() => DeviceServices.Desktop(ctx.DataDir!, ctx.Language, ctx.Version, context));
    }

    /// <summary>
    /// Hands the game its services through <see cref="World.Services"/>: the audio backend (already chosen by the
    /// frame driver), the device services, the key-value store and the asset store over the built content.
    /// </summary>
    private void RegisterServices(World world, GameOptions ctx)
    {
        var audio = world.Services.TryGet<IAudioBackend>();
        if (audio == null)
        {
            audio = new SilentAudioBackend();
            world.Services.Set(audio);
        }
        var time = world.Time;
        world.LateUpdatePhase += () => audio.Update(time.UnscaledDeltaTime);

        var devices = Opened(ref devicesStarting) ?? DeviceServices.Desktop(ctx.DataDir!, ctx.Language, ctx.Version, world.Context);
        if (ctx.Headless)
        {
            // A headless run repeats itself for a seed: the network does not come and go under it.
            (devices.Reachability as IDisposable)?.Dispose();
            devices = devices with { Reachability = new ManualReachability(NetworkReachability.ReachableViaLocalAreaNetwork) };
        }
        owned.Add(devices);
        world.Services.Set(devices);

        IKeyValueStore store;
        if (!ctx.Headless && opening != null)
        {
            // In the window the game starts while the database still opens; the first read waits for it.
            deferredStore = new DeferredKeyValueStore(opening);
            opening = null;
            store = deferredStore;
        }
        else
        {
            store = Opened(ref opening) ?? OpenStore(ctx);
        }
        owned.Add((IDisposable)store);
        world.Services.Set(store);
        world.Services.Set((IStoreHealth)store);

        world.Services.Set<IAppLifetime>(lifetime);

        InputState.Attach(world);
        EventSystem.Attach(world);

        // Headless loads complete at once, so a seed replays the same run whatever the machine is doing.
        var assets = new AssetStore(ctx.ContentDir) { Synchronous = ctx.Headless };
        AudioClipDecoder.Register(assets, audio);
        world.Services.Set(assets);
    }

    /// <summary>The save database, healed or worked around when it is damaged or cannot be written; never throws for the file's state.</summary>
    private static HealingKeyValueStore OpenStore(GameOptions ctx)
    {
        var wallClock = new SystemTimeService();
        return HealingKeyValueStore.Open(Path.Combine(ctx.DataDir!, PrefsFileName), () => wallClock.Now);
    }

    /// <summary>What a service opened by <see cref="BeginOpeningServices"/> turned out as (its failure is thrown here); null when it was not begun.</summary>
    private static T? Opened<T>(ref Task<T>? task) where T : class
    {
        var t = task;
        task = null;
#pragma warning disable RS0030 // Start-up cannot go on without the service: the host waits for its open, and its failure is thrown here.
        return t?.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    private static void CloseUnclaimed<T>(ref Task<T>? task) where T : class, IDisposable
    {
        var t = task;
        task = null;
        if (t == null) return;
#pragma warning disable RS0030 // At shutdown a service still opening is waited for, so that it can be closed.
        try { t.GetAwaiter().GetResult().Dispose(); }
#pragma warning restore RS0030
        catch (Exception ex) { Engine.Logging.Log.Exception(ex, $"Opening the {typeof(T).Name}"); }
    }

    private void DisposeServices()
    {
        // Services begun but never handed out are closed too.
        CloseUnclaimed(ref opening);
        CloseUnclaimed(ref devicesStarting);
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            try { owned[i].Dispose(); }
            catch (Exception ex) { Engine.Logging.Log.Exception(ex, $"Closing {owned[i].GetType().Name}"); }
        }
        owned.Clear();
    }
}
