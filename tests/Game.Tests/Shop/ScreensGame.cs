using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Services;
using WhiskerHeights.Game.Tests.Harness;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.Shop;

/// <summary>The real game, headless, brought to its interactive main menu with the shop machine running.</summary>
public sealed class ScreensGame : IDisposable
{
    public ScreensGame(int width = 540, int height = 960)
    {
        Game = new GameHostHarness(width: width, height: height);
        Game.World.Services.Set<IGameServices>(new DeviceGameServices());
        Game.Start();
        Game.WaitUntil(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded, 900, "start-up end");
        Game.WaitUntil(() => GachaSystem.Instance.machines.ContainsKey(eGetWay.Shop), 60, "shop machine");
        Game.RunFrames(2);
        Assert.Null(Game.Session.Failure);
    }

    public GameHostHarness Game { get; }

    /// <summary>The popup of class T, made and shown, after one frame so its first-frame set-up has run.</summary>
    public T Open<T>(Action<T>? show = null) where T : GUIBase
    {
        var popup = Done(UIStation.Canvas<T>());
        if (show != null) show(popup);
        else popup.Show();
        Game.RunFrames(2);
        return popup;
    }

    public static T Done<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
        return task.CompletedResult();
    }

    public void Dispose()
    {
        DeviceGameServices.ResetAll();
        Game.Dispose();
    }
}
