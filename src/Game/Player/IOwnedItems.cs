namespace WhiskerHeights.Game.Player;

/// <summary>
/// The items of one kind the player holds, cats or cat trees, and which of them is current: what the collection and
/// the unlock walks ask of the save without knowing the kind's entry type.
/// </summary>
public interface IOwnedItems
{
    /// <summary>The current item's ID.</summary>
    string Current { get; }

    /// <summary>How many items are held, locked ones included.</summary>
    int Count { get; }

    bool Has(string id);

    /// <summary>Held and usable; false for an ID not held.</summary>
    bool IsUnlocked(string id);

    /// <summary>Held and not yet chosen as the current one; false for an ID not held.</summary>
    bool IsNew(string id);

    /// <summary>True when a held item other than <paramref name="first"/> is usable and still new.</summary>
    bool AnyNewBesides(string first);

    /// <summary>Adds a new entry, usable when <paramref name="locked"/> is true.</summary>
    void Add(string id, bool locked);

    /// <summary>Makes a held item usable; one not held yet is added usable, so a paid unlock is never lost.</summary>
    void Unlock(string id);

    /// <summary>Makes a held item current and clears its new flag.</summary>
    void MakeCurrent(string id);

    /// <summary>Makes a random usable item current; returns its ID (the current one when none is usable).</summary>
    string MakeRandomCurrent();
}
