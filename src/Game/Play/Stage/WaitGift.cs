using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>Offers the gift cats collected in the run, one popup after the other, then fails the run.</summary>
public class WaitGift : StageState
{
    public WaitGift(StageManager owner) : base(owner) { }

    public override eStageState StateNow => eStageState.WaitGift;

    public override void StateStart() => Popup();

    public override void StateEnd()
    {
        var detach = StageMgr.Links.GiftPopupDetach;
        if (detach != null) detach(this).Forget("WaitGift.StateEnd");
    }

    /// <summary>Queues the gift popup for the first waiting gift.</summary>
    public void Popup()
    {
        var gift = StageMgr.Get1stGift();
        Action<string> unlock = id => GameSystem.GetNewCatMgr?.AddUnlockCat(id);
        var args = new object[] { this, gift, unlock };
        StageMgr.Links.QueueGift?.Invoke(args);
    }

    /// <summary>The gift popup has closed.</summary>
    public void Notified()
    {
        StageMgr.Remove1stGift();
        if (StageMgr.HasGift) Popup();
        else StageMgr.Fail();
    }
}
