using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// The platform tab's page: one element per platform row (built once, when the page is first enabled; a page reused from the
/// pool keeps them) and the random button with its in-use marker.
/// </summary>
public sealed class PlatformPage : Component
{
    /// <summary>Elements a page was laid out for.</summary>
    public const int totalItems = 15;
    public const string ElementItemName = "ElementItem";

    public RectTransform thisTrans = null!;
    public Button random = null!;
    public GameObject use = null!;

    public static readonly List<ElementItem> PlatformList = new();
    public static readonly Dictionary<string, GameObject> PlatformTipList = new();
    public static GameObject? randomUse;
    public static int platformNumber;

    private PlatformTable platformTable = new();
    private LocalizationTable localTable = new();

    protected override void Start() => GameTask.Forget(FirstEnable(), "PlatformPage set-up");

    protected override void OnDestroy()
    {
        if (ReferenceEquals(randomUse, use)) ResetShared();
    }

    private async Task FirstEnable()
    {
        platformTable = await ResourceStation.LoadJson<PlatformTable>();
        localTable = await ResourceStation.LoadJson<LocalizationTable>();
        random.OnClick.AddListener(RandomPlatform);
        await BuildPlatformList();
        Refresh();
        use.SetActive(false);
        randomUse = use;
        PlatformSelect(PlayerDataSystem.Instance.NowPlatform);
    }

    /// <summary>
    /// One element per platform row, in table order, so element i shows row i (every row, as on the cat page).
    /// </summary>
    public async Task BuildPlatformList()
    {
        PlatformList.Clear();
        var ids = platformTable.GetListID();
        platformNumber = ElementCount(ids.Count);
        for (int i = 0; i < platformNumber; i++)
        {
            var element = await PoolSystem.Instance.Get<ElementItem>(eBundle.Element, ElementItemName, sFileExtension.Prefab, thisTrans);
            if (element == null) continue;
            PlatformList.Add(element);
            await element.SetPlatformData(ids[i], platformTable[ids[i]], false);
        }
    }

    /// <summary>The number of elements for a table of <paramref name="rows"/> rows: all of them.</summary>
    public static int ElementCount(int rows) => rows < totalItems ? rows % totalItems : rows;

    public void Refresh() => UnlockedPlatform();

    public void UnlockedPlatform()
    {
        for (int i = 0; i < PlatformList.Count; i++) PlatformList[i].UnLocked();
    }

    /// <summary>The red frame on the element of <paramref name="ID"/>.</summary>
    public static void PlatformSelect(string ID)
    {
        var element = At(ID);
        element?.ShowRedFrame();
    }

    public static void CanclePlatformSelect(string ID) => At(ID)?.HideRedFrame();

    public static void CanclePlatformSelect()
    {
        for (int i = 0; i < PlatformList.Count; i++) PlatformList[i].HideRedFrame();
    }

    private static ElementItem? At(string ID)
    {
        if (!PopupItem.platformTable.ContainsKey(ID)) return null;
        int index = PopupItem.platformTable.index(ID);
        return index >= 0 && index < PlatformList.Count ? PlatformList[index] : null;
    }

    /// <summary>The random button: a random unlocked platform becomes current, with its background.</summary>
    public void RandomPlatform()
    {
        string id = PlayerDataSystem.Instance.RamdomChangeNowPlatform();
        var row = platformTable[id];
        if (GameSystem.Exists)
        {
            GameSystem.Instance.ChangePlatform(row.Prefab);
            GameSystem.Instance.RecoverPlatform();
            GameSystem.Instance.ChangeBackground(id, ElementItem.ParseColor(row.Color1), ElementItem.ParseColor(row.Color2));
        }
        if (PopupItem.catName != null) PopupItem.catName.Value = localTable.LocalizationText(platformTable.PlatformLocalName(id));
        ScreenSound.Play(SoundName.ButtonYes);
        use.SetActive(true);
        CanclePlatformSelect();
        // The pick made the platform current, so it is no longer new.
        ElementItem.ClearNew(id, PlatformTipList, At(id), PopupItem.TipPlatform);
    }

    /// <summary>Forgets the shared lists (a new scene builds new pages).</summary>
    public static void ResetShared()
    {
        PlatformList.Clear();
        PlatformTipList.Clear();
        randomUse = null;
        platformNumber = 0;
    }
}
