namespace WhiskerHeights.Game.Player;

/// <summary>Unlock progress (placeholder until the progress code lands).</summary>
public partial class GetNewCatManager
{
    public void Initialize() { }

    public long Progress(eGetWay getWay) => PlayerDataSystem.Instance.GetWayProgress(getWay);
}
