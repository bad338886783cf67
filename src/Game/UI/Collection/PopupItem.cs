using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The collection: a cat tab and a platform tab, each showing one page of elements (one per table row) with their
/// held, locked and new states. A held, unlocked element becomes current on a click; any other opens its detail.
/// </summary>
public partial class PopupItem : GUIBase, IDpiObserver
{
    /// <summary>Units the background rises while the collection is open, and how long it takes (seconds).</summary>
    public const float BackgroundShift = 8.5f;
    public const float BackgroundShiftDuration = 0.35f;

    public static readonly Color ButtonChosenColor = Color.FromBytes(238, 97, 24, 255);
    public static readonly Color ButtonUnChosenColor = Color.FromBytes(238, 97, 24, 0);
    public static readonly Color TextColorWhite = Color.FromBytes(255, 255, 255, 255);
    public static readonly Color TextColorBlack = Color.FromBytes(0, 0, 0, 255);

    public Button close = null!;
    public Button arrowRight = null!;
    public Button arrowLeft = null!;
    public Button apparel = null!;
    public Button platform = null!;
    public Text apparelTextCount = null!;
    public Text platformTextCount = null!;
    public new Text Name = null!;
    public RectTransform content = null!;
    public GameObject PickGroup = null!;
    public GameObject catTip = null!;
    public GameObject platformTip = null!;
    public Image apparelIconImage = null!;
    public Image platformIconImage = null!;
    public RectTransform ImageBack = null!;
    /// <summary>The inner panel that scales in on every opening.</summary>
    public Transform? panel;

    public int unLockCatNumber;
    public int unLockPlatformNumber;
    public bool isCatNew;
    public bool isPlatformNew;
    public LocalizationTable localTable = new();
    public Image apparelImage = null!;
    public Image platformImage = null!;

    private bool setUp;

    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupItem>();

    protected override void OnCreated()
    {
        // A new popup belongs to a new play scene: nothing shared from an earlier one is still shown.
        ResetShared();
        DpiSystem.Instance.Register(this);
    }

    protected override void OnDestroy()
    {
        DpiSystem.Instance.UnRegister(this);
        ResetShared();
    }

    protected override void Start() => GameTask.Forget(FirstFrame(), "PopupItem set-up");

    private async Task FirstFrame()
    {
        catTable = await ResourceStation.LoadJson<CatTable>();
        localTable = await ResourceStation.LoadJson<LocalizationTable>();
        platformTable = await ResourceStation.LoadJson<PlatformTable>();
        close.OnClick.AddListener(Close);
        apparel.OnClick.AddListener(ChangeToApparel);
        platform.OnClick.AddListener(ChangeToPlatform);
        contentRect = content;
        await Init();
        pickGroup = PickGroup;
        catName = Name;
        TipCat = catTip;
        TipPlatform = platformTip;
        PickGroup.SetActive(true);
        setUp = true;
        Refresh();
    }

    /// <summary>Builds the cat page and puts the tabs in their cat-tab look.</summary>
    public async Task Init()
    {
        var build = BuildCatPage(1);
        Name.Value = localTable.LocalizationText(catTable.CatLocalName(PlayerDataSystem.Instance.NowCat));
        SetTabLook(catChosen: true);
        WriteCounters();
        arrowRight.GameObject.SetActive(false);
        arrowLeft.GameObject.SetActive(false);
        await build;
    }

