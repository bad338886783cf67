using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The main menu shown between runs: start, shop, collection and options buttons, the best score, the coin
/// balance, and the two markers that tell the player something waits in the collection or the shop.
/// It follows the best score and the shown coins through their observers and talks to popups through the station.
/// </summary>
public partial class CanvasMain : Component, GetNewCatManager.iProgressObserver, IShowMoneyObserver, IDpiObserver
{
    public Canvas? canvas;
    public CanvasScaler? canvasScaler;
    public Text? maxScore;
    public Button? start;
    public Button? shop;
    public Button? Item;
    public GameObject? itemTip;
    public GameObject? shopTip;
    public Text? money;
    public Button? OptionBtn;
    public GachaShopTable? gachaShopTable;
    public bool isCatNew;
    public bool isPlatformNew;
    /// <summary>The end-of-run card (set by the layout).</summary>
    public RunSummaryView? runSummary;

    /// <summary>Builds the screen's layout when it wakes; the play scene's builder hands it over.</summary>
    public Action<CanvasMain>? BuildLayout { get; init; }

    public GameObject? ItemTip => itemTip;

    protected override void Awake()
    {
        if (start == null) BuildLayout?.Invoke(this);
        canvas ??= GetComponent<Canvas>();
        canvasScaler ??= GetComponent<CanvasScaler>();
        DpiSystem.Instance.Register(this);
    }

    protected override void OnDestroy() => DpiSystem.Instance.UnRegister(this);

    protected override void Start() => GameTask.Run(FirstFrame, "CanvasMain set-up");

    private async Task FirstFrame()
    {
        start?.OnClick.AddListener(StartToPlay);
        shop?.OnClick.AddListener(OpenShop);
        OptionBtn?.OnClick.AddListener(OpenOption);
        Item?.OnClick.AddListener(OpenItem);
        GameSystem.GetNewCatMgr.Register(eGetWay.MaxScore, this);
        ValueSystem.Instance.RegisterShowMoney(this);
        gachaShopTable = await ResourceStation.LoadJson<GachaShopTable>();
        ShowItemTip();
    }

    public void StartToPlay() => GameSystem.StageMgr.StartPlaying();

    public void OpenShop() => Open<PopupShop>();

    public void OpenItem() => Open<PopupItem>();

    public void OpenOption() => Open<PopupOption>();

    private static void Open<T>() where T : GUIBase
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        GameTask.Forget(OpenAsync<T>(), $"Open {typeof(T).Name}");
    }

    private static async Task OpenAsync<T>() where T : GUIBase => (await UIStation.Canvas<T>()).Show();

    /// <summary>Enables or disables the screen, then refreshes both markers.</summary>
    public virtual void Show(bool enable)
    {
        if (canvas != null) canvas.Enabled = enable;
        if (!enable) runSummary?.HideNow();
        ShowItemTip();
        ShowShopTip();
    }

    /// <summary>Shows the end-of-run card for <paramref name="run"/>; none (the first menu) leaves it hidden.</summary>
    public void ShowRunSummary(RunSummary? run)
    {
        if (run is { } finished) runSummary?.Show(finished);
    }

    public void HideCanvasMain(bool active) => canvas?.GameObject.SetActive(active);

    public void Notified(long progress)
    {
        if (maxScore != null) maxScore.Value = NumberText.Of(progress);
    }

    public void OnShowMoneyChange(BigFloat showMoney)
    {
        if (money != null) money.Value = NumberText.Of(showMoney);
    }

    public void UpdateDPI(sDpiValue dpiValue)
    {
        if (canvasScaler != null) canvasScaler.ReferenceResolution = DpiSystem.CanvasResolution(dpiValue);
    }
}
