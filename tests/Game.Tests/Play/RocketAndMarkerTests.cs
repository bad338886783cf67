/*
 * Plays runs in the headless game and checks what a landing leads to: the rocket ride, the gift,
 * the score markers, the camera and the revive offer. Each test makes its own PlayHost, starts a
 * run and either lands with LandPerfectlyOn or adds points directly through Scoring. It then waits
 * for a stage state or a number of frames, because rides, camera moves and failures take game
 * time. Without further taps a run ends by itself, which the failure tests use.
 */
using St = WhiskerHeights.Game.Play.eStageState;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Play;

public class RocketAndMarkerTests
{
    [Fact]
    public void A_perfect_landing_on_a_rocket_rides_ten_levels_up_and_scores_ten_more_without_a_hit()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        // Read before the landing, which is expected to pay exactly one coin.
        var money = ValueSystem.Instance.Money;
        play.LandPerfectlyOn(ePlatform.Skyrockets);
        play.Host.WaitUntil(() => play.Stage.IsNow(St.Skyrockets), 120, "rocket ride");
        Assert.Equal(Cat.eTriggerResult.Perfect, play.Cat.TriggerResult);
        Assert.Equal(1, play.Scoring.score);
        Assert.Equal(1, play.Ctrl.StackNum);
        Assert.Equal(money + 1, ValueSystem.Instance.Money);

