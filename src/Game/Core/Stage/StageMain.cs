namespace WhiskerHeights.Game.Core;

/// <summary>The main menu: the run is reset and booked, the gift pool rebuilt, waiting unlocks offered.</summary>
public class StageMain : StageState
{
    public StageMain(StageManager owner) : base(owner) { }

    public override eStageState StateNow => eStageState.MainUI;

    public override void StateStart()
    {
        StageMgr.MainUIStart();
        StageMgr.ClearAllWaitGift();
        StageMgr.SetUngotGiftCats();
        GameSystem.GetNewCatMgr?.CheckNewItem();
        StageLinks.ShowBanner?.Invoke();
        StageLinks.AnalyticsMaxScore?.Invoke();
        StageLinks.AnalyticsCumScore?.Invoke();
    }

    public override void StateEnd() => StageLinks.HideBanner?.Invoke();
}
