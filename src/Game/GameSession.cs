using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Audio;
using WhiskerHeights.Device;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Game.Content.Scenes;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game;

/// <summary>
/// The game's composition entry: given the world the app built (with its renderer, input, audio and screen
/// services), the device services, the key-value store and the data folder, it wires the game's services,
/// registers the content decoders and the two scenes, and opens the loading scene.
/// <para>Content problems found later (a broken table, an asset group that fails to load, an empty content folder)
/// are reported once through <see cref="ContentFailed"/>, <see cref="Failure"/> and
/// <see cref="IAppLifetime.FailContent"/>; the play scene never gets past its wait for the preload then.</para>
/// </summary>
public sealed partial class GameSession
{
    /// <summary>Failed cache checks after which an empty content folder counts as a content error.</summary>
    public const int MaxFailedChecks = 3;

    public GameSession(World world, DeviceServices devices, IKeyValueStore store, string dataFolder, GameOptions? options = null,
        AssetStore? assets = null)
    {
        World = world;
        Devices = devices;
        Store = store;
        DataFolder = dataFolder;
        Options = options ?? new GameOptions();
        Assets = assets ?? new AssetStore();
    }

    public World World { get; }

    public DeviceServices Devices { get; }

    public IKeyValueStore Store { get; }

    public string DataFolder { get; }

    public GameOptions Options { get; }

    public AssetStore Assets { get; }

    /// <summary>The store, folder, clock, version and language this session's saves use (made by <see cref="Prepare"/>).</summary>
    public SaveEnvironment Saves { get; private set; } = new();

    /// <summary>What the session counted: runs and stage-state entries.</summary>
    public SessionStats Stats { get; } = new();

    /// <summary>The first content problem, or null.</summary>
    public ContentException? Failure { get; private set; }

    public event Action<ContentException>? ContentFailed;

    /// <summary>Wires everything and loads the loading scene (build index 0) at once.</summary>
    public void Start()
    {
        Prepare();
        World.Scenes.Register(LoadingSceneBuilder.BuildIndex, LoadingSceneBuilder.SceneName, LoadingSceneBuilder.Build);
        World.Scenes.Register(PlaySceneBuilder.BuildIndex, PlaySceneBuilder.SceneName, PlaySceneBuilder.Build);
        World.Scenes.LoadScene(LoadingSceneBuilder.BuildIndex);
        if (Options.AutoplaySkill is double skill)
        {
            Autoplayer = Autoplay.Autoplayer.Attach(World, (float)Math.Clamp(skill, 0, 1), Options.Seed ?? 0);
        }
    }

    /// <summary>The built-in player, when the session plays by itself.</summary>
    public Autoplay.Autoplayer? Autoplayer { get; private set; }

    /// <summary>Wires the services and decoders without opening a scene (tests build their own objects then).</summary>
    public void Prepare()
    {
        World.TakeOverThread();
        ResetProcessState();
        WireServices();
        RegisterDecoders();
    }

    /// <summary>Throws <see cref="Failure"/> when content broke (the app maps it to exit code 3).</summary>
    public void ThrowIfFailed()
    {
        if (Failure != null) throw Failure;
    }

    /// <summary>Records a content problem once and tells the app.</summary>
    public void Fail(ContentException problem)
    {
        if (Failure != null) return;
        Failure = problem;
        Log.Error($"Content error: {problem.Message}");
        ContentFailed?.Invoke(problem);
        World.Services.TryGet<IAppLifetime>()?.FailContent(problem.File, problem.Reason);
    }

    // The singletons and the class-level state the game's design gives them live for the process; a session starts
    // them afresh, so a second session (tests) starts clean. Everything else a session has is handed over.
    private void ResetProcessState()
    {
        // The station's constructor empties its caches; it loads from this session's world.
        ResourceStation.Instance = new ResourceStation(World);
        DpiSystem.ResetInstance();
        PlayerDataSystem.ResetInstance();
        ValueSystem.ResetInstance();
        GameSystem.Instance = null!;
        UpdateSystem.Instance = null!;
        UIStation.Instance = null!;
        MusicSystem.Instance = null!;
        PoolSystem.Instance = null!;
        Debugger.Instance = null!;
        Services.DeviceGameServices.ResetAll();
    }

    private void WireServices()
    {
        World.Services.Set(Assets);
        World.Services.Set(Devices);
        if (!World.Services.Has<IGameServices>()) World.Services.Set<IGameServices>(new Services.DeviceGameServices());
        if (!World.Services.Has<IAudioBackend>()) World.Services.Set<IAudioBackend>(new SilentAudioBackend());
        World.Services.Set(this);
        World.Services.Set(Stats);
        SingletonMono.Scenes = World.Scenes;
        Services.DeviceGameServices.HandOver(World);

        Common.DelayScheduler = new TimersDelayScheduler(World.Timers);
        CountdownTimer.Registry = new UpdateSystemCountdownRegistry();
        if (Options.Seed is int seed) Common.SetSeed(seed);

        Saves = new SaveEnvironment
        {
            Store = Store,
            DataFolder = DataFolder,
            UseDevSaves = Options.DevSaves,
            Time = Devices.Time,
            AppVersion = Devices.App.Version,
            SystemLanguage = () => LanguageInForce(GameSettings.ChosenLanguage),
        };
        PlayerDataSystem.Instance.Environment = Saves;

        var preload = ResourceStation.Instance.PreloadState;
        preload.PreloadFailed += OnPreloadFailed;
        preload.CheckFailed += OnCheckFailed;
        preload.BeforePreloaded = ValidateTables;
    }

    /// <summary>--lang wins; else the language the player chose in the options; else the device's.</summary>
    private string LanguageInForce(eLanguage? chosen) => Options.Language ?? chosen?.ToString() ?? LanguageCode(Devices.Language.Language);

    /// <summary>The language code the save code understands for a device language.</summary>
    public static string LanguageCode(SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseSimplified => "ZH_CH",
        SystemLanguage.Chinese or SystemLanguage.ChineseTraditional => "ZH_TW",
        SystemLanguage.Japanese => "JP",
        _ => "EN",
    };

    // A preload of this session's station that ends after a newer session made its own station (tests) is no longer
    // this session's to report.
    private void OnPreloadFailed(Exception ex)
    {
        if (!ReferenceEquals(ResourceStation.Instance.WorldOrNull, World)) return;
        Fail(ContentError.From(ex));
    }

    private void OnCheckFailed(int attempts)
    {
        if (!ReferenceEquals(ResourceStation.Instance.WorldOrNull, World) || attempts < MaxFailedChecks) return;
        Fail(new ContentException(Assets.ContentRoot, "no assets or object templates were found"));
    }
}
