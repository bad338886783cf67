using System.Globalization;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The detail of a locked cat or platform: its picture, name and how it is earned, and by its unlock route a
/// go-to-shop button, a progress bar, or a watch-video button that unlocks it once the condition is met. The
/// arrows page through the other locked items of the same kind.
/// </summary>
public partial class PopupDetail : GUIBase, IBeginDragHandler, IEndDragHandler
{
    /// <summary>Local height of the panel, canvas units (below the collection's header).</summary>
    public const float PanelY = -300f;

    public Text detailName = null!;
    public Text getway = null!;
    public Text barNumber = null!;
    public Image detailImage = null!;
    public Button shop = null!;
    public Button video = null!;
    public Button rightarrow = null!;
    public Button leftarrow = null!;
    public Image fillarea = null!;
    public GameObject bar = null!;
    public RectTransform thisTrans = null!;

    public string ID = "";
    /// <summary>
    /// Progress last read by ShowRoute; the shop route and unknown routes leave the earlier value
    /// in place.
    /// </summary>
    public long getwayNumbers;
    public CatTable catTable = new();
    public PlatformTable platformTable = new();
    public List<string> CatIDList = new();
    public List<string> PlatformIDList = new();
    public int index = 1;

    /// <summary>The line-up's entry: fetches the popup and shows it.</summary>
    public static void PopShow(object[] parameters) => UIStation.Show<PopupDetail>();

    private bool IsCatShown => Common.IsCatID(ID);

    /// <summary>
    /// Returns the list itself, not a copy, so the removal done while paging shrinks the popup's
    /// own list.
    /// </summary>
    private List<string> ShownList => IsCatShown ? CatIDList : PlatformIDList;

    protected override void Start() => GameTask.Forget(FirstFrame(), "PopupDetail set-up");

    private async Task FirstFrame()
    {
        shop.OnClick.AddListener(() => GameTask.Forget(GoToShop(), "PopupDetail.GoToShop"));
        video.OnClick.AddListener(WatchVideo);
        rightarrow.OnClick.AddListener(TurnToRight);
        leftarrow.OnClick.AddListener(TurnToLeft);
        catTable = await ResourceStation.LoadJson<CatTable>();
        platformTable = await ResourceStation.LoadJson<PlatformTable>();
        // Paging deletes unlocked IDs from these lists, so they are copies and the table's own
        // list keeps its entries.
        CatIDList = new List<string>(catTable.GetListID());
        PlatformIDList = new List<string>(platformTable.GetListID());
        PlacePanel();
        // Show may already have run while the tables were loading, when the lists were still
        // empty; the position and right arrow are worked out again now that they are filled.
        SetIndexAndArrows();
    }

    /// <summary>Opens the popup for <paramref name="id"/>.</summary>
    public void Show(string id)
    {
        base.Show();
        // Set before SetIndexAndArrows, which reads the field to choose the list and find the
        // position.
        ID = id ?? "";
        Refresh(ID);
        SetIndexAndArrows();
        PlacePanel();
        ShowPopupScale(thisTrans, null);
    }

    private void PlacePanel() => thisTrans.AnchoredPosition = new System.Numerics.Vector2(thisTrans.AnchoredPosition.X, PanelY);

