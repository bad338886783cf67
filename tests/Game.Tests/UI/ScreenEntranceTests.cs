/*
 * Checks the animated half of a switch between menu and play: the incoming canvas is enabled at
 * once while its group is still faint and its "Safe" child still sits low. Both directions are
 * driven through the stage manager and sampled twice, a few frames in and again after the full
 * entrance time.
 */
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class ScreenEntranceTests
{
    // The incoming screen is switched on at once and comes in over a few frames; the outgoing one goes at once.
    [Theory]
    [InlineData("play")]
    [InlineData("menu")]
    public void The_incoming_screen_fades_and_rises_into_place(string to)
    {
        using var game = ScreenGame.InMainMenu();
        var system = GameSystem.Instance;
        if (to == "menu")
        {
            // Reaching the menu as an incoming screen means leaving it first, and that entrance
            // must finish before the one under test begins.
            GameSystem.StageMgr.StartPlaying();
            game.Advance(ScreenEntrance.SECONDS + 0.1);
            GameSystem.StageMgr.SetState(eStageState.MainUI);
        }
        else
        {
            GameSystem.StageMgr.StartPlaying();
        }
        Component screen = to == "menu" ? system.canvasMain : system.canvasPlaying;
        Component other = to == "menu" ? system.canvasPlaying : system.canvasMain;
        game.RunFrames(3);

        var group = screen.GameObject.GetComponent<CanvasGroup>()!;
        var safe = (RectTransform)screen.Transform.Find("Safe")!;
        Assert.True(screen.GetComponent<Canvas>()!.Enabled);
        Assert.False(other.GetComponent<Canvas>()!.Enabled);
        // Three frames in, the fade must have begun yet be visibly unfinished.
        Assert.InRange(group.Alpha, 0.01f, 0.7f);
        Assert.True(safe.AnchoredPosition.Y < -1f);

        game.Advance(ScreenEntrance.SECONDS);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0f, safe.AnchoredPosition.Y);
    }
}
