/*
 * Ties the play scene together and starts it in a fixed order. Awake registers for DPI changes,
 * and Start joins the frame dispatcher and launches StartRoutine, which waits for the preload and
 * then spreads the set-up over several frames: DPI, notifications, money, Init and at last
 * NotifyEnd. Other classes reach the scene's objects through the static properties, which go
 * through Instance. After start-up the class mostly forwards calls to the background and the
 * canvases, passes pause notices to its observers and polls the back key in UpdateDo.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Core;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The play scene's composition root: holds the scene's main objects, brings up the run machinery once the preload
/// is done, announces the end of start-up, and handles pause, quit, the rate prompt, vibration and the back key.
/// </summary>
public sealed partial class GameSystem : SingletonMono<GameSystem>, IInitialSubject, IUpdateMono, IDpiObserver, iAppPauseSubject
{
    /// <summary>
    /// These scene references are not assigned by this class; they must be set before Init runs,
    /// which uses the background, the platform controller, the camera and the tap area.
    /// </summary>
    public MainCamera mainCamera = null!;
    public BGLayout bgLayout = null!;
    public PlatformController platformCtrl = null!;
    public TapArea tapArea = null!;
    public CanvasMain canvasMain = null!;
    public CanvasPlaying canvasPlaying = null!;
    public StageManager stageMgr;
    public GetNewCatManager getNewCatManager;
    public List<IInitialObserver> iniObservers;
    public List<iAppPauseObserver> iAppPauseObservers;

    private bool initialEnded;

    public GameSystem()
    {
        // Created in the constructor, so the managers and observer lists exist before Awake and
        // others can register early.
        stageMgr = new StageManager();
        getNewCatManager = new GetNewCatManager(StationTableProvider.Shared);
        iniObservers = new List<IInitialObserver>();
        iAppPauseObservers = new List<iAppPauseObserver>();
    }

    /// <summary>The rate prompt and the back key's popup close, handed over by the play scene's builder.</summary>
    public GameSystemLinks Links { get; set; } = new();

    public static MainCamera MainCamera => Instance.mainCamera;
    public static BGLayout BGLayout => Instance.bgLayout;
    public static PlatformController PlatformCtrl => Instance.platformCtrl;
    public static TapArea TapArea => Instance.tapArea;
    public static StageManager StageMgr => Instance.stageMgr;
    public static GetNewCatManager GetNewCatMgr => Instance.getNewCatManager;

    /// <summary>The bottom display platform held by the background.</summary>
    public Platform? Platform => bgLayout.platform;

    /// <summary>True once <see cref="NotifyEnd"/> has run (the main menu is interactive).</summary>
    public bool IsInitialEnded => initialEnded;

    /// <summary>
    /// Registering in Awake comes before the DpiSystem notice that StartRoutine sends, so the
    /// camera size is set through UpdateDPI during start-up.
    /// </summary>
    protected override void Awake() => DpiSystem.Instance.Register(this);

    protected override void Start()
    {
        // The back key is polled through the frame dispatcher.
        UpdateSystem.Instance.AddToList(this);
        GameTask.Run(StartRoutine, "GameSystem start-up");
    }

    protected override void OnDestroy()
    {
        if (UpdateSystem.Exists) UpdateSystem.Instance.RemoveFormList(this);
        DpiSystem.Instance.UnRegister(this);
        // Clears the shared reference only if it still points here, so a system that has already
        // taken over keeps its place.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private async Task StartRoutine()
    {
        var timers = World.Timers;
        // Taken up front, so the routine can still test it after its object has been destroyed.
        var destroyed = DestroyCancellationToken;
        while (!PreLoadSystem.Preloaded)
        {
            await timers.NextFrame();
            if (destroyed.IsCancellationRequested) return;
        }
        if (!await NextFrame(timers, destroyed)) return;
        DpiSystem.Instance.Notify();
        if (!await NextFrame(timers, destroyed)) return;
        GameServices.Of(World).InitNotifications();
        if (!await NextFrame(timers, destroyed)) return;
        // Must stay ahead of NotifyEnd, whose observers may rely on money and the run machinery
        // being ready.
        ValueSystem.Instance.Init();
        Init();
        if (!await NextFrame(timers, destroyed)) return;
        NotifyEnd();
    }

    // False once this system's object is gone (a scene change during start-up): the routine stops there.
    private static async Task<bool> NextFrame(WhiskerHeights.Engine.Timing.Timers timers, CancellationToken destroyed)
    {
        await timers.NextFrame();
        return !destroyed.IsCancellationRequested;
    }

    /// <summary>
    /// Only adds to the list: an observer that registers after NotifyEnd has run gets no call for
    /// it, so late comers need to check IsInitialEnded.
    /// </summary>
    public void Register(IInitialObserver observer)
    {
        if (!iniObservers.Contains(observer)) iniObservers.Add(observer);
    }

    public void NotifyEnd()
    {
        initialEnded = true;
        // The count is read on each pass, so an observer added during a callback is still told in
        // the same round.
        for (int i = 0; i < iniObservers.Count; i++) iniObservers[i].OnInitialEnd();
    }

    public void Register(iAppPauseObserver observer)
    {
        if (!iAppPauseObservers.Contains(observer)) iAppPauseObservers.Add(observer);
    }

    public void UnRegister(iAppPauseObserver observer) => iAppPauseObservers.Remove(observer);

    public void Notify(bool pause)
    {
        for (int i = 0; i < iAppPauseObservers.Count; i++) iAppPauseObservers[i].Notified(pause);
    }

    public void Init()
    {
        PlayerDataSystem.Instance.SetDefault();
        bgLayout.Initialize();
        // Not awaited, so unlock progress may still be loading when the rest of Init is done and
        // NotifyEnd runs.
        GameTask.Forget(getNewCatManager.Initialize(), "Unlock progress start-up");
        stageMgr.Initialize(platformCtrl);
        MainCamera.Register(TapArea);
        GameServices.Of(World).InitializeGacha();
    }

    /// <summary>
    /// Passes the number of platforms that landed, which leaves out those still sliding in.
    /// </summary>
    public void GameFail() => MainCamera.ZoomOut(PlatformCtrl.StackNum);

    public void SetMainUIState()
    {
        canvasMain.Show(true);
        canvasMain.ShowRunSummary(stageMgr.LastRun);
        canvasPlaying.SetCanvasEnabled(false);
    }

    public void SetPlayingState()
    {
        canvasMain.Show(false);
        canvasPlaying.SetCanvasEnabled(true);
    }

    public void ShowCanvasMain(bool active) => canvasMain.Show(active);

    public void ShowShopTip(bool isShow) => canvasMain.shopTip?.SetActive(isShow);

    public void ChangeCat(string objName) => BGLayout.ChangeCat(objName);

    public void ChangePlatform(string objName) => BGLayout.ChangePlatform(objName);

    /// <summary>
    /// With no display cat present, this call and AnimatorRecover do nothing.
    /// </summary>
    public void SetCatAnimator(string objName) => BGLayout.cat?.SetAnimator(objName);

    public void AnimatorRecover() => BGLayout.cat?.Recover();

    public void RecoverPlatform() => BGLayout.RecoverPlatform();

    public void ChangeBackground(string objName, WhiskerHeights.Engine.Mathx.Color color1, WhiskerHeights.Engine.Mathx.Color color2) =>
        BGLayout.ChangeBackground(objName, color1, color2);

    public void SetMoveY(float position, float duration) => BGLayout.SetMoveY(position, duration);

    public void UpdateDPI(sDpiValue dpiValue) => SetCameraSize(dpiValue.CameraSize);

    public void UpdateDo()
    {
        // BackKeyDown is false while a full-screen card holds the back key, so that press neither
        // closes a popup nor quits.
        if (BackKeyDown()) EscapeDo();
    }

    public void FixedUpdateDo() { }

    public bool IsEnable() => Enabled;

    public bool IsActive() => GameObject.ActiveInHierarchy;
}
