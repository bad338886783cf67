namespace WhiskerHeights.Game.Player;

/// <summary>
/// One collectable the player has: a cat or a cat-tree skin. <typeparamref name="TSelf"/> is the item's own entry type,
/// so that a cat entry never equals a cat-tree entry with the same fields.
/// </summary>
public abstract class ItemSaveData<TSelf> : IEquatable<TSelf> where TSelf : ItemSaveData<TSelf>
{
    public string ID = string.Empty;
    /// <summary>True: the item can be chosen. False: listed, still to be unlocked.</summary>
    public bool Unlocked;
    /// <summary>True until the item is first chosen as the current one.</summary>
    public bool IsNew;

    /// <summary>An empty entry, for the save reader to fill.</summary>
    protected ItemSaveData()
    {
    }

    /// <summary>A new entry: new until first chosen, usable when <paramref name="unlocked"/> is true.</summary>
    protected ItemSaveData(string id, bool unlocked)
    {
        ID = id;
        Unlocked = unlocked;
        IsNew = true;
    }

    public void Unlock() => Unlocked = true;

    public bool Equals(TSelf? other) =>
        other is not null && ID == other.ID && Unlocked == other.Unlocked && IsNew == other.IsNew;

    public override bool Equals(object? obj) => Equals(obj as TSelf);

    public override int GetHashCode() => HashCode.Combine(ID, Unlocked, IsNew);
}
