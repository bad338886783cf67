/*
 * Runs the shop's free-coins offer, from the click through the rewarded view to the end of the
 * cool-down. A click turns the button off and hands three callbacks to the ads system; a failed
 * load or an unrewarded close turns it back on. An earned reward adds the coins and restarts the
 * gacha system's cool-down, whose timer calls CDStart, RefreTime and CDEnd, registered in Start.
 */
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Player;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.Game.UI;

// The free-coins button: a rewarded view pays the current row's reward and starts the cool-down.
public partial class PopupShop
{
    public const string ParticleAdsCoin = "ParticleAdsCoin";

    public void AdsClick()
    {
        // Off before the view is requested, so a second click cannot ask for another while this
        // one is pending.
        adsBtn.Interactable = false;
        SetButtonAnim(false);
        var events = AdsSystem.GetAdsRewardEvents();
        events.OnAdFailedToLoad = FailToLoad;
        events.OnAdClosed = AdClose;
        events.OnUserEarnedReward = () => GameTask.Forget(UserEarnedReward(), "PopupShop.UserEarnedReward");
        AdsSystem.Instance.ShowRewardedAds(events);
        AnalyticsSystem.WatchAds_Money();
    }

    public async Task UserEarnedReward()
    {
        if (BigFloat.TryParse(shopData.AdsReward, out var reward)) ValueSystem.Instance.AddMoney(reward, true);
        else Log.Error($"PopupShop: the free-coins reward \"{shopData.AdsReward}\" is not a number");
        Gacha.NextAdsRestart();
        ScreenSound.Play(SoundName.Reward);
        if (PoolSystem.Exists)
        {
            var particle = await PoolSystem.Instance.GetGameObject(eBundle.Particle, ParticleAdsCoin, sFileExtension.Prefab, adsBtn.Transform);
            // Out from under the button so it plays where it started; it stays on the popup's canvas to be drawn.
            particle.Transform.SetParent(Transform, true);
        }
        AnalyticsSystem.FinishAds_Money();
        SetButtonAnim(false);
    }

    public void AdClose(bool isRewarded)
    {
        // After a reward the button stays off through the cool-down; CDEnd turns it on again.
        if (isRewarded) return;
        adsBtn.Interactable = true;
        SetButtonAnim(true);
    }

    public void FailToLoad()
    {
        adsBtn.Interactable = true;
        SetButtonAnim(true);
    }

    public void CDStart()
    {
        // Sets the text first, so the label does not appear with an old time.
        RefreTime();
        cdObject.SetActive(true);
        SetButtonAnim(false);
    }

    public void RefreTime() => cdTxt.Value = Common.TimeStringHMS(Gacha.NextAdsRemainSecond);

    public void CDEnd()
    {
        cdObject.SetActive(false);
        adsBtn.Interactable = true;
        SetButtonAnim(true);
    }
}
