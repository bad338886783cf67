using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Tests.Harness;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Tests.UI;

/// <summary>A started headless game waiting in its main menu, with the real screens and popups.</summary>
internal static class ScreenGame
{
    public static GameHostHarness InMainMenu()
    {
        var game = new GameHostHarness().Start();
        game.WaitUntil(() => GameSystem.Exists && GameSystem.Instance.IsInitialEnded, 600, "the main menu");
        game.RunFrames(2);
        return game;
    }

    /// <summary>The popup of class T, made through the station.</summary>
    public static T Popup<T>(this GameHostHarness game) where T : GUIBase
    {
        var task = UIStation.Canvas<T>();
        game.WaitUntil(() => task.IsCompleted, 60, typeof(T).Name);
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
        return task.CompletedResult();
    }

    /// <summary>The popup of class T, made and shown through the station.</summary>
    public static T Open<T>(this GameHostHarness game) where T : GUIBase
    {
        var popup = game.Popup<T>();
        popup.Show();
        game.RunFrames(1);
        return popup;
    }
}
