using System.Globalization;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// The held items of one kind in the save record, by ID in the order they were added, and the kind's current item.
/// The record is read through the accessors on every call, so a load that replaces it is seen at once. The two
/// kinds differ only in their entry type, their record fields and the words of their log lines.
/// </summary>
public sealed class OwnedItems<TEntry> : IOwnedItems where TEntry : ItemSaveData<TEntry>
{
    private readonly Func<OrderedDictionary<string, TEntry>> items;
    private readonly Func<string> current;
    private readonly Action<string> setCurrent;
    private readonly Func<string, bool, TEntry> newEntry;
    private readonly string addName;
    private readonly string changeName;

    /// <param name="items">The record's map of the kind.</param>
    /// <param name="current">Reads the record's current ID of the kind.</param>
    /// <param name="setCurrent">Writes it.</param>
    /// <param name="newEntry">A new entry for an ID and its usable flag.</param>
    /// <param name="addName">The first word of the add log lines ("AdCat", "AddPlatform").</param>
    /// <param name="changeName">The first word of a refused change's warning ("ChangeNowCat", "ChangeNowPlatform").</param>
    public OwnedItems(Func<OrderedDictionary<string, TEntry>> items, Func<string> current, Action<string> setCurrent,
        Func<string, bool, TEntry> newEntry, string addName, string changeName)
    {
        this.items = items;
        this.current = current;
        this.setCurrent = setCurrent;
        this.newEntry = newEntry;
        this.addName = addName;
        this.changeName = changeName;
    }

    /// <summary>The record's map itself.</summary>
    public OrderedDictionary<string, TEntry> Items => items();

    public string Current => current();

    public int Count => Items.Count;

    public bool Has(string id) => Items.ContainsKey(id);

    public bool IsUnlocked(string id) => Items.TryGetValue(id, out var entry) && entry.Unlocked;

    public bool IsNew(string id) => Items.TryGetValue(id, out var entry) && entry.IsNew;

    public bool AnyNewBesides(string first)
    {
        foreach (var entry in Items.Values)
        {
            if (entry.ID != first && entry.Unlocked && entry.IsNew) return true;
        }
        return false;
    }

    /// <summary>
    /// Adds a new entry and logs "{addName} {id}, {flag}" at error level, the flag as "True"/"False". An ID already
    /// held is not added twice: it is logged as a warning, and a usable add unlocks it.
    /// </summary>
    public void Add(string id, bool locked)
    {
        var map = Items;
        if (map.TryGetValue(id, out var held))
        {
            Log.Warning($"{addName} {id}: already held");
            if (locked) held.Unlock();
            return;
        }
        map.Add(id, newEntry(id, locked));
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} {1}, {2}", addName, id, locked ? "True" : "False"));
    }

    public void Unlock(string id)
    {
        if (Items.TryGetValue(id, out var entry)) entry.Unlock();
        else Add(id, true);
    }

    /// <summary>Makes a held item current and clears its new flag. An ID not held is refused with a warning.</summary>
    public void MakeCurrent(string id)
    {
        if (!Items.TryGetValue(id, out var entry))
        {
            Log.Warning($"{changeName} {id}: not held");
            return;
        }
        setCurrent(id);
        entry.IsNew = false;
    }

    public string MakeRandomCurrent()
    {
        var ids = new List<string>();
        foreach (var (id, entry) in Items)
        {
            if (entry.Unlocked) ids.Add(id);
        }
        if (ids.Count == 0) return Current;
        string pick = Common.GetRandomElement(ids)!;
        MakeCurrent(pick);
        return pick;
    }
}
