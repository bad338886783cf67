namespace WhiskerHeights.Game.Player;

/// <summary>One cat the player has.</summary>
public sealed class CatSaveData : IEquatable<CatSaveData>
{
    public string ID = string.Empty;
    /// <summary>True: the cat can be chosen. False: listed, still to be unlocked.</summary>
    public bool Unlocked;
    /// <summary>True until the cat is first chosen as the current one.</summary>
    public bool IsNew;

    public CatSaveData()
    {
    }

    public CatSaveData(string id, bool unlocked)
    {
        ID = id;
        Unlocked = unlocked;
        IsNew = true;
    }

    public void Unlock() => Unlocked = true;

    public bool Equals(CatSaveData? other) =>
        other is not null && ID == other.ID && Unlocked == other.Unlocked && IsNew == other.IsNew;

    public override bool Equals(object? obj) => Equals(obj as CatSaveData);

    public override int GetHashCode() => HashCode.Combine(ID, Unlocked, IsNew);
}
