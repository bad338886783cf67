using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The shop: the player's coins, the price of the next draw, the draw button and the free-coins button with its
/// cool-down. A draw opens the got-item popup. Its registrations with the gacha system and the coins outlive the
/// popup, so the main screen's shop tip stays current while the shop is closed.
/// </summary>
public partial class PopupShop : GUIBase, IShowMoneyObserver, GachaSystem.iGachaShopObserver, PopupGotItem.iObserver, IDpiObserver
{
    /// <summary>Seconds between refreshes of the cool-down text.</summary>
    public const int CD_FRESH_TIME = 1;
    public const string animeLoop = "Loop";
    public const string animeWait = "Wait";
    public const string animeShopShow = "Shop_Show";

    public Text moneyTxt = null!;
    public GameObject btnGroup = null!;
    public Button homeBtn = null!;
    public Button buyBtn = null!;
    public Text costTxt = null!;
    public Button adsBtn = null!;
    public Text getTxt = null!;
    public GameObject cdObject = null!;
    public Text cdTxt = null!;
    public Animator gachaAnime = null!;
    public Animator buttonAnime = null!;
    public GameObject ImageLight = null!;
    public Transform ImageBack = null!;
    public static Animator? animeButton;
    public static GameObject? lightImage;
    public sGachaShopData shopData;

    private static GachaSystem Gacha => GachaSystem.Instance;

    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupShop>();

    protected override void OnCreated() => DpiSystem.Instance.Register(this);

    protected override void OnDestroy()
    {
        DpiSystem.Instance.UnRegister(this);
        Gacha.UnRegisterGachaShop(this);
        ValueSystem.Instance.UnRegisterShowMoney(this);
        if (ReferenceEquals(animeButton, buttonAnime)) animeButton = null;
        if (ReferenceEquals(lightImage, ImageLight)) lightImage = null;
    }

    protected override void Start()
    {
        homeBtn.OnClick.AddListener(Home);
        buyBtn.OnClick.AddListener(() => GameTask.Forget(Buy(), "PopupShop.Buy"));
        adsBtn.OnClick.AddListener(AdsClick);
        Gacha.RegisterGachaShop(this);
        ValueSystem.Instance.RegisterShowMoney(this);
        animeButton = buttonAnime;
        lightImage = ImageLight;
        Gacha.SetCDTimerAction(CDStart, CD_FRESH_TIME, RefreTime, CDEnd);
        OnShowMoneyChange(ValueSystem.Instance.ShowMoney);
        if (Gacha.IsCDIng)
        {
            CDStart();
            adsBtn.Interactable = false;
            SetButtonAnim(false);
        }
        else
        {
            cdObject.SetActive(false);
            adsBtn.Interactable = true;
            SetButtonAnim(true);
        }
    }

    public override void Show()
    {
        base.Show();
        gachaAnime.Play(animeShopShow, 0, 0f);
        Common.Delay(0.2f, () => ScreenSound.Play(SoundName.Gacha_Show));
        if (Gacha.IsCDIng) SetButtonAnim(false);
    }

    /// <summary>The home button: closes the shop.</summary>
    public void Home()
    {
        ScreenSound.Play(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide() => GameTask.Forget(HideAsync(), "PopupShop.Hide");

    /// <summary>Closes the shop (and the collection under it), puts the scene back and looks for new items.</summary>
    public async Task HideAsync()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Shop);
        UIStation.Hide(eUI.Item);
        if (!GameSystem.Exists) return;
        GameSystem.Instance.SetMoveY(0, 0);
        GameSystem.GetNewCatMgr.CheckNewItem();
        if (UIStation.IsExist(eUI.GotItem))
        {
            var gotItem = await UIStation.Canvas<PopupGotItem>();
            gotItem.UnRegister(this);
        }
        GameSystem.StageMgr.LittleJump();
    }

    /// <summary>True when the shown coins cover the next draw and the machine still has a cat.</summary>
    public bool CanBuy(BigFloat money) =>
        BigFloat.TryParse(shopData.Cost, out var price) && money >= price && Gacha.HasItem(eGetWay.Shop);

    public void OnShowMoneyChange(BigFloat money)
    {
        bool canBuy = CanBuy(money);
        buyBtn.Interactable = canBuy;
        moneyTxt.Value = NumberText.Of(money);
        if (GameSystem.Exists) GameSystem.Instance.ShowShopTip(canBuy);
    }

    public void OnChange(sGachaShopData data)
    {
        shopData = data;
        costTxt.Value = data.Cost ?? "";
        getTxt.Value = data.AdsReward ?? "";
    }

    /// <summary>The got-item popup shows (true) or closes (false): the shop's buttons and the main screen hide or come back.</summary>
    public void Notified(bool show)
    {
        btnGroup.SetActive(!show);
        if (GameSystem.Exists) GameSystem.Instance.ShowCanvasMain(!show);
    }

    public void UpdateDPI(sDpiValue dpiValue)
    {
        float s = dpiValue.ShopHeight <= 0 ? 1f : dpiValue.ShopHeight;
        ImageBack.LocalScale = new System.Numerics.Vector3(s, s, 1f);
    }

    /// <summary>The free-coins button's look on the shared references: "Loop" with the light, or "Wait" without.</summary>
    public static void ButtonAnimeSet(bool isLoop)
    {
        animeButton?.Play(isLoop ? animeLoop : animeWait);
        lightImage?.SetActive(isLoop);
    }

    public void SetButtonAnim(bool isLoop)
    {
        buttonAnime.Play(isLoop ? animeLoop : animeWait);
        ImageLight.SetActive(isLoop);
    }

    /// <summary>
    /// Draws a cat: the button is off for the draw, then follows the money-and-stock rule again (the price has just
    /// risen and the coins fallen), and the got-item popup reveals the cat.
    /// </summary>
    public async Task Buy()
    {
        buyBtn.Interactable = false;
        var record = Gacha.ShopDraw(eGetWay.Shop);
        buyBtn.Interactable = CanBuy(ValueSystem.Instance.ShowMoney);
        ScreenSound.Play(SoundName.ButtonYes);
        if (string.IsNullOrEmpty(record.ID)) return;
        var gotItem = await UIStation.Canvas<PopupGotItem>();
        gotItem.Register(this);
        await gotItem.Show(record);
    }
}
