using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.Play;

// Pause, quit, the rate prompt and the back key.
public sealed partial class GameSystem
{
    private static readonly long[] RatePlayTimes = [5, 15, 40];

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveData();
            GameServices.Of(World).DoNotification();
            Notify(true);
        }
        else
        {
            GameServices.Of(World).CancelPush();
            Notify(false);
        }
    }

    protected override void OnApplicationQuit()
    {
        SaveData();
        GameServices.Of(World).DoNotification();
    }

    public void SaveData() => PlayerDataSystem.Instance.SaveData();

    /// <summary>Shows the rate prompt at the 5th, 15th and 40th play; closes it otherwise.</summary>
    public void RateRule()
    {
        long playTimes = GetNewCatMgr.Progress(eGetWay.PlayTimes);
        if (Array.IndexOf(RatePlayTimes, playTimes) >= 0) GameTask.Forget(ShowRate(), "ShowRate");
        else Links.HideRate?.Invoke();
    }

    public async Task ShowRate()
    {
        if (PlayerPrefsSystem.HaveRated) return;
        if (Links.ShowRate is { } show) await show();
    }

    public void SetVibration(bool isVibration)
    {
        if (isVibration) Vibrate();
        else DeviceVibration()?.Cancel();
    }

    /// <summary>One 25 ms vibration at the default amplitude, unless the player turned vibration off.</summary>
    public void Vibrate()
    {
        if (PlayerPrefsSystem.IsCloseVibration) return;
        DeviceVibration()?.Vibrate(25);
    }

    /// <summary>Closes the topmost popup; with none open, quits through the app's quit path.</summary>
    public void EscapeDo()
    {
        if (Links.CloseTopPopup?.Invoke() ?? false) return;
        var lifetime = World.Services.TryGet<IAppLifetime>();
        if (lifetime == null)
        {
            Log.Warning("Back key: no app lifetime service, quitting the world directly");
            World.Quit();
            return;
        }
        lifetime.RequestQuit();
    }
}
