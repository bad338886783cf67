namespace WhiskerHeights.Game.Play;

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
        var services = StageMgr.Links.Services;
        services.ShowBanner();
        services.ReportScoreMilestones();
    }

    public override void StateEnd() => StageMgr.Links.Services.HideBanner();
}
