/*
 * Follows the menu cat's idle acts frame by frame through the act reported by MenuCatIdle, the
 * picture on the pose's sprite renderer and the pose's own scale and rotation. A long stay in the
 * menu must bring movement, several acts and each painted frame; starting a run must put all of
 * that back to rest. With reduced motion, the cat's pose and the start button must hold their
 * scale throughout.
 */
using System.Numerics;
using WhiskerHeights.Game.Content.Looks;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class MenuCatIdleTests
{
    [Fact]
    public void The_menu_cat_acts_now_and_then_and_stands_as_the_clips_expect_once_a_run_starts()
    {
        using var game = ScreenGame.InMainMenu();
        var idle = GameSystem.Instance.canvasMain.GetComponent<MenuCatIdle>()!;
        var pose = GameSystem.BGLayout.cat!.animator!.Transform.Find(CatLook.Pose)!;
        var picture = pose.GameObject.GetComponent<WhiskerHeights.Engine.Rendering.SpriteRenderer>()!;
        string look = GameSystem.BGLayout.cat!.animator!.Name;
        var acts = new HashSet<MenuCatIdle.Act>();
        var pictures = new HashSet<string>();
        bool moved = false;

        // The 2400 frames are stepped singly, since sampling at longer gaps could miss a picture
        // or a pose that shows only briefly.
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            game.RunFrames(1);
            acts.Add(idle.Now);
            pictures.Add(picture.Sprite?.Name ?? "");
            moved |= pose.LocalScale != Vector3.One || pose.LocalRotation != 0f;
        }
        Assert.True(moved);
        // Act.None is also collected whenever the cat rests, so four entries can mean three real
        // acts and the rest state.
        Assert.True(acts.Count >= 4, string.Join(",", acts));
        // Every act's own painted frame shows on screen, the look's own and no other cat's.
        foreach (var name in MenuCatIdle.FRAMES) Assert.Contains(look + "_" + name, pictures);

        // The run has to start in the middle of an act, a few frames in; on a resting cat the
        // checks below would pass without any reset.
        game.WaitUntil(() => idle.Now != MenuCatIdle.Act.None, 60 * 10, "an act");
        game.RunFrames(5);
        GameSystem.StageMgr.StartPlaying();
        game.RunFrames(1);

        Assert.Equal(MenuCatIdle.Act.None, idle.Now);
        Assert.DoesNotContain(MenuCatIdle.FRAMES, f => picture.Sprite!.Name.EndsWith("_" + f, StringComparison.Ordinal));
        Assert.Equal(Vector3.One, pose.LocalScale);
        Assert.Equal(0f, pose.LocalRotation);
    }

    [Fact]
    public void With_reduced_motion_the_menu_cat_and_the_start_button_keep_still()
    {
        using var game = ScreenGame.InMainMenu();
        WhiskerHeights.Game.Player.GameSettings.ReducedMotion = true;
        var start = GameSystem.Instance.canvasMain.start!.Transform;
        var pose = GameSystem.BGLayout.cat!.animator!.Transform.Find(CatLook.Pose)!;

        // Checked after each of the 1200 frames, so even one frame of movement fails the case.
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            game.RunFrames(1);
            Assert.Equal(Vector3.One, pose.LocalScale);
            Assert.Equal(Vector3.One, start.LocalScale);
        }
    }
}
