using WhiskerHeights.Engine.Async;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.Game.UI;

// The go-to-shop button and the watch-video unlock.
public partial class PopupDetail
{
    public async Task GoToShop()
    {
        var popup = await UIStation.Canvas<PopupShop>();
        popup.Show();
        Hide();
        ScreenSound.Play(SoundName.ButtonYes);
    }

    public void WatchVideo()
    {
        video.Interactable = false;
        ScreenSound.Play(SoundName.ButtonYes);
        AnalyticsSystem.WatchAds_GetItem();
        var events = AdsSystem.GetAdsRewardEvents();
        events.OnAdFailedToLoad = FailToLoad;
        events.OnAdClosed = AdClose;
        events.OnUserEarnedReward = UserEarnedReward;
        AdsSystem.Instance.ShowRewardedAds(events);
    }

    public void UserEarnedReward()
    {
        Hide();
        AfterAds();
        AnalyticsSystem.FinishAds_GetItem();
    }

    /// <summary>
    /// Unlocks the shown item and refreshes the collection. An item of the video route that the save does not hold
    /// yet is added unlocked, so the video the player watched always pays.
    /// </summary>
    public void AfterAds()
    {
        var save = PlayerDataSystem.Instance;
        if (IsCatShown)
        {
            if (save.HasCat(ID)) save.UnlockCat(ID);
            else save.AddCat(ID, true);
            PopupItem.ShowUnlockedCat();
        }
        else
        {
            if (save.HasPlatform(ID)) save.UnlockPlatform(ID);
            else save.AddPlatform(ID, true);
            PopupItem.ShowUnlockPlatform();
        }
    }

    public void AdClose(bool isRewarded)
    {
        if (!isRewarded) video.Interactable = true;
    }

    public void FailToLoad() => video.Interactable = true;
}
