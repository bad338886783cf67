using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Offers a rewarded view to continue a run that has just been lost, under a five-second countdown shown as a
/// ring. The reward continues the run; closing it or letting the countdown run out skips the revive.
/// </summary>
public partial class PopupRevive : GUIBase
{
    public Transform? popupGroup;
    public Button? close;
    public Image? image;
    public Button? adsToRevive;
    public CountdownTimer cdTimer = null!;
    public const decimal TIME = 5m;

    private bool wired;

    /// <summary>The line-up's entry: fetches the popup and shows it (its parameters are not used).</summary>
    public static void PopShow(object[] parameters) => GameTask.Forget(PopShowAsync(), "PopupRevive.PopShow");

    private static async Task PopShowAsync() => (await UIStation.Canvas<PopupRevive>()).Show();

    protected override void OnCreated()
    {
        cdTimer = new CountdownTimer(TIME, TIME, TimesUp, CountdownTimer.FixedDeltaTime, FixedRecall);
    }

    protected override void Start() => Wire();

    private void Wire()
    {
        if (wired) return;
        wired = true;
        close?.OnClick.AddListener(Close);
        adsToRevive?.OnClick.AddListener(AdsClick);
    }

    public override void Show()
    {
        Wire();
        if (popupGroup != null) ShowPopupScale(popupGroup, null);
        base.Show();
        if (adsToRevive != null) adsToRevive.Interactable = true;
        cdTimer.ReStart();
        FixedRecall();
    }

    /// <summary>Each fixed step while counting: the ring shows the share of time left (1 at the start, 0 at the end).</summary>
    public void FixedRecall()
    {
        if (image != null) image.FillAmount = (float)cdTimer.RemainderPercent;
    }

    public void TimesUp()
    {
        FixedRecall();
        GameSystem.StageMgr.SkipRevive();
        Hide();
    }

    public void Close()
    {
        cdTimer.Stop();
        GameSystem.StageMgr.SkipRevive();
        Hide();
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
    }

    public void AdsClick()
    {
        if (adsToRevive != null) adsToRevive.Interactable = false;
        cdTimer.Stop();
        ShowAds();
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.WatchAds_Revive();
    }

    private void ShowAds()
    {
        var events = AdsSystem.GetAdsRewardEvents();
        events.OnAdFailedToLoad = FailToLoad;
        events.OnAdClosed = AdClose;
        events.OnUserEarnedReward = UserEarnedReward;
        AdsSystem.Instance.ShowRewardedAds(events);
    }

    public void UserEarnedReward()
    {
        GameSystem.StageMgr.Revive();
        Hide();
        AnalyticsSystem.FinishAds_Revive();
    }

    public void AdClose(bool isRewarded)
    {
        if (!isRewarded && adsToRevive != null) adsToRevive.Interactable = true;
    }

    public void FailToLoad()
    {
        if (adsToRevive != null) adsToRevive.Interactable = true;
        cdTimer.Start();
    }

    public override void Hide()
    {
        base.Hide();
        UIStation.RemoveAction(eUI.Revive);
    }

    /// <summary>The back key skips the revive, like the close button.</summary>
    public override void EscapeDo() => Close();
}
