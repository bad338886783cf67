namespace WhiskerHeights.Game.Player;

/// <summary>One cat the player has.</summary>
public sealed class CatSaveData : ItemSaveData<CatSaveData>
{
    public CatSaveData()
    {
    }

    public CatSaveData(string id, bool unlocked) : base(id, unlocked)
    {
    }
}
