using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Player;

// The free-coins cool-down: a countdown rebuilt from the saved next-ad time at every start and re-synchronised
// with the wall clock at every resume, so it runs while the app is in the background or closed.
public sealed partial class GachaSystem
{
    /// <summary>The free-coins button is waiting for its cool-down.</summary>
    public bool IsCDIng => countdownTimer != null && countdownTimer.IsCDIng;

    /// <summary>Whole seconds left of the cool-down, truncated toward zero.</summary>
    public int NextAdsRemainSecond => countdownTimer == null ? 0 : (int)decimal.Truncate(countdownTimer.RemainSecond);

    /// <summary>Seconds from now to the saved next-ad time; negative once it has passed.</summary>
    public decimal RemainSecondToNextWatchAds =>
        (decimal)(Save.NextWatchAdsTime - Save.Environment.LocalNow).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Builds the timer; it runs at once when the free coins were taken less than a cool-down ago.</summary>
    public void SetCDTimer()
    {
        countdownTimer?.Dispose();
        countdownTimer = NewCDTimer();
        if (Save.CanWatchAds) return;
        countdownTimer.ResetRemain(ClampedRemain());
        countdownTimer.Start();
    }

    public CountdownTimer NewCDTimer() => new(nextAdsTimeInterval, -1);

    /// <summary>The free coins were paid: the next ad is one cool-down from now, and the timer starts over.</summary>
    public void NextAdsRestart()
    {
        Save.SetNextAdsTime(Save.Environment.LocalNow.AddSeconds(nextAdsTimeInterval));
        countdownTimer ??= NewCDTimer();
        countdownTimer.ReStart();
    }

    /// <summary>Hooks the shop screen to the timer: start, every <paramref name="fixedSec"/> seconds, and end.</summary>
    public void SetCDTimerAction(Action? start, decimal fixedSec, Action? fixedRecall, Action? end)
    {
        countdownTimer ??= NewCDTimer();
        countdownTimer.SetStartRecall(start);
        countdownTimer.SetFixedRecall(fixedSec, fixedRecall);
        countdownTimer.AddEndRecall(end);
    }

    /// <summary>On resume the time spent in the background counts.</summary>
    public void Notified(bool pause)
    {
        if (pause || countdownTimer == null) return;
        countdownTimer.ResetRemain(ClampedRemain());
    }

    // A clock set back never locks the button for longer than one cool-down.
    private decimal ClampedRemain() => Math.Min(RemainSecondToNextWatchAds, nextAdsTimeInterval);
}
