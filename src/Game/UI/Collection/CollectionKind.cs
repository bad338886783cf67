using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// One tab of the collection, the cats or the cat trees: the state its page shares with its elements, and what the
/// tab does differently from the other one. Everything the two tabs do alike lives once, in
/// <see cref="CollectionPage{TTable, TRow}"/> and <see cref="ElementItem"/>.
/// </summary>
public abstract class CollectionKind
{
    /// <summary>The page's elements in table order; element i shows the row at table position i.</summary>
    public readonly List<ElementItem> Elements = new();

    /// <summary>Held, unlocked items (other than the starting one) marked new, with their elements' new markers.</summary>
    public readonly Dictionary<string, GameObject> Tips = new();

    /// <summary>The page's random-in-use marker.</summary>
    public GameObject? RandomUse;

    /// <summary>The number of elements built.</summary>
    public int Built;

    /// <summary>The starting item: it never shows a new marker.</summary>
    public abstract string FirstID { get; }

    /// <summary>Played when an item of the tab is picked, directly or at random.</summary>
    public abstract SoundName PickSound { get; }

    /// <summary>
    /// True when the random button plays the pick sound before the scene shows the item (the cats); false when it
    /// plays it after the item's name is written (the cat trees). A direct pick plays it after the name on both tabs.
    /// </summary>
    public abstract bool RandomSoundFirst { get; }

    /// <summary>The tab's new marker on the popup.</summary>
    public abstract GameObject? TabTip { get; }

    /// <summary>The current item's ID in the save.</summary>
    public abstract string Current { get; }

    public abstract bool IsHeld(string id);

    public abstract bool IsUnlocked(string id);

    public abstract bool IsNew(string id);

    /// <summary>Makes a held item current and clears its new flag.</summary>
    public abstract void MakeCurrent(string id);

    /// <summary>Makes a random unlocked item current; returns its ID.</summary>
    public abstract string MakeRandomCurrent();

    /// <summary>Returns the tab's shown pages to the pool.</summary>
    public abstract void RecoverPages();

    /// <summary>The element showing <paramref name="id"/>, or null when the page has none for it.</summary>
    public abstract ElementItem? At(string id);

    /// <summary>The red frame on the element of <paramref name="id"/>.</summary>
    public void Select(string id) => At(id)?.ShowRedFrame();

    public void CancelSelect(string id) => At(id)?.HideRedFrame();

    /// <summary>Takes every red frame off the page.</summary>
    public void CancelSelect()
    {
        for (int i = 0; i < Elements.Count; i++) Elements[i].HideRedFrame();
    }

    /// <summary>Refreshes the markers of every element of the page.</summary>
    public void RefreshElements()
    {
        for (int i = 0; i < Elements.Count; i++) Elements[i].UnLocked();
    }

    /// <summary>After a pick made <paramref name="id"/> current: its new marker goes, and the tab's when no new item is left.</summary>
    public void ClearNew(string id, ElementItem? element)
    {
        element?.newTip.SetActive(false);
        Tips.Remove(id);
        if (Tips.Count == 0) TabTip?.SetActive(false);
    }

    /// <summary>Forgets the shared lists (a new scene builds new pages).</summary>
    public void ResetShared()
    {
        Elements.Clear();
        Tips.Clear();
        RandomUse = null;
        Built = 0;
    }
}

/// <summary>A tab over the table of <typeparamref name="TTable"/>: how its rows reach the elements and the scene.</summary>
public abstract class CollectionKind<TTable, TRow> : CollectionKind
    where TTable : ItemTable<TRow>
    where TRow : struct, iItemRow
{
    /// <summary>The popup's shared table of the kind, by which an ID finds its element.</summary>
    protected abstract TTable SharedTable { get; }

    /// <summary>Fills <paramref name="element"/> with the row <paramref name="row"/> of <paramref name="id"/>.</summary>
    public abstract Task SetData(ElementItem element, string id, TRow row);

    /// <summary>Has the play scene show <paramref name="id"/>, read from <paramref name="table"/>.</summary>
    public abstract void ShowInScene(string id, TTable table);

    public override ElementItem? At(string id)
    {
        var table = SharedTable;
        if (!table.ContainsKey(id)) return null;
        int index = table.index(id);
        return index >= 0 && index < Elements.Count ? Elements[index] : null;
    }
}