        // Read during the ride, so the one extra play is booked between here and the return to
        // classic play.
        long plays = PlayerDataSystem.Instance.GetWayProgress(eGetWay.PlayTimes);
        var seen = play.RunUntil(St.ClassicPlaying, 900);
        // The list opens with the state at the call, so two entries mean the ride led to classic
        // play without passing through a failure.
        Assert.Equal(new[] { St.Skyrockets, St.ClassicPlaying }, seen);
        Assert.Equal(plays + 1, PlayerDataSystem.Instance.GetWayProgress(eGetWay.PlayTimes));
        Assert.NotEqual(Cat.eTriggerResult.Hit_L, play.Cat.TriggerResult);
        Assert.NotEqual(Cat.eTriggerResult.Hit_R, play.Cat.TriggerResult);
        // One level from the landing and ten from the ride.
        Assert.Equal(11, play.Ctrl.StackNum);
        Assert.Equal(11, play.Scoring.score);
        Assert.Equal(11 * PlatformController.PLATFORM_HEIGHT - 4f, play.Cat.stadingLocPos.Y, 3);
        Assert.Same(play.Ctrl.stackeds[^1], play.Cat.nowStading);
        // Gives the camera 72 frames to catch up with the eleventh level.
        play.Host.Advance(1.2);
        Assert.Equal(11 * PlatformController.PLATFORM_HEIGHT, play.Host.World.Find("MainCamera")!.Transform.Position.Y, 2);
    }

    [Fact]
    public void The_rocket_waits_behind_its_tree_and_flies_in_front()
    {
        using var play = new PlayHost();
        var ride = play.StartARocketRide();
        play.Host.WaitUntil(() => ride.rocket != null, 30, "the rocket");
        // The lowest Z among an object's sprites is the one nearest the viewer, so a smaller
        // result means further in front.
        float Front(WhiskerHeights.Engine.Scene.GameObject go) =>
            go.GetComponentsInChildren<SpriteRenderer>().Min(r => r.Transform.Position.Z);
        float tree = Front(play.Ctrl.stackeds[^1].GameObject);
        Assert.True(Front(ride.rocket!) > tree, "waiting rocket behind the tree");

        // The same tree depth serves both checks: the rocket's Z has to cross it at take-off.
        play.Host.WaitUntil(() => ride.IsFlying, 120, "take-off");
        Assert.True(Front(ride.rocket!) < tree, "flying rocket in front of the trees");
    }

    [Fact]
    public void A_gift_tree_landed_on_collects_a_gift_cat()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.LandPerfectlyOn(ePlatform.NewCat);
        play.Host.WaitUntil(() => play.Ctrl.StackNum == 1, 120, "landing");
        Assert.Equal(1, play.Stage.GiftCount);
        Assert.True(play.Stage.IsNow(St.ClassicPlaying));
    }

    [Fact]
    public void Best_line_and_money_bags_hang_above_the_stack_and_pay_once()
    {
        using var play = new PlayHost();
        // The best score is stored before the run starts, so the line for this run is placed from
        // it: 30 levels of 1.6 is 48.
        PlayerDataSystem.Instance.SetProgress(eGetWay.MaxScore, 30);
        play.Stage.StartPlaying();
        play.Host.RunFrames(1);
        var line = play.Ctrl.bestLine;
        Assert.NotNull(line);
        Assert.True(line!.ActiveSelf);
        Assert.Equal(30 * 1.6f, line.Transform.LocalPosition.Y, 3);
        var bag = play.Ctrl.bonusBags[25];
        // A bag hangs one level above its score: 25 levels are 40, plus 1.6 gives 41.6.
        Assert.Equal(25 * 1.6f + 1.6f, bag.Transform.LocalPosition.Y, 3);
        Assert.Equal("got_bonus_25", bag.GameObject.Name);

        var money = ValueSystem.Instance.Money;
        // 26 passes the bag at 25 but neither the one at 50 nor the best of 30, so one bag pays 20
        // and the line stays.
        play.Scoring.AddScore(26);
        Assert.Equal(1, play.Ctrl.got_bonus);
        Assert.Equal(money + 20, ValueSystem.Instance.Money);
        // Markers come down as the score grows; 30 - 26 leaves 4 levels, or 6.4.
        Assert.Equal(4 * 1.6f, line.Transform.LocalPosition.Y, 3);
        // Scoring nothing runs the check again at 26, and the bag already taken must not pay
        // twice.
        play.Scoring.AddScore(0);
        Assert.Equal(money + 20, ValueSystem.Instance.Money);
        Assert.Equal((50 - 26) * 1.6f + 1.6f, play.Ctrl.bonusBags[50].Transform.LocalPosition.Y, 3);

        // The score becomes 31, past the best of 30, so the line is hidden.
        play.Scoring.AddScore(5);
        Assert.False(line.ActiveSelf);
    }

    [Fact]
    public void Marker_numbers_are_set_in_the_games_rounded_font()
    {
        using var play = new PlayHost();
        PlayerDataSystem.Instance.SetProgress(eGetWay.MaxScore, 30);
        play.Stage.StartPlaying();
        play.Host.RunFrames(2);
        var labels = new[]
        {
            play.Ctrl.bonusBags[25].score!,
            play.Ctrl.bestLine!.GetComponentInChildren<WorldText>()!,
        };
        foreach (var label in labels)
        {
            Assert.NotSame(FontRef.Default, label.Font);
            Assert.True(label.Font.Sdf, $"{label.GameObject.Name}: {label.Font.Name}");
        }
    }

    /// <summary>
    /// A best of 5 is below the ten levels a rocket ride covers, and then the line is not created
    /// at all.
    /// </summary>
    [Fact]
    public void A_best_score_under_the_ride_length_shows_no_line()
    {
        using var play = new PlayHost();
        PlayerDataSystem.Instance.SetProgress(eGetWay.MaxScore, 5);
        play.Stage.StartPlaying();
        play.Host.RunFrames(1);
        Assert.Null(play.Ctrl.bestLine);
    }

    [Fact]
    public void The_camera_rises_a_level_per_landing_and_zooms_out_over_the_stack_on_failure()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.LandPerfectlyOn(ePlatform.CatTree);
        play.Host.WaitUntil(() => play.Ctrl.StackNum == 1, 120, "landing");
        var camera = play.Host.World.Find("MainCamera")!;
        play.Host.WaitUntil(() => MathF.Abs(camera.Transform.Position.Y - 1.6f) < 0.001f, 150, "camera one level up");
        Assert.Equal(1.6f, GameSystem.TapArea.Transform.LocalPosition.Y, 2);
        // No tap follows, so the run fails on its own with one tree stacked.
        play.RunUntil(St.Fail);
        // 66 frames let the zoom-out finish before its size is compared.
        play.Host.Advance(1.1);
        var cam = camera.GetComponent<WhiskerHeights.Engine.Rendering.Camera>()!;
        Assert.Equal(GameSystem.MainCamera.ZoomOutSize(play.Ctrl.StackNum), cam.OrthographicSize, 2);
    }

    [Fact]
    public void Platforms_of_a_finished_run_waiting_in_the_pool_do_not_touch_the_cat()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.LandPerfectlyOn(ePlatform.CatTree);
        play.RunUntil(St.MainUI);
        play.Stage.StartPlaying();
        play.Host.RunFrames(2);
        // Makes the cat jump while the earlier run's platforms are pooled. A touch would show as a
        // trigger result or as a change of stage, and the result of the earlier failure must be
        // gone as well.
        GameSystem.TapArea.Notify();
        play.Host.Advance(1.6);
        Assert.True(play.Stage.IsNow(St.ClassicPlaying));
        Assert.Equal(Cat.eTriggerResult.None, play.Cat.TriggerResult);
    }

    [Fact]
    public void The_revive_offer_is_queued_in_the_popup_line_up()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        // With ten points and no tap, the run reaches the revive offer on its way to failing.
        play.Scoring.AddScore(10);
        play.RunUntil(St.WaitRecover);
        Assert.True(UIStation.IsLiningUp(eUI.Revive));
    }
}
