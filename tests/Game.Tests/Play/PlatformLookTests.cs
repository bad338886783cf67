/*
 * Checks how platforms look in a running game: the foot of the tree, the independence of animators
 * that share clips, and the streak behind a sliding platform. Each test starts the real game
 * through PlayHost, begins a run and launches a platform, then inspects the objects on the stage.
 * Landings and animation take frames, so the tests wait or step before they look.
 */
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Play;

namespace WhiskerHeights.Game.Tests.Play;

public class PlatformLookTests
{
    [Fact]
    public void Only_the_tree_on_the_floor_shows_its_foot()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.LandPerfectlyOn(ePlatform.CatTree);
        // The tap only starts the jump; stackeds has no entry to read until the landing has
        // counted.
        play.Host.WaitUntil(() => play.Ctrl.StackNum == 1, 120, "landing");

        var floorTree = play.Stage.btmPlatform!.animator!;
        var stacked = play.Ctrl.stackeds[0].animator!;
        // Equal names show that both trees use the same look, so the foot is the difference being
        // tested.
        Assert.Equal(floorTree.GameObject.Name, stacked.GameObject.Name);
        Assert.True(floorTree.GameObject.Find(Platform.FOOT_PATH)!.ActiveSelf);
        Assert.False(stacked.GameObject.Find(Platform.FOOT_PATH)!.ActiveSelf);
    }

    [Fact]
    public void Tree_looks_share_their_clips_but_each_plays_on_its_own()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.LandPerfectlyOn(ePlatform.CatTree);
        play.Host.WaitUntil(() => play.Ctrl.StackNum == 1, 120, "landing");
        var floorTree = play.Stage.btmPlatform!.animator!;
        var stacked = play.Ctrl.stackeds[0].animator!;
        Assert.NotSame(floorTree, stacked);
        Assert.Equal(floorTree.Clips.Count, stacked.Clips.Count);
        // Clips must be the same instances, which makes it matter that playback state is kept per
        // animator.
        for (int i = 0; i < floorTree.Clips.Count; i++) Assert.Same(floorTree.Clips[i], stacked.Clips[i]);

        floorTree.Play("Cat_Tree03");
        stacked.Play("Cat_Tree_Idle");
        // Nine frames are 0.15 s, enough for the shake to tilt the body past -3 degrees.
        play.Host.RunFrames(9);

        // The floor tree tilts through its shake; the stacked one keeps its own state, time and pose.
        Assert.True(floorTree.Transform.Find("Body")!.LocalRotation < -3f);
        // Exactly zero, with no tolerance: any leak of the floor tree's pose into this one would
        // show.
        Assert.Equal(0f, stacked.Transform.Find("Body")!.LocalRotation);
        Assert.Equal("Cat_Tree03", floorTree.GetCurrentStateName());
        Assert.Equal("Cat_Tree_Idle", stacked.GetCurrentStateName());
        Assert.True(floorTree.GetNormalizedTime() > 0.1f);
    }

    [Fact]
    public void A_sliding_platform_trails_a_tinted_streak_on_the_side_it_comes_from()
    {
        using var play = new PlayHost();
        play.Stage.StartPlaying();
        play.Ctrl.LaunchPlatform(ePlatform.CatTree, play.Ctrl.NewPlatformHeight, 2f, play.Ctrl.NewPlatformZ);
        play.Host.RunFrames(10);

        // The platform just launched is the last in the list.
        var platform = play.Ctrl.movings[^1];
        float x = platform.Transform.Position.X;
        // The sign of x tells which side it came from, so the test holds for either side. It must
        // be read before the platform reaches the centre, and only 10 frames of a 2 s slide have
        // run.
        int side = MathF.Sign(x);
        var streak = platform.tail!.Transform.Find("Streak")!.GameObject.GetComponent<SpriteRenderer>()!;
        // The streak lies between the platform and the edge it came from, its bright end (+x in the picture)
        // toward the platform.
        Assert.Equal(side, MathF.Sign(streak.Transform.Position.X - x));
        // Coming from the right (side = 1), the streak lies to the right and must be flipped so
        // that its bright end points left.
        Assert.Equal(side > 0, streak.FlipX);
        Assert.NotEqual(Color.White, streak.Color);
        Assert.True(streak.Color.A > 0.5f);
    }
}
