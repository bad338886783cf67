using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>A page of the collection, as the popup sees it: the pooled page it shows and refreshes.</summary>
public abstract class CollectionPage : Component
{
    /// <summary>Refreshes the markers of every element of the page.</summary>
    public abstract void Refresh();
}

/// <summary>
/// A tab's page: one element per table row (built once, when the page is first enabled; a page reused from the pool
/// keeps them) and the random button with its in-use marker. What the tabs do differently comes from
/// <paramref name="kind"/>.
/// </summary>
public abstract class CollectionPage<TTable, TRow>(CollectionKind<TTable, TRow> kind) : CollectionPage
    where TTable : ItemTable<TRow>, new()
    where TRow : struct, iItemRow
{
    /// <summary>Elements a page was laid out for.</summary>
    public const int totalItems = 15;
    public const string ElementItemName = "ElementItem";

    public RectTransform thisTrans = null!;
    public GameObject use = null!;

    private TTable table = new();
    private LocalizationTable localTable = new();

    /// <summary>The random button, set by the page's template.</summary>
    protected Button RandomButton = null!;

    /// <summary>The tab this page shows.</summary>
    protected CollectionKind<TTable, TRow> Kind => kind;

    protected override void Start() => GameTask.Forget(FirstEnable(), GetType().Name + " set-up");

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Kind.RandomUse, use)) Kind.ResetShared();
    }

    private async Task FirstEnable()
    {
        table = await ResourceStation.LoadJson<TTable>();
        localTable = await ResourceStation.LoadJson<LocalizationTable>();
        RandomButton.OnClick.AddListener(RandomPick);
        await BuildList();
        Refresh();
        use.SetActive(false);
        Kind.RandomUse = use;
        Kind.Select(Kind.Owned.Current);
    }

    /// <summary>
    /// One element per row, in table order, so element i shows row i. A page holds every row: the table of 16 cats
    /// is more than the 15 the page was first laid out for, and a row left out could never be chosen.
    /// </summary>
    protected async Task BuildList()
    {
        var kind = Kind;
        kind.Elements.Clear();
        var ids = table.GetListID();
        kind.Built = ElementCount(ids.Count);
        for (int i = 0; i < kind.Built; i++)
        {
            var element = await PoolSystem.Instance.Get<ElementItem>(eBundle.Element, ElementItemName, sFileExtension.Prefab, thisTrans);
            if (element == null) continue;
            kind.Elements.Add(element);
            await kind.SetData(element, ids[i], table[ids[i]]);
        }
    }

    /// <summary>The number of elements for a table of <paramref name="rows"/> rows: all of them.</summary>
    public static int ElementCount(int rows) => rows < totalItems ? rows % totalItems : rows;

    public override void Refresh() => Kind.RefreshElements();

    /// <summary>The random button: a random unlocked item becomes current.</summary>
    protected void RandomPick()
    {
        var kind = Kind;
        string id = kind.Owned.MakeRandomCurrent();
        if (kind.RandomSoundFirst) ScreenSound.Play(kind.PickSound);
        kind.ShowInScene(id, table);
        if (PopupItem.catName != null) PopupItem.catName.Value = localTable.LocalizationText(table.LocalName(id));
        if (!kind.RandomSoundFirst) ScreenSound.Play(kind.PickSound);
        use.SetActive(true);
        kind.CancelSelect();
        // The pick made the item current, so it is no longer new.
        kind.ClearNew(id, kind.At(id));
    }
}