    public override void Show()
    {
        base.Show();
        if (panel != null) ShowPopupScale(panel, null);
        if (GameSystem.Exists)
        {
            GameSystem.Instance.SetMoveY(BackgroundShift, BackgroundShiftDuration);
            GameSystem.Instance.ShowCanvasMain(false);
        }
        PickGroup.SetActive(true);
        if (setUp) Refresh();
    }

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Item);
        if (!GameSystem.Exists) return;
        GameSystem.Instance.SetMoveY(0, BackgroundShiftDuration);
        GameSystem.Instance.ShowCanvasMain(true);
    }

    /// <summary>The close button: closes the collection, or the detail popup when that is open over it.</summary>
    public void Close()
    {
        ScreenSound.Play(SoundName.ButtonNo);
        if (PickGroup.ActiveSelf)
        {
            Hide();
            return;
        }
        PickGroup.SetActive(true);
        UIStation.Hide(eUI.Detail);
        arrowRight.GameObject.SetActive(false);
        arrowLeft.GameObject.SetActive(false);
    }

    /// <summary>Counters, every shown element and both tab markers.</summary>
    public void Refresh()
    {
        WriteCounters();
        ShowUnlockedCat();
        ShowUnlockPlatform();
        ShowCatTip();
        ShowPlatformTip();
    }

    private void WriteCounters()
    {
        unLockCatNumber = PlayerDataSystem.Instance.Cats.Count;
        unLockPlatformNumber = PlayerDataSystem.Instance.Platforms.Count;
        apparelTextCount.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", unLockCatNumber, catTable.Count);
        platformTextCount.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", unLockPlatformNumber, platformTable.Count);
    }

    public void ChangeToApparel()
    {
        Name.Value = localTable.LocalizationText(catTable.CatLocalName(PlayerDataSystem.Instance.NowCat));
        arrowRight.GameObject.SetActive(false);
        arrowLeft.GameObject.SetActive(false);
        SetTabLook(catChosen: true);
        ScreenSound.Play(SoundName.UIFuse);
        if (CatPageList.Count == 0) GameTask.Forget(BuildCatPage(1), "BuildCatPage");
        RecoverPlatformPage();
        ShowUnlockedCat();
        ShowCatTip();
    }

    public void ChangeToPlatform()
    {
        arrowRight.GameObject.SetActive(false);
        arrowLeft.GameObject.SetActive(false);
        Name.Value = localTable.LocalizationText(platformTable.PlatformLocalName(PlayerDataSystem.Instance.NowPlatform));
        SetTabLook(catChosen: false);
        ScreenSound.Play(SoundName.UIFuse);
        RecoverCatPage();
        if (PlatformPageList.Count == 0) GameTask.Forget(BuildPlatformPage(1), "BuildPlatformPage");
        ShowUnlockPlatform();
        ShowPlatformTip();
    }

    private void SetTabLook(bool catChosen)
    {
        GameTask.Forget(SetIcon(apparelIconImage, catChosen ? "UI_Cloth01" : "UI_Cloth02"), "Tab icon");
        GameTask.Forget(SetIcon(platformIconImage, catChosen ? "UI_Wallpapper02" : "UI_Wallpapper01"), "Tab icon");
        apparelTextCount.Color = catChosen ? TextColorWhite : TextColorBlack;
        platformTextCount.Color = catChosen ? TextColorBlack : TextColorWhite;
        apparelImage.Color = catChosen ? ButtonChosenColor : ButtonUnChosenColor;
        platformImage.Color = catChosen ? ButtonUnChosenColor : ButtonChosenColor;
    }

    private static async Task SetIcon(Image image, string sprite)
    {
        var found = await AtlasStation.GetSprite(eBundle.IconSpriteAtlas, sprite);
        if (found != null) image.Sprite = found;
    }

    /// <summary>True when a held cat other than the starting one is unlocked and still new.</summary>
    public static bool CatNew => PlayerDataSystem.Instance.CatItems.AnyNewBesides(Common.CAT_FIRST);

    /// <summary>True when a held platform other than the starting one is unlocked and still new.</summary>
    public static bool PlatformNew => PlayerDataSystem.Instance.PlatformItems.AnyNewBesides(Common.PLATFORM_FIRST);

    public void ShowCatTip()
    {
        isCatNew = CatNew;
        catTip.SetActive(CatPage.CatTipList.Count > 0 || isCatNew);
    }

    public void ShowPlatformTip()
    {
        isPlatformNew = PlatformNew;
        platformTip.SetActive(PlatformPage.PlatformTipList.Count > 0 || isPlatformNew);
    }

    /// <summary>
    /// The backdrop's height follows the screen class. The rows are in 1080-wide units and our canvases are half
    /// that (see <see cref="DpiSystem.CanvasResolution"/>), so the height is halved too.
    /// </summary>
    public void UpdateDPI(sDpiValue dpiValue) => ImageBack.SizeDelta = new System.Numerics.Vector2(40, dpiValue.ImageBackHeight * 0.5f);
}
