namespace WhiskerHeights.Game.Player;

/// <summary>One platform skin the player has.</summary>
public sealed class PlatformSaveData : ItemSaveData<PlatformSaveData>
{
    public PlatformSaveData()
    {
    }

    public PlatformSaveData(string id, bool unlocked) : base(id, unlocked)
    {
    }
}
