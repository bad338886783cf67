using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The loading scene's start-up: brings the services up in a fixed order, one step a frame, then starts the preload
/// and the play scene's load side by side. The loading screen stays over the play scene until start-up is over.
/// </summary>
public sealed class SceneLoaderAsync : Component, IInitialObserver
{
    /// <summary>Build index of the play scene.</summary>
    public const int PlaySceneIndex = 1;

    /// <summary>The loading screen's UI scaler (set in the scene).</summary>
    public CanvasScaler? canvasScaler;

    public PreLoadSystem? preLoadSystem;

    /// <summary>The loading screen's canvas, disabled when start-up is over.</summary>
    public Canvas? loadingCanvas;

    private bool subscribed;

    protected override void Awake()
    {
        preLoadSystem = GetComponent<PreLoadSystem>();
        World.Scenes.DontDestroyOnLoad(RootOf(GameObject));
    }

    private static GameObject RootOf(GameObject go)
    {
        while (go.Transform.Parent != null) go = go.Transform.Parent.GameObject;
        return go;
    }

    protected override void Start() => GameTask.Run(StartRoutine, "Loading scene start-up");

    protected override void OnDestroy()
    {
        if (subscribed) World.Scenes.SceneLoaded -= SceneLoaded;
    }

    private async Task StartRoutine()
    {
        var timers = World.Timers;
        World.Time.TargetFrameRate = 60;
        GameServices.Of(World).InitializeNetworkMonitor();
        await timers.NextFrame();

        DpiSystem.Initialize(World.Services.TryGet<IScreenInfo>());
        await timers.NextFrame();

        if (canvasScaler != null) canvasScaler.ReferenceResolution = DpiSystem.CanvasResolution(DpiSystem.GetDpiValue());
        await timers.NextFrame();

        Log.Info("AdsSystem.Instance.Initialize()");
        GameServices.Of(World).InitializeAds();
        Log.Info("PlayerDataSystem.Instance.Init()");
        PlayerDataSystem.Instance.Init();
        PlayerPrefsSystem.SwitchLanguage();
        await timers.NextFrame();

        ResourceStation.Instance.Initialize();
        await timers.NextFrame();

        World.Scenes.SceneLoaded += SceneLoaded;
        subscribed = true;
        await timers.NextFrame();

        GameTask.Forget(LoadPlayScene(), "Play scene load");
        PreLoadSystem.Preload();
    }

    private async Task LoadPlayScene()
    {
        var timers = World.Timers;
        var op = World.Scenes.LoadSceneAsync(PlaySceneIndex);
        while (!op.IsDone) await timers.NextFrame();
        while (!PreLoadSystem.Preloaded && !World.IsQuitting) await timers.NextFrame();
    }

    /// <summary>On every finished scene load: this and the ads service become initial observers of the game system.</summary>
    private void SceneLoaded(Scene scene)
    {
        if (scene.BuildIndex != PlaySceneIndex) return;
        var game = GameSystem.Instance;
        game.Register(this);
        var ads = GameServices.Of(World).AdsInitialObserver;
        if (ads != null) game.Register(ads);
    }

    /// <summary>Start-up is over: the loading screen goes away for good.</summary>
    public void OnInitialEnd()
    {
        if (loadingCanvas != null) loadingCanvas.Enabled = false;
        GameObject.SetActive(false);
    }
}
