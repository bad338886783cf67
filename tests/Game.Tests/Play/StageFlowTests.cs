/*
 * Follows a run through its stage states, from play over the hit flight to the revive offer, the
 * gifts, the fall and the menu. Tests push the stage with StartPlaying, Revive or SetState, or let
 * the cat stand until a tree hits it, and RunUntil returns the states passed on the way, the first
 * and the last included. The play count and owned cats come from PlayerDataSystem, so counts are
 * compared with a value read beforehand.
 */
using WhiskerHeights.Engine.Async;
using St = WhiskerHeights.Game.Play.eStageState;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Play;

public class StageFlowTests
{
    [Fact]
    public void A_standing_cat_is_knocked_off_and_the_run_falls_back_to_the_menu()
    {
        using var play = new PlayHost();
        long plays = PlayerDataSystem.Instance.GetWayProgress(eGetWay.PlayTimes);
        play.Stage.StartPlaying();
        Assert.Equal(plays + 1, PlayerDataSystem.Instance.GetWayProgress(eGetWay.PlayTimes));
        var seen = play.RunUntil(St.MainUI);
        Assert.Equal(new[] { St.ClassicPlaying, St.PopFly, St.Fail, St.MainUI }, seen);
        Assert.True(play.Cat.TriggerResult is WhiskerHeights.Game.Play.Cat.eTriggerResult.None);
        Assert.Equal(0, play.Ctrl.StackNum);
        Assert.Equal(new long[] { 0 }, play.Host.Session.Stats.Runs);
    }

    /// <summary>
    /// Reaching the threshold exactly is enough for the offer; one point less goes straight to the
    /// fall.
    /// </summary>
    [Theory]
    [InlineData(-1, St.Fail)]
    [InlineData(0, St.WaitRecover)]
    public void Revive_is_offered_from_the_threshold_on(int fromThreshold, eStageState afterFlight)
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        // Guards the test itself: with a threshold of 0 or 1 the "one below" case would add no
        // points or a negative number.
        Assert.True(play.Scoring.Score_Revival > 1, "the value table's revive threshold is loaded");
        play.Scoring.AddScore(play.Scoring.Score_Revival + fromThreshold);
        var seen = play.RunUntil(afterFlight);
        Assert.Equal(new[] { St.ClassicPlaying, St.PopFly, afterFlight }, seen);
    }

    [Fact]
    public void A_revived_run_is_not_offered_a_second_revive()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.Scoring.AddScore(12);
        play.RunUntil(St.WaitRecover);
        // Read after StartPlaying has counted its own play, so the one more seen below comes from
        // Revive alone.
        long plays = PlayerDataSystem.Instance.GetWayProgress(eGetWay.PlayTimes);
        play.Stage.Revive();
        Assert.True(play.Stage.IsNow(St.ClassicPlaying));
        Assert.Equal(plays + 1, PlayerDataSystem.Instance.GetWayProgress(eGetWay.PlayTimes));
        Assert.Equal(12, play.Scoring.score);
        // No sliding tree may be left over from before the hit, while the score of 12 is kept.
        Assert.Empty(play.Ctrl.movings);
        var seen = play.RunUntil(St.Fail);
        // The score is still high enough for an offer, so only the revive already used can lead to
        // Fail here.
        Assert.Equal(new[] { St.ClassicPlaying, St.PopFly, St.Fail }, seen);
    }

    [Fact]
    public void Gifts_collected_in_a_run_are_offered_one_after_the_other_before_the_fall()
    {
        using var play = new PlayHost();
        var stage = play.Stage;
        // The pool is filled some frames after start-up; taking a gift earlier would find it
        // empty.
        play.Host.WaitUntil(() => stage.ungotGiftCats.Count > 0, 60, "gift pool");
        stage.StartPlaying();
        stage.TakeOutOneUngotGiftCat();
        stage.TakeOutOneUngotGiftCat();
        Assert.Equal(2, stage.GiftCount);
        Assert.NotEqual(stage.waitToGetGifts[0].ID, stage.waitToGetGifts[1].ID);
        play.RunUntil(St.WaitGift);
        // The state object is fetched anew for each gift, because moving on to the next gift may
        // replace it.
        var first = (WhiskerHeights.Game.Play.WaitGift)stage.StageStateContext.StageState!;
        first.Notified();
        Assert.True(stage.IsNow(St.WaitGift));
        Assert.Equal(1, stage.GiftCount);
        ((WhiskerHeights.Game.Play.WaitGift)stage.StageStateContext.StageState!).Notified();
        // The last gift leaves nothing to offer, so the run goes on to the fall.
        Assert.True(stage.IsNow(St.Fail));
    }

    [Fact]
    public void Gift_pool_holds_the_unowned_gift_cats_and_hands_each_out_once()
    {
        using var play = new PlayHost();
        var stage = play.Stage;
        var table = ResourceStation.LoadJson<CatTable>().CompletedResult();
        var expected = table.CatDatas((int)eGetWay.Gift).Where(c => !PlayerDataSystem.Instance.HasCat(c.ID)).Select(c => c.ID).ToList();
        Assert.NotEmpty(expected);
        Assert.Equal(expected, stage.ungotGiftCats.Select(c => c.ID));
        // One call more than there are cats: taking from an empty pool must add nothing and must
        // not throw.
        for (int i = 0; i < expected.Count + 1; i++) stage.TakeOutOneUngotGiftCat();
        Assert.Empty(stage.ungotGiftCats);
        // Both lists are sorted because the order in which cats are drawn is not part of the rule.
        Assert.Equal(expected.OrderBy(x => x), stage.waitToGetGifts.Select(c => c.ID).OrderBy(x => x));
        Assert.False(stage.CanGetNewCat);
    }

    [Fact]
    public void The_launcher_mode_follows_every_stage_state()
    {
        using var play = new PlayHost();
        var stage = play.Stage;
        // Only the two playing states reach the launcher as they are; the rest switch it to None.
        // ClassicPlaying comes twice, to show that the launcher starts again after a None.
        var rows = new (eStageState set, eStageState mode)[]
        {
            (St.ClassicPlaying, St.ClassicPlaying), (St.Skyrockets, St.Skyrockets), (St.PopFly, St.None), (St.WaitRecover, St.None),
            (St.ClassicPlaying, St.ClassicPlaying), (St.None, St.None), (St.MainUI, St.None),
        };
        foreach (var (set, mode) in rows)
        {
            stage.SetState(set);
            Assert.Equal(set, stage.NowState);
            Assert.Equal(mode, play.Ctrl.NowMode);
        }
        // 99 is no defined state, so the call must leave the stage where the last row put it.
        stage.SetState((eStageState)99);
        Assert.Equal(St.MainUI, stage.NowState);
    }
}
