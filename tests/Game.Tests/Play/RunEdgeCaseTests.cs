/*
 * Covers the corners of a run: reviving or giving up, score booking, repeated taps, animation
 * choice, launch timing, camera moves and landing results. Most tests start the whole game through
 * PlayHost, then set state directly or launch a platform far above the cat to reach one situation
 * without playing up to it. Some checks follow a call with no frame in between and so demand an
 * immediate effect; others run just enough frames for a timed move to finish.
 */
using WhiskerHeights.Engine.Async;
using St = WhiskerHeights.Game.Play.eStageState;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Play;

public class RunEdgeCaseTests
{
    [Fact]
    public void Closing_the_revive_offer_without_gifts_fails_the_run_at_once()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.Scoring.AddScore(10);
        play.RunUntil(St.WaitRecover);
        Assert.False(play.Stage.HasGift);
        play.Stage.SkipRevive();
        // No frame has run since SkipRevive, so the change to Fail must happen within the call.
        Assert.True(play.Stage.IsNow(St.Fail));
    }

    [Fact]
    public void The_menu_books_the_finished_runs_score_once_and_shows_zero()
    {
        using var play = new PlayHost();
        var save = PlayerDataSystem.Instance;
        // A best of 4 lies below the 13 scored later, so the finished run has to replace it.
        save.SetProgress(eGetWay.MaxScore, 4);
        long cum = save.GetWayProgress(eGetWay.CumScore);
        play.Stage.StartPlaying();
        play.Scoring.AddScore(13);
        play.RunUntil(St.WaitRecover);
        play.Stage.SkipRevive();
        play.RunUntil(St.MainUI);
        // Further frames in the menu would reveal the score being booked a second time.
        play.Host.RunFrames(5);
        Assert.Equal(cum + 13, save.GetWayProgress(eGetWay.CumScore));
        Assert.Equal(13, save.GetWayProgress(eGetWay.MaxScore));
        Assert.Equal(0, play.Scoring.score);
    }

    [Fact]
    public void Every_entry_into_classic_play_restarts_the_bottom_tree_and_the_cats_idle()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.Scoring.AddScore(10);
        play.RunUntil(St.WaitRecover);
        // Makes sure the cat is in another animation first; otherwise the check after Revive would
        // prove nothing.
        Assert.NotEqual("Idle01", play.Cat.animator!.GetCurrentStateName());
        // Puts the bottom tree into a different state for the same reason.
        play.Stage.btmPlatform!.Play("Cat_Tree05");
        play.Stage.Revive();
        Assert.Equal("Idle01", play.Cat.animator!.GetCurrentStateName());
        Assert.Equal("Cat_Tree01", play.Stage.btmPlatform!.animator!.GetCurrentStateName());
    }

    [Fact]
    public void A_second_tap_in_the_air_does_not_start_another_jump()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.Host.RunFrames(2);
        var jump = (Cat.Jump)play.Cat.moveStrategy!.moveStrategys[Cat.eMove.Jump];
        GameSystem.TapArea.Notify();
        var first = jump.jumpSequence;
        Assert.NotNull(first);
        // Gets the jump a tenth of a second under way, so a restart would visibly change its
        // elapsed time.
        play.Host.RunFrames(6);
        float elapsed = jump.JumpElapsed;
        GameSystem.TapArea.Notify();
        Assert.Equal(first, jump.jumpSequence);
        // No frame runs between the reading and the second tap, so the times must match exactly.
        Assert.Equal(elapsed, jump.JumpElapsed);
    }

    [Fact]
    public void Past_the_combo_threshold_the_jumps_tumble_left_and_right_in_turn()
    {
        using var play = new PlayHost();
        var jump = (Cat.Jump)play.Cat.moveStrategy!.moveStrategys[Cat.eMove.Jump];
        play.Scoring.combos = 0;
        Assert.Equal("Jump01_2", jump.JumpAnima());
        // Reaching the table's highest combo count is already enough for the tumbling jumps.
        play.Scoring.combos = play.Scoring.scoringTable!.maxData.Combos;
        var seen = Enumerable.Range(0, 4).Select(_ => jump.JumpAnima()).ToList();
        // Sorted, because either side may come first; the next check fixes only that the two take
        // turns.
        Assert.Equal(new[] { "Jump02_2", "Jump02_3" }, seen.Take(2).OrderBy(x => x, StringComparer.Ordinal));
        Assert.Equal(new[] { seen[0], seen[1], seen[0], seen[1] }, seen);
        // A plain jump in between does not reset the alternation.
        play.Scoring.combos = 0;
        Assert.Equal("Jump01_2", jump.JumpAnima());
        play.Scoring.combos = play.Scoring.scoringTable!.maxData.Combos;
        // Four tumbles end on the second side, so the fifth has to use the first one again.
        Assert.Equal(seen[0], jump.JumpAnima());
    }

    [Fact]
    public void Classic_play_launches_its_first_platform_after_one_second_at_a_two_decimal_interval()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        // 57 frames, just short of one second; the six that follow bring it to 63, or 1.05 s.
        play.Host.Advance(0.95);
        Assert.Empty(play.Ctrl.movings);
        play.Host.Advance(0.1);
        Assert.Single(play.Ctrl.movings);
        var mode = Assert.IsType<PlatformController.ClassicPlaying>(play.Ctrl.StageStateContext.State);
        var row = mode.currDifficulty;
        Assert.InRange(mode.SpaceTime, row.Launch_Min_SpaceTime, row.Launch_Max_SpaceTime);
        // An interval of 1.37 equals its rounded value, while 1.374 would be off by 0.004 and
        // fail.
        Assert.Equal(Math.Round(mode.SpaceTime, 2), mode.SpaceTime, 4);
    }

    [Fact]
    public void A_combo_over_a_short_stack_bursts_every_tree_the_top_one_first()
    {
        using var play = new PlayHost();
        var ctrl = play.Ctrl;
        // Slide three trees in well above the cat so they stack at the end of their slides.
        for (int i = 0; i < 3; i++) ctrl.LaunchPlatform(ePlatform.CatTree, 40f + i * 1.6f, 0.1f, 0f);
        play.Host.WaitUntil(() => ctrl.StackNum == 3, 60, "three stacked trees");
        // A combo of 7 exceeds the three trees, so the burst has to stop at the bottom of the
        // stack.
        ctrl.PlayStackeAnimation(7);
        play.Host.WaitUntil(() => ctrl.stackeds.All(p => p.combo != null), 30, "combo bursts");
        var states = ctrl.stackeds.Select(p => p.combo!.animator!.GetCurrentStateName()).ToArray();
        // The list runs from bottom to top, so the top tree, last in it, gets Show_1.
        Assert.Equal(new[] { "Show_3", "Show_2", "Show_1" }, states);
    }

    [Theory]
    [InlineData(1536, 2048, 10.5f)] // 4:3
    [InlineData(1200, 1920, 10.5f)] // 16:10
    [InlineData(1080, 1920, 10.5f)] // 16:9
    [InlineData(1080, 2160, 11f)] // 18:9
    [InlineData(1080, 2340, 11.5f)] // 19.5:9
    [InlineData(1080, 2520, 11.5f)] // 21:9
    public void The_cameras_base_size_follows_the_screen_class(int width, int height, float size)
    {
        _ = new WhiskerHeights.Engine.Scene.World();
        // No case expects 99, so the test passes only if UpdateDPI assigns a size.
        var camera = new MainCamera { camSize = 99f };
        try
        {
            DpiSystem.Initialize(width, height);
            camera.UpdateDPI(DpiSystem.GetDpiValue());
            Assert.Equal(size, camera.camSize, 4);
        }
        finally
        {
            // The screen class is shared static state; it goes back to the harness's default
            // window so later tests do not inherit this one.
            DpiSystem.Initialize(540, 960);
        }
    }

    [Fact]
    public void A_new_height_move_replaces_the_running_one_and_the_tap_area_follows()
    {
        using var play = new PlayHost();
        var camera = GameSystem.MainCamera;
        // Level 3 is a height of 4.8 and level 12 is 19.2. The second move begins ten frames into
        // the first, before that one has arrived.
        camera.MoveHeight(3, true);
        play.Host.RunFrames(10);
        camera.MoveHeight(12, true);
        play.Host.Advance(0.5);
        float y = camera.Transform.Position.Y;
        // Halfway through the second move the camera must be between the two targets; the tap area
        // has to match it here as well as at the end.
        Assert.InRange(y, 4.8f, 19.2f);
        Assert.Equal(y, GameSystem.TapArea.Transform.LocalPosition.Y, 3);
        // Together with the half second above, this gives the second move 63 frames, slightly over
        // a second.
        play.Host.Advance(0.55);
        Assert.Equal(19.2f, camera.Transform.Position.Y, 3);
        Assert.Equal(19.2f, GameSystem.TapArea.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_fall_reports_its_end_once_half_a_unit_above_its_target()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.RunUntil(St.Fail);
        var fall = (Cat.Parachute)play.Cat.moveStrategy!.moveStrategys[Cat.eMove.Parachute];
        var cat = play.Cat.Transform;
        // Compared as soon as Fail is reached, before the fall has moved the cat: the target is
        // three units below it.
        Assert.Equal(cat.LocalPosition.Y - 3f, fall.targetY, 3);
        // Places the cat at a height and updates the fall by hand, so no frame can move the cat or
        // the stage in between.
        void At(float y)
        {
            var p = cat.LocalPosition;
            cat.LocalPosition = new System.Numerics.Vector3(p.X, y, p.Z);
            fall.OnUpdate();
        }
        // 0.6 above the target is still too high to end the fall; 0.5 is the limit and counts.
        At(fall.targetY + 0.6f);
        Assert.True(play.Stage.IsNow(St.Fail));
        At(fall.targetY + 0.5f);
        var menu = play.Stage.StageStateContext.StageState;
        Assert.True(play.Stage.IsNow(St.MainUI));
        At(fall.targetY);
        // The same state object proves that going lower did not enter the menu again.
        Assert.Same(menu, play.Stage.StageStateContext.StageState);
    }

    [Fact]
    public void The_room_takes_the_combo_colours_past_the_threshold_and_drops_them_below_it()
    {
        using var play = new PlayHost();
        var table = ResourceStation.LoadJson<WhiskerHeights.Game.Data.PlatformTable>().CompletedResult();
        var row = table.Data(PlayerDataSystem.Instance.NowPlatform);
        var layer = GameSystem.BGLayout.backgorund[0]!;
        play.Scoring.combos = play.Scoring.scoringTable!.maxData.Combos;
        // Setting the combo count directly tells nobody, so the observers are notified by hand.
        play.Scoring.NotifyCBs(play.Scoring.combos, 1);
        // The colour changes over time, and 66 frames let it arrive.
        play.Host.Advance(1.1);
        Assert.Equal(Common.HexToColor(row.ColorCombo1), layer.Color);
        play.Scoring.combos = 0;
        play.Scoring.NotifyCBs(0, 0);
        play.Host.Advance(1.1);
        Assert.Equal(Common.HexToColor(row.Color1), layer.Color);
    }

    [Fact]
    public void The_menu_puts_the_combo_sound_back_to_its_plain_pitch()
    {
        using var play = new PlayHost();
        // A combo of 7 raises the pitch to 1.5, which gives Reset something to undo.
        play.Scoring.ComboSoundPitch(7);
        Assert.Equal(1.5f, MusicSystem.Instance.ComboSound.Pitch, 3);
        play.Scoring.Reset();
        Assert.Equal(1.0f, MusicSystem.Instance.ComboSound.Pitch, 3);
    }

    [Fact]
    public void A_revive_drops_the_platforms_in_flight_centres_the_stack_and_launches_just_above_it()
    {
        using var play = new PlayHost();
        var ctrl = play.Ctrl;
        play.Stage.StartPlaying();
        play.Scoring.AddScore(10);
        play.RunUntil(St.WaitRecover);
        ctrl.LaunchPlatform(ePlatform.CatTree, 40f, 0.1f, 0f);
        play.Host.WaitUntil(() => ctrl.StackNum == 1, 60, "a stacked tree");
        var stacked = ctrl.stackeds[0].Transform;
        var at = stacked.LocalPosition;
        // Moves the tree off centre so that centring can be seen; its height and depth must
        // survive the revive.
        stacked.LocalPosition = new System.Numerics.Vector3(0.7f, at.Y, at.Z);
        // A five-second slide keeps this tree in the air until Revive is called.
        ctrl.LaunchPlatform(ePlatform.CatTree, 50f, 5f, 0f);
        play.Host.WaitUntil(() => ctrl.movings.Count >= 2, 60, "a tree in flight");
        play.Stage.Revive();
        Assert.Empty(ctrl.movings);
        Assert.Equal(new System.Numerics.Vector3(0f, at.Y, at.Z), stacked.LocalPosition);
        // The launch count falls back to the stack's size, so dropped platforms leave no gap below
        // the next one.
        Assert.Equal(ctrl.StackNum, ctrl.launchNum);
        Assert.Equal(ctrl.StackedHeight, ctrl.NewPlatformHeight, 4);
    }

    [Fact]
    public void A_hit_reports_the_failed_jump_while_the_stage_is_still_in_classic_play()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        var seen = new JumpRecorder(play.Stage);
        play.Cat.Register<Cat.iCatJumpObserver>(seen);
        play.RunUntil(St.PopFly);
        // Exactly one report arrives, without success or combo, and it carries the state before
        // PopFly.
        Assert.Equal(new[] { "False False ClassicPlaying" }, seen.Events);
    }

    /// <summary>
    /// Notes the stage state inside the callback itself, since reading it after RunUntil would give
    /// the later state.
    /// </summary>
    private sealed class JumpRecorder(StageManager stage) : Cat.iCatJumpObserver
    {
        public List<string> Events { get; } = new();

        public void NotifiedJump(bool success, bool combo) => Events.Add($"{success} {combo} {stage.NowState}");
    }

    [Theory]
    [InlineData(ePlatform.Skyrockets)]
    [InlineData(ePlatform.NewCat)]
    public void A_special_tree_slides_in_raised_and_settles_when_it_stacks(ePlatform kind)
    {
        using var play = new PlayHost();
        var ctrl = play.Ctrl;
        ctrl.LaunchPlatform(kind, 40f, 0.5f, 0f);
        // The animator and tail may appear after the platform starts moving, so both are awaited
        // before their positions are read.
        play.Host.WaitUntil(() => ctrl.movings.Count == 1 && ctrl.movings[0].animator != null && ctrl.movings[0].tail != null, 30, "a sliding tree");
        var platform = ctrl.movings[0];
        Assert.Equal(-0.95f, platform.animator!.Transform.LocalPosition.Y, 4);
        float side = MathF.Sign(platform.Transform.LocalPosition.X);
        // The tail trails on the side the tree comes from: at a negative X it sits at -7.3, at a
        // positive X at 7.3.
        Assert.Equal(side * 7.3f, platform.tail!.Transform.LocalPosition.X, 4);
        Assert.Equal(-0.9f, platform.tail.Transform.LocalPosition.Y, 4);
        play.Host.WaitUntil(() => ctrl.StackNum == 1, 60, "stacked");
        // The tree sinks by 0.13 when it stacks, from -0.95 to -1.08.
        Assert.Equal(-1.08f, platform.animator!.Transform.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(ePlatform.Skyrockets, Cat.eTriggerResult.Hit_L, false)]
    [InlineData(ePlatform.Skyrockets, Cat.eTriggerResult.Hit_R, false)]
    [InlineData(ePlatform.Skyrockets, Cat.eTriggerResult.Unstable_R, true)]
    [InlineData(ePlatform.NewCat, Cat.eTriggerResult.Hit_L, false)]
    [InlineData(ePlatform.NewCat, Cat.eTriggerResult.Hit_R, false)]
    [InlineData(ePlatform.NewCat, Cat.eTriggerResult.Stable, true)]
    public void Only_a_landing_that_is_not_a_hit_starts_the_rocket_or_collects_a_gift(ePlatform kind, Cat.eTriggerResult result, bool fires)
    {
        using var play = new PlayHost();
        var stage = play.Stage;
        // A gift needs a cat not yet collected, so the pool must be filled before the landing.
        play.Host.WaitUntil(() => stage.ungotGiftCats.Count > 0, 60, "gift pool");
        stage.StartPlaying();
        // Height 40 and a five-second slide keep the tree away from the cat, so the only result it
        // gets is the one passed in below.
        play.Ctrl.LaunchPlatform(kind, 40f, 5f, 0f);
        play.Host.WaitUntil(() => play.Ctrl.movings.Count == 1, 30, "a sliding tree");
        play.Ctrl.movings[0].OnTriggerResult(result);
        // Each kind is judged by its own effect: the ride state for a rocket, one collected gift
        // for the other.
        bool fired = kind == ePlatform.Skyrockets ? stage.IsNow(St.Skyrockets) : stage.GiftCount == 1;
        Assert.Equal(fires, fired);
    }
}
