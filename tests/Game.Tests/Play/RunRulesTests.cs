/*
 * Plays whole games through PlayHost and checks rules that take several parts of the game
 * together. Each test builds its own PlayHost, starts a run or launches platforms through
 * play.Ctrl, then lets frames pass with RunFrames, Advance or WaitUntil until the state it wants
 * has come. Scores are fed straight into play.Scoring where the landing itself does not matter.
 * Money, the pool and the player's progress are reached through singletons, so tests read a
 * balance or a sound count first and compare the difference afterwards.
 */
using St = WhiskerHeights.Game.Play.eStageState;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Tests.Play;

/// <summary>Rules of a run that show only when the whole game plays: flights, rides, bags, slides and the pool.</summary>
public class RunRulesTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a tree sliding through the cat in the air must not cut the flight short
    public void The_hit_flight_lasts_one_second_and_then_the_run_fails(bool treeCrossesTheFlight)
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.RunUntil(St.PopFly);
        if (treeCrossesTheFlight)
        {
            // The tree is launched one platform step (1.6) above the next landing height, so it
            // does not slide into the cat by itself; the contact comes only when the test moves
            // it.
            play.Ctrl.LaunchPlatform(ePlatform.CatTree, play.Ctrl.NewPlatformHeight + 1.6f, 5f, play.Ctrl.NewPlatformZ);
            play.Host.WaitUntil(() => play.Ctrl.movings.Count > 0, 10, "a sliding tree");
            var tree = play.Ctrl.movings[^1];
            // The slide has to stop first, or it would go on setting the tree's X and pull it off
            // the cat again.
            tree.StopMoveX();
            play.Host.RunFrames(20);
            // Put the tree on the cat halfway through the flight: the next fixed step reports the contact.
            tree.Transform.Position = play.Cat.Transform.Position;
        }

        // WaitUntil gives the number of frames it ran. The 20 frames already spent in the tree
        // case are added back, so both cases are measured against the same range.
        int frames = play.Host.WaitUntil(() => !play.Stage.IsNow(St.PopFly), 300, "the end of the hit flight")
            + (treeCrossesTheFlight ? 20 : 0);

        // One second is about 60 frames; the range leaves a few frames for the steps at either
        // end. A flight cut short by the tree would end soon after frame 20 and fall below 58.
        Assert.InRange(frames, 58, 63);
        Assert.Equal(St.Fail, play.Stage.NowState);
    }

    [Fact]
    public void On_a_rocket_ride_the_camera_keeps_above_the_cat_and_the_rocket_leaves_at_the_top_of_the_arc()
    {
        using var play = new PlayHost();
        var ride = play.StartARocketRide();
        play.Host.WaitUntil(() => ride.IsFlying, 120, "take-off");
        // Kept in a local because ride.rocket is null once the ride is over, and the pool check
        // needs the object itself.
        var rocket = ride.rocket!;
        var camera = GameSystem.MainCamera.Transform;

        float topY = float.MinValue;
        float yWhenRemoved = float.NaN;
        // The condition doubles as a per-frame probe: it checks the camera, tracks the highest
        // point and notes when the rocket is pooled, and it ends the wait only when the flight is
        // over.
        play.Host.WaitUntil(() =>
        {
            if (!ride.IsFlying) return true;
            float catY = play.Cat.Transform.Position.Y;
            Assert.Equal(catY + 2.35f, camera.Position.Y, 3);
            topY = MathF.Max(topY, catY);
            // NaN means "not yet pooled", so only the first frame with the rocket in the pool sets
            // the height; later frames, with the cat falling, leave it alone.
            if (float.IsNaN(yWhenRemoved) && IsIdleInThePool(rocket, "Rocket01")) yWhenRemoved = catY;
            return false;
        }, 600, "the landing of the ride");

        Assert.False(float.IsNaN(yWhenRemoved), "the rocket went back to the pool during the flight");
        // topY is raised before yWhenRemoved is taken in the same frame, so the difference cannot
        // be negative. A rocket dropped at height 30 on an arc that peaks at 30.3 gives 0.3 and
        // passes; one dropped at 29 gives 1.3 and fails.
        Assert.InRange(topY - yWhenRemoved, 0f, 0.5f);
        Assert.Null(ride.rocket);
    }

    /// <summary>
    /// True only if a pool of that name exists and holds this very object; a name that was never
    /// pooled counts as not idle.
    /// </summary>
    private static bool IsIdleInThePool(GameObject go, string name) =>
        PoolSystem.Instance.pools.TryGetValue(name, out var idle) && idle.Contains(go);

    [Fact]
    public void Each_money_bag_pays_more_than_the_last_and_the_next_run_starts_again_from_the_first()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.Host.RunFrames(1);
        var pays = new List<BigFloat>();
        for (int bag = 0; bag < 3; bag++)
        {
            var before = ValueSystem.Instance.Money;
            // Each 25 points reach the next bag, at scores 25, 50 and 75, and the pay is read as
            // the change in money, so the balance at the start does not matter.
            play.Scoring.AddScore(25);
            pays.Add(ValueSystem.Instance.Money - before);
        }
        // Failing by hand skips the hit flight; the run must still get back to the menu before a
        // new one starts, since the bag count is expected to start over between runs.
        play.Stage.SetState(St.Fail);
        play.RunUntil(St.MainUI);

        play.Stage.StartPlaying();
        play.Host.RunFrames(1);
        var start = ValueSystem.Instance.Money;
        play.Scoring.AddScore(25);
        pays.Add(ValueSystem.Instance.Money - start);

        // The step is 20 a bag: 20, 40, 60, and then 20 again for the first bag of the second run.
        Assert.Equal(new BigFloat[] { new(20), new(40), new(60), new(20) }, pays);
    }

    [Fact]
    public void Trees_slide_in_from_both_sides()
    {
        using var play = new PlayHost();
        var sides = new HashSet<int>();
        for (int i = 0; i < 16; i++)
        {
            play.Ctrl.LaunchPlatform(ePlatform.CatTree, 40f + i * 1.6f, 5f, 0f);
            play.Host.RunFrames(1);
            // The newest tree is the last in movings, and the sign of its local X is its side. A
            // tree at X = 0 would add a 0 to the set and fail the comparison too.
            sides.Add(MathF.Sign(play.Ctrl.movings[^1].Transform.LocalPosition.X));
        }
        Assert.Equal(new HashSet<int> { -1, 1 }, sides);
    }

    [Fact]
    public void Tails_go_back_to_the_pool_when_their_tree_stacks_and_when_the_run_is_cleared()
    {
        using var play = new PlayHost();
        var ctrl = play.Ctrl;
        // The short slide of 0.2 lets this tree arrive and stack within the wait; the second one
        // gets 5, so that it is still sliding when Clear is called.
        ctrl.LaunchPlatform(ePlatform.CatTree, 40f, 0.2f, 0f);
        play.Host.WaitUntil(() => ctrl.movings.Count == 1 && ctrl.movings[0].tail != null, 30, "a sliding tree");
        // The tail's object is taken while the tree still slides, so it can be looked up in the
        // pool after the tree has stacked.
        var stackedTail = ctrl.movings[0].tail!.GameObject;
        play.Host.WaitUntil(() => ctrl.StackNum == 1, 60, "stacked");
        play.Host.Advance(0.3);
        Assert.True(IsIdleInThePool(stackedTail, "CatTail"));
        Assert.False(stackedTail.ActiveSelf);

        ctrl.LaunchPlatform(ePlatform.CatTree, 41.6f, 5f, 0f);
        play.Host.WaitUntil(() => ctrl.movings.Count == 1 && ctrl.movings[0].tail != null, 30, "a second sliding tree");
        var slidingTail = ctrl.movings[0].tail!.GameObject;
        ctrl.Clear();
        Assert.True(IsIdleInThePool(slidingTail, "CatTail"));
        // With both tails handed back, no entry of outer may still carry their pool name.
        Assert.DoesNotContain("CatTail", PoolSystem.Instance.outer.Values);
    }

    [Fact]
    public void A_combo_bonus_floats_up_as_a_plus_and_its_number()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.Host.RunFrames(2);
        play.Scoring.NotifiedJump(true, true);
        play.Scoring.NotifiedJump(true, true);
        play.Host.RunFrames(1);
        // Only texts active in the hierarchy count, and Single fails if the two landings leave
        // more than one showing.
        var texts = play.Ctrl.GameObject.GetComponentsInChildren<BonusText>().Where(t => t.GameObject.ActiveInHierarchy).ToList();
        var shown = Assert.Single(texts);
        Assert.Equal("+1", shown.bonus!.Text);
    }

    // Each landing result has its own look and sound: the cat's clip, the tree's clip, the sound, whether the tree
    // joins the stack and pays a coin, and for a hit the side the cat is knocked to. The offset is the cat's box
    // centre from the tree's centre, in tree half-widths (1 = its edge); "w" is the wobble offset.
    [Theory]
    [InlineData("0", "Jump01_3", "Cat_Tree05", "Perfect", true, 1, 0)]
    [InlineData("stable", "Jump01_3", "Cat_Tree02", "Go", true, 0, 0)]
    [InlineData("+wobble", "Wobble_Right", "Cat_Tree03", "Unstable", true, 0, 0)]
    [InlineData("-wobble", "Wobble_Left", "Cat_Tree04", "Unstable", true, 0, 0)]
    [InlineData("+edge", "Bump01", "Cat_Tree06", "Hit", false, 0, 1)]
    [InlineData("-edge", "Bump01", "Cat_Tree06", "Hit", false, 0, -1)]
    public void Each_landing_result_plays_its_own_clips_and_sound(string offset, string catClip, string treeClip,
        string sound, bool stacks, int coins, int knockedTo)
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.Host.RunFrames(2);
        var ctrl = play.Ctrl;
        // The long slide of 30 keeps the tree from arriving before the test puts it in place.
        ctrl.LaunchPlatform(ePlatform.CatTree, ctrl.NewPlatformHeight, 30f, ctrl.NewPlatformZ);
        play.Host.WaitUntil(() => ctrl.movings.Count == 1, 10, "a sliding tree");
        var tree = ctrl.movings[0];
        tree.StopMoveX();
        var box = tree.GetComponent<WhiskerHeights.Engine.Physics.BoxCollider2D>()!;
        var cat = play.Cat.boxCollider2D!.Bounds.Center;
        float half = box.Bounds.Size.X / 2f, w = Cat.UnstableOffset(box.Bounds.Size.X);
        // Each case takes a point well inside its zone, halfway between its two limits or 0.05
        // past the edge. With half = 1.3 and w = 0.91, "stable" is 0.58, "+wobble" is 1.105 and
        // "+edge" is 1.35. A positive dx means the cat is right of the tree's centre.
        float dx = offset switch
        {
            "0" => 0f,
            "stable" => (0.25f + w) / 2f,
            "+wobble" => (w + half) / 2f,
            "-wobble" => -(w + half) / 2f,
            "+edge" => half + 0.05f,
            _ => -(half + 0.05f),
        };
        // The tree under the cat, its top just below the cat's centre, as when the cat comes down on it.
        var at = tree.Transform.Position;
        // X is where the box centre must go; Y is already the transform's height, with the box
        // top's distance above the transform taken off. For a cat centre at 12, a tree at 10 and
        // its top at 10.8, Y is 11.15 and the top ends at 11.95.
        var shift = new System.Numerics.Vector2(cat.X - dx, cat.Y - 0.05f - box.Bounds.Max.Y + at.Y);
        // The box centre need not lie on the transform, so their difference in X is added back.
        tree.Transform.Position = new System.Numerics.Vector3(shift.X + at.X - box.Bounds.Center.X, shift.Y, at.Z);
        var money = ValueSystem.Instance.Money;
        // Sounds played before the landing are skipped by this count, so only the landing's own
        // sound can satisfy the check.
        int sounds = play.Host.Audio.OneShotCount;
        float catX = play.Cat.Transform.Position.X;

        // The contact is reported by hand, so the landing is judged at exactly the offset set
        // above.
        play.Cat.OnTriggerEnter2D(box);
        play.Host.RunFrames(1);

        Assert.Equal(catClip, play.Cat.animator!.GetCurrentStateName());
        Assert.Equal(treeClip, tree.animator!.GetCurrentStateName());
        Assert.Contains(play.Host.Audio.OneShots.Skip(sounds), o => o.Clip.Name == sound);
        Assert.Equal(stacks, ctrl.stackeds.Contains(tree));
        Assert.Equal(money + coins, ValueSystem.Instance.Money);
        if (knockedTo != 0)
        {
            Assert.Equal(St.PopFly, play.Stage.NowState);
            // Half a second is inside the one-second flight, when the cat has moved far enough to
            // show its side.
            play.Host.Advance(0.5);
            Assert.Equal(knockedTo, MathF.Sign(play.Cat.Transform.Position.X - catX));
        }
    }

    [Fact]
    public void A_money_bag_waits_until_its_score_then_bursts_with_its_sound_and_goes_back_to_the_pool()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.Host.RunFrames(2);
        // Bags are looked up by the score at which they burst.
        var bag = play.Ctrl.bonusBags[25];
        Assert.Equal("25", bag.score!.Text);

        // One point short of 25: the bag must stay idle and go on observing the score.
        play.Scoring.AddScore(24);
        play.Host.RunFrames(1);
        Assert.Equal("Idle", bag.animator!.GetCurrentStateName());
        Assert.Contains(bag, play.Scoring.observers);

        int sounds = play.Host.Audio.OneShotCount;
        play.Scoring.AddScore(1);
        play.Host.RunFrames(1);
        Assert.Equal("Show", bag.animator.GetCurrentStateName());
        Assert.DoesNotContain(bag, play.Scoring.observers);
        Assert.Contains(play.Host.Audio.OneShots.Skip(sounds), o => o.Clip.Name == "MoneyBag");

        play.Host.Advance(1);
        // The pool's key is "Bonus50" although this bag shows 25, so the lookup must use the
        // pool's name and not the score.
        Assert.True(IsIdleInThePool(bag.GameObject, "Bonus50"));
    }

    [Fact]
    public void The_bag_comes_down_with_the_score_and_the_passed_best_line_bursts_then_hangs_again_next_run()
    {
        using var play = new PlayHost();
        // The best score must be set before the run starts, so that the run has a best line to
        // hang.
        PlayerDataSystem.Instance.SetProgress(eGetWay.MaxScore, 12);
        play.Stage.StartPlaying();
        play.Host.RunFrames(2);
        var bag = play.Ctrl.bonusBags[25];
        var line = play.Ctrl.bestLine!;

        play.Scoring.AddScore(10);
        // No frame runs in between, so the bag moves within AddScore. It hangs 15 missing points *
        // 1.6 = 24 above the next platform's height.
        Assert.Equal((25 - 10) * 1.6f + play.Ctrl.StackedHeight + 1.6f, bag.Transform.LocalPosition.Y, 3);
        Assert.True(line.ActiveSelf);

        int sounds = play.Host.Audio.OneShotCount;
        // This makes 13, one past the best of 12, and the line must be gone when the call returns.
        play.Scoring.AddScore(3);
        Assert.False(line.ActiveSelf);
        Assert.Contains(play.Host.Audio.OneShots.Skip(sounds), o => o.Clip.Name == "BestLine");

        play.Stage.SetState(St.Fail);
        play.RunUntil(St.MainUI);
        play.Stage.StartPlaying();
        play.Host.RunFrames(2);
        // The same line object is used again, now at 13 * 1.6 = 20.8, where 13 is the score the
        // first run ended on.
        Assert.Same(line, play.Ctrl.bestLine);
        Assert.True(line.ActiveSelf);
        Assert.Equal(13 * 1.6f, line.Transform.LocalPosition.Y, 3);
    }
}
