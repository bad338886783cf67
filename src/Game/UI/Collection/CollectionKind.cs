using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// One tab of the collection, the cats or the cat trees: the state its page and the popup share with its elements,
/// and what the tab does differently from the other one, given when the tab is made (see
/// <see cref="CollectionTabs"/>). Everything the two tabs do alike lives once, here, in
/// <see cref="CollectionPage{TTable, TRow}"/> and in <see cref="ElementItem"/>.
/// </summary>
public abstract class CollectionKind(string firstID, SoundName pickSound, bool randomSoundFirst,
    Func<IOwnedItems> owned, Action recoverPages)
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
    public string FirstID { get; } = firstID;

    /// <summary>Played when an item of the tab is picked, directly or at random.</summary>
    public SoundName PickSound { get; } = pickSound;

    /// <summary>
    /// True when the random button plays the pick sound before the scene shows the item (the cats); false when it
    /// plays it after the item's name is written (the cat trees). A direct pick plays it after the name on both tabs.
    /// </summary>
    public bool RandomSoundFirst { get; } = randomSoundFirst;

    /// <summary>The tab's new marker on the popup, published by the popup when it is set up.</summary>
    public GameObject? TabTip;

    /// <summary>The tab's items in the save: which are held, usable and new, and which is current.</summary>
    public IOwnedItems Owned => owned();

    /// <summary>Returns the tab's shown pages to the pool.</summary>
    public void RecoverPages() => recoverPages();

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

/// <summary>
/// A tab over the table of <typeparamref name="TTable"/>: how its rows reach the elements (the element's setter of
/// the kind) and the scene (what the play scene changes to show an item of the kind).
/// </summary>
public sealed class CollectionKind<TTable, TRow>(string firstID, SoundName pickSound, bool randomSoundFirst,
    Func<IOwnedItems> owned, Action recoverPages, Func<ElementItem, string, TRow, Task> setData,
    Action<string, TTable> showInScene)
    : CollectionKind(firstID, pickSound, randomSoundFirst, owned, recoverPages)
    where TTable : ItemTable<TRow>, new()
    where TRow : struct, iItemRow
{
    /// <summary>The popup's table of the kind, by which an ID finds its element.</summary>
    public TTable Table = new();

    /// <summary>Fills <paramref name="element"/> with the row <paramref name="row"/> of <paramref name="id"/>.</summary>
    public Task SetData(ElementItem element, string id, TRow row) => setData(element, id, row);

    /// <summary>Has the play scene show <paramref name="id"/>, read from <paramref name="table"/>.</summary>
    public void ShowInScene(string id, TTable table) => showInScene(id, table);

    public override ElementItem? At(string id)
    {
        var table = Table;
        if (!table.ContainsKey(id)) return null;
        int index = table.index(id);
        return index >= 0 && index < Elements.Count ? Elements[index] : null;
    }
}
