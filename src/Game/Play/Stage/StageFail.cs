/*
 * Starts the cat's parachute fall on entry and, on leaving, empties the platform controller's
 * stacked and moving lists and zeroes its counters before the interstitial is requested.
 */
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>The run has failed: the camera zooms out and the cat floats down on its umbrella.</summary>
public class StageFail : StageState
{
    public Cat cat;

    public StageFail(StageManager owner, Cat cat) : base(owner) => this.cat = cat;

    public override eStageState StateNow => eStageState.Fail;

    public override void StateStart()
    {
        if (GameSystem.Exists) GameSystem.Instance.GameFail();
        cat.ChangeMove(Cat.eMove.Parachute);
        cat.Fail();
    }

    public override void StateEnd()
    {
        var ctrl = StageMgr.platformCtrl;
        if (ctrl != null)
        {
            ctrl.launchNum = 0;
            ctrl.Clear(ctrl.stackeds);
            ctrl.Clear(ctrl.movings);
            ctrl.got_bonus = 0;
        }
        StageMgr.Links.Services.ShowInterstitial();
        // With no gift popup wired this is false, so RateRule still runs; an open gift popup holds
        // it back.
        bool giftOpen = StageMgr.Links.IsGiftOpen?.Invoke() ?? false;
        if (!giftOpen && GameSystem.Exists) GameSystem.Instance.RateRule();
    }
}