    // The position of the shown item in the popup's own (shrinking) list, so paging starts from where it is now.
    private void SetIndexAndArrows()
    {
        var list = ShownList;
        int at = list.IndexOf(ID);
        // With three IDs, showing the second gives index 1 and keeps the right arrow, while the
        // third gives 2 and hides it. An ID no longer in the list takes its table position, which
        // can lie past the shrunken list; the turn methods bring it back into range.
        index = at >= 0 ? at : (IsCatShown ? catTable.index(ID) : platformTable.index(ID));
        rightarrow.GameObject.SetActive(index < list.Count - 1);
        leftarrow.GameObject.SetActive(true);
    }

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Detail);
        // PopupItem.Close reads this group's active state to tell whether a detail is open, so it
        // must be on again once the detail is gone. The reference is null until the collection has
        // finished its set-up.
        PopupItem.pickGroup?.SetActive(true);
        if (IsCatShown)
        {
            // Builds a page only when none is listed, since another build would add a second page
            // beside the first.
            if (PopupItem.CatPageList.Count == 0) GameTask.Forget(PopupItem.BuildCatPage(1), "BuildCatPage");
        }
        else if (PopupItem.PlatformPageList.Count == 0)
        {
            GameTask.Forget(PopupItem.BuildPlatformPage(1), "BuildPlatformPage");
        }
    }

    public void Refresh(string ID)
    {
        if (Common.IsCatID(ID)) GameTask.Forget(CatFresh(ID), "PopupDetail.CatFresh");
        else GameTask.Forget(PlatfomFresh(ID), "PopupDetail.PlatfomFresh");
    }

    public Task CatFresh(string ID) => Fresh<CatTable, sCatData>(ID);

    public Task PlatfomFresh(string ID) => Fresh<PlatformTable, sPlatformData>(ID);

    /// <summary>The item's picture, name and how-to-get text from its row, then the controls of its route.</summary>
    private async Task Fresh<TTable, TRow>(string ID)
        where TTable : ItemTable<TRow>
        where TRow : struct, iItemRow
    {
        var table = await ResourceStation.LoadJson<TTable>();
        var localTable = await ResourceStation.LoadJson<LocalizationTable>();
        table.TryGet(ID, out var row);
        await SetPicture(row.getIcon());
        detailName.Value = localTable.LocalizationText(row.getLocalName());
        getway.Value = localTable.LocalizationFormat(row.getLocalInfo(), row.getCondition());
        ShowRoute((eGetWay)row.GetWay, row.getCondition());
    }

    private async Task SetPicture(string? icon)
    {
        var sprite = await AtlasStation.GetSprite(eBundle.ItemSpriteAtlas, icon ?? "");
        // Assigned even when null, so the previous item's picture does not stay under a new name.
        detailImage.Sprite = sprite;
    }

    /// <summary>The controls of the item's route: the shop button, the bar below the condition, or the video button.</summary>
    public void ShowRoute(eGetWay route, int condition)
    {
        switch (route)
        {
            case eGetWay.Shop:
                ShowShopButton(true);
                ShowBar(false);
                ShowAdsButton(false);
                break;
            case eGetWay.MaxScore:
            case eGetWay.LoginDays:
            case eGetWay.PlayTimes:
            case eGetWay.WatchAdsTimes:
            case eGetWay.CumScore:
            case eGetWay.ShopTimes:
                getwayNumbers = Progress(route);
                // With a condition of 10, progress 4 shows the bar at 4/10 and no video button;
                // progress 10 hides the bar and offers the video. Reaching the condition does not
                // unlock the item here, as that happens in AfterAds.
                bool reached = getwayNumbers >= condition;
                ShowShopButton(false);
                ShowBar(!reached);
                if (!reached) SetBarText(getwayNumbers, condition);
                ShowAdsButton(reached);
                break;
            default:
                ShowShopButton(false);
                ShowBar(false);
                ShowAdsButton(false);
                break;
        }
    }

    private static long Progress(eGetWay route) =>
        GameSystem.Exists ? GameSystem.GetNewCatMgr.Progress(route) : PlayerDataSystem.Instance.GetWayProgress(route);

    public void SetBarText(long nowTimes, int targetTimes)
    {
        barNumber.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", nowTimes, targetTimes);
        // The cast comes before the division, because whole-number division would give 0 for all
        // progress below the target. A target of 0 counts as full and avoids dividing by zero.
        fillarea.FillAmount = targetTimes == 0 ? 1f : (float)nowTimes / targetTimes;
    }

    public void ShowShopButton(bool active) => shop.GameObject.SetActive(active);

    public void ShowBar(bool active) => bar.SetActive(active);

    public void ShowAdsButton(bool active)
    {
        video.GameObject.SetActive(active);
        // WatchVideo disables the button and a rewarded close leaves it so; this makes it usable
        // again for the next item shown.
        video.Interactable = true;
    }

    public void OnBeginDrag(PointerEventData eventData) => LogDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => LogDrag(eventData);

    private static void LogDrag(PointerEventData eventData)
    {
        // Takes the point where the press began, not the drag's direction, and 0 counts as left.
        // Drags are only logged and turn no page.
        float x = eventData.PressPosition.X;
        Log.Info((x > 0 ? "Right: " : "Left: ") + x.ToString(CultureInfo.InvariantCulture));
    }
}
