namespace WhiskerHeights.Game.Player;

/// <summary>One platform skin the player has.</summary>
public sealed class PlatformSaveData : IEquatable<PlatformSaveData>
{
    public string ID = string.Empty;
    /// <summary>True: the skin can be chosen. False: listed, still to be unlocked.</summary>
    public bool Unlocked;
    /// <summary>True until the skin is first chosen as the current one.</summary>
    public bool IsNew;

    public PlatformSaveData()
    {
    }

    public PlatformSaveData(string id, bool unlocked)
    {
        ID = id;
        Unlocked = unlocked;
        IsNew = true;
    }

    public void Unlock() => Unlocked = true;

    public bool Equals(PlatformSaveData? other) =>
        other is not null && ID == other.ID && Unlocked == other.Unlocked && IsNew == other.IsNew;

    public override bool Equals(object? obj) => Equals(obj as PlatformSaveData);

    public override int GetHashCode() => HashCode.Combine(ID, Unlocked, IsNew);
}
