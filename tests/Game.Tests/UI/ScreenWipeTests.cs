using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

public class ScreenWipeTests
{
    // The curtain stands over the very frame the screens switch and has lifted once the incoming screen stands; the
    // menu coming back alone (the shop or the collection closing over it) brings no curtain.
    [Theory]
    [InlineData("play", true)]
    [InlineData("menu", true)]
    [InlineData("menu alone", false)]
    public void A_curtain_covers_the_switch_between_menu_and_run_and_lifts(string to, bool curtain)
    {
        using var game = ScreenGame.InMainMenu();
        var wipe = game.World.Services.TryGet<ScreenWipe>()!;
        var system = GameSystem.Instance;
        if (to == "menu")
        {
            GameSystem.StageMgr.StartPlaying();
            game.Advance(ScreenWipe.SECONDS + 0.1);
            Assert.False(wipe.Showing);
            GameSystem.StageMgr.SetState(eStageState.MainUI);
        }
        else if (to == "play")
        {
            GameSystem.StageMgr.StartPlaying();
        }
        else
        {
            system.ShowCanvasMain(false);
            game.RunFrames(2);
            system.ShowCanvasMain(true);
        }
        game.RunFrames(1);

        Assert.Equal(curtain, wipe.Showing);
        if (curtain) Assert.InRange(wipe.Alpha, 0.6f, ScreenWipe.COVER);
        else Assert.Equal(0f, wipe.Alpha);
        Assert.True((to == "play" ? system.canvasPlaying : (WhiskerHeights.Engine.Scene.Component)system.canvasMain).GetComponent<Canvas>()!.Enabled);

        game.Advance(ScreenWipe.SECONDS);
        Assert.False(wipe.Showing);
        Assert.Equal(0f, wipe.Alpha);
    }
}
