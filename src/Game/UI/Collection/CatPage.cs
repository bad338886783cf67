using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The cat tab's page: one element per cat row (built once, when the page is first enabled; a page reused from the
/// pool keeps them) and the random button with its in-use marker.
/// </summary>
public sealed class CatPage : Component
{
    /// <summary>Elements a page was laid out for.</summary>
    public const int totalItems = 15;
    public const string ElementItemName = "ElementItem";

    public RectTransform thisTrans = null!;
    public Button randomCat = null!;
    public GameObject use = null!;

    public static readonly List<ElementItem> CatList = new();
    public static readonly Dictionary<string, GameObject> CatTipList = new();
    public static GameObject? randomUse;
    public static int catNumber;

    private CatTable catTable = new();
    private LocalizationTable localTable = new();

    protected override void Start() => GameTask.Forget(FirstEnable(), "CatPage set-up");

    protected override void OnDestroy()
    {
        if (ReferenceEquals(randomUse, use)) ResetShared();
    }

    private async Task FirstEnable()
    {
        catTable = await ResourceStation.LoadJson<CatTable>();
        localTable = await ResourceStation.LoadJson<LocalizationTable>();
        randomCat.OnClick.AddListener(RandomApparelWear);
        await BuildCatList();
        Refresh();
        use.SetActive(false);
        randomUse = use;
        CatSelect(PlayerDataSystem.Instance.NowCat);
    }

    /// <summary>
    /// One element per cat row, in table order, so element i shows row i. A page holds every row: the table of 16
    /// cats is more than the 15 the page was first laid out for, and a row left out could never be chosen.
    /// </summary>
    public async Task BuildCatList()
    {
        CatList.Clear();
        var ids = catTable.GetListID();
        catNumber = ElementCount(ids.Count);
        for (int i = 0; i < catNumber; i++)
        {
            var element = await PoolSystem.Instance.Get<ElementItem>(eBundle.Element, ElementItemName, sFileExtension.Prefab, thisTrans);
            if (element == null) continue;
            CatList.Add(element);
            await element.SetCatData(ids[i], catTable[ids[i]], false);
        }
    }

    /// <summary>The number of elements for a table of <paramref name="rows"/> rows: all of them.</summary>
    public static int ElementCount(int rows) => rows < totalItems ? rows % totalItems : rows;

    public void Refresh() => UnlockedCat();

    public void UnlockedCat()
    {
        for (int i = 0; i < CatList.Count; i++) CatList[i].UnLocked();
    }

    /// <summary>The red frame on the element of <paramref name="ID"/>.</summary>
    public static void CatSelect(string ID)
    {
        var element = At(ID);
        element?.ShowRedFrame();
    }

    public static void CancelCatSelect(string ID) => At(ID)?.HideRedFrame();

    public static void CancelCatSelect()
    {
        for (int i = 0; i < CatList.Count; i++) CatList[i].HideRedFrame();
    }

    private static ElementItem? At(string ID)
    {
        if (!PopupItem.catTable.ContainsKey(ID)) return null;
        int index = PopupItem.catTable.index(ID);
        return index >= 0 && index < CatList.Count ? CatList[index] : null;
    }

    /// <summary>The random button: a random unlocked cat becomes current.</summary>
    public void RandomApparelWear()
    {
        string id = PlayerDataSystem.Instance.RamdomChangeNowCat();
        ScreenSound.Play(SoundName.ChangeCat);
        if (GameSystem.Exists)
        {
            GameSystem.Instance.ChangeCat(id);
            GameSystem.Instance.AnimatorRecover();
        }
        if (PopupItem.catName != null) PopupItem.catName.Value = localTable.LocalizationText(catTable.CatLocalName(id));
        use.SetActive(true);
        CancelCatSelect();
        // The pick made the cat current, so it is no longer new.
        ElementItem.ClearNew(id, CatTipList, At(id), PopupItem.TipCat);
    }

    /// <summary>Forgets the shared lists (a new scene builds new pages).</summary>
    public static void ResetShared()
    {
        CatList.Clear();
        CatTipList.Clear();
        randomUse = null;
        catNumber = 0;
    }
}
