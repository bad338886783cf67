using WhiskerHeights.Device;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.Scenes;

/// <summary>
/// The play scene: the game system wired to the camera, the background, the platform controller, the tap area
/// and the two screens; the popup station with its open and disabled canvases; the pool and the audio player.
/// </summary>
public static partial class PlaySceneBuilder
{
    public const int BuildIndex = 1;
    public const string SceneName = "Play";

    public static void Build(Scene scene)
    {
        var play = new PlayScene { Scene = scene };
        if (!MusicSystem.Exists) BuildMusicSystem(scene);
        play.Pool = new GameObject(nameof(PoolSystem), scene).AddComponent<PoolSystem>();
        PoolSystem.Instance = play.Pool;

        play.Camera = BuildCamera(scene);
        play.Background = new GameObject(nameof(BGLayout), scene).AddComponent<BGLayout>();
        play.Platforms = new GameObject(nameof(PlatformController), scene).AddComponent<PlatformController>();
        play.TapArea = new GameObject(nameof(TapArea), scene).AddComponent<TapArea>();
        play.CanvasMain = BuildCanvasMain(scene);
        play.CanvasPlaying = BuildCanvasPlaying(scene);
        ScreenWipe.Attach(scene, play.CanvasMain.canvas!, play.CanvasPlaying.canvas!);
        play.Station = BuildPopupCanvases(scene);
        UIStation.Instance = play.Station;
        play.Station.AppVertion = play.Station.World.Services.TryGet<DeviceServices>()?.App.Version ?? "";
        BuildDebugger(scene);
        SaveNotice.Build(scene);
        FocusNavigator.Build(scene);
        StatsRecorder.Build(scene);
        AudioSettings.Build(scene);

        // The game system is made inactive so its Awake runs only once its fields are wired.
        var systemGo = new GameObject(nameof(GameSystem), scene);
        systemGo.SetActive(false);
        var system = systemGo.AddComponent<GameSystem>();
        system.mainCamera = play.Camera;
        system.bgLayout = play.Background;
        system.platformCtrl = play.Platforms;
        system.tapArea = play.TapArea;
        system.canvasMain = play.CanvasMain;
        system.canvasPlaying = play.CanvasPlaying;
        system.stageMgr.Links = new StageLinks
        {
            Services = GameServices.Of(systemGo.World),
            Stats = systemGo.World.Services.TryGet<SessionStats>() ?? new SessionStats(),
            QueueRevive = () => UIStation.AddToLine(eUI.Revive, PopupRevive.PopShow, Array.Empty<object>()),
            QueueGift = args => UIStation.AddToLine(eUI.Gift, PopupGift.PopShow, args),
            IsGiftOpen = () => UIStation.Exists && UIStation.IsOpen(eUI.Gift),
            GiftPopupDetach = PopupGift.Detach,
        };
        system.Links = new GameSystemLinks
        {
            ShowRate = async () => (await UIStation.Canvas<PopupRate>()).Show(),
            HideRate = () => UIStation.Hide(eUI.Rate),
            CloseTopPopup = UIStation.EscapeDo,
        };
        GameSystem.Instance = system;
        play.System = system;
        PlayScene.Build(play);
        systemGo.SetActive(true);
    }

    /// <summary>The developer keys (S saves, Q adds coins) exist only in development builds or with the development saves.</summary>
    private static void BuildDebugger(Scene scene)
    {
        bool devSaves = scene.World.Services.TryGet<GameSession>()?.Options.DevSaves ?? false;
#if DEBUG
        const bool developmentBuild = true;
#else
        const bool developmentBuild = false;
#endif
        if (!developmentBuild && !devSaves) return;
        var debugger = new GameObject(nameof(Debugger), scene).AddComponent<Debugger>();
        debugger.cancheat = true;
        Debugger.Instance = debugger;
    }
}
