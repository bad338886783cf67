using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Services;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Presents a cat or a cat tree the player has just earned and offers a rewarded view to take it home. The
/// reward runs the opener's unlock action with the item's id; every hide tells the observers, which offer the
/// next gift or move the stage on.
/// </summary>
public partial class PopupGift : GUIBase, PopupGift.iPopupGiftSubject
{
    public Transform? popupGroup;
    public Animator? animator;
    public Image? image;
    public Text? catName;
    public Text? getWay;
    public Button? ads;
    public Button? close;
    public Button? got;
    public GameObject? adsGroup;
    public GameObject? buttonGet;
    public iItemData? newItem;
    public Action<string>? AdsReward;
    public List<iPopupGiftObserver> obs = new();

    private bool wired;

    /// <summary>
    /// The line-up's entry: parameters are the observer, the item (a cat or platform row) and the unlock action.
    /// </summary>
    public static void PopShow(object[] parameters) => GameTask.Forget(PopShowAsync(parameters), "PopupGift.PopShow");

    private static async Task PopShowAsync(object[] parameters)
    {
        var popup = await UIStation.Canvas<PopupGift>();
        var observer = ObserverLink.For(parameters.Length > 0 ? parameters[0] : null);
        if (parameters.Length < 3 || observer == null || parameters[1] is not iItemData item || parameters[2] is not Action<string> afterAds)
        {
            // A malformed entry would block the line-up for good; drop it and say so.
            WhiskerHeights.Engine.Logging.Log.Error("PopupGift.PopShow: expected [observer, item, unlock action]");
            UIStation.RemoveAction(eUI.Gift);
            return;
        }
        await popup.Show(observer, item, afterAds);
    }

    /// <summary>Unregisters an opener (or its link) once the popup exists.</summary>
    public static async Task Detach(object opener)
    {
        var popup = await UIStation.Canvas<PopupGift>();
        var observer = ObserverLink.For(opener);
        if (observer != null) popup.UnRegister(observer);
    }

    protected override void Start() => Wire();

    private void Wire()
    {
        if (wired) return;
        wired = true;
        close?.OnClick.AddListener(Close);
        got?.OnClick.AddListener(Close);
        ads?.OnClick.AddListener(AdsClcik);
    }

    public async Task Show(iPopupGiftObserver observer, iItemData item, Action<string> afterAds)
    {
        Wire();
        base.Show();
        if (popupGroup != null) ShowPopupScale(popupGroup, null);
        animator?.Play("Show", 0, 0f);
        MusicSystem.Instance.PlaySound(SoundName.PopClick);
        Common.Delay(1f, () => MusicSystem.Instance.PlaySound(SoundName.GotItem));
        adsGroup?.SetActive(true);
        buttonGet?.SetActive(false);
        UIStation.Hide(eUI.Rate);
        Register(observer);
        newItem = item;
        AdsReward = afterAds;

        await ShowPicture(item);
        var table = await ResourceStation.LoadJson<LocalizationTable>();
        if (catName != null) catName.Value = table.LocalizationText(item.getLocalName());
        if (getWay != null) getWay.Value = table.LocalizationFormat(item.getLocalInfo(), item.getCondition());
    }

    /// <summary>
    /// A platform's gift picture from the platform atlas, a cat's icon from the item atlas. A picture that cannot be
    /// loaded leaves the previous one and is reported; the texts still follow.
    /// </summary>
    private async Task ShowPicture(iItemData item)
    {
        try
        {
            var sprite = item is sPlatformData platform
                ? await AtlasStation.GetSprite(eBundle.PlatformAtlas, platform.Gift_Icon ?? "")
                : await AtlasStation.GetSprite(eBundle.ItemSpriteAtlas, item.getIcon());
            if (image != null && sprite != null) image.Sprite = sprite;
        }
        catch (WhiskerHeights.Engine.Assets.AssetNotFoundException ex)
        {
            WhiskerHeights.Engine.Logging.Log.Warning($"PopupGift: no picture for {item.getID()}: {ex.Message}");
        }
    }

    public void AdsClcik()
    {
        if (ads != null) ads.Interactable = false;
        ShowAds();
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.WatchAds_Gift();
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
        if (newItem != null) AdsReward?.Invoke(newItem.getID());
        adsGroup?.SetActive(false);
        buttonGet?.SetActive(true);
        AnalyticsSystem.FinishAds_Gift();
    }

    public void AdClose(bool isRewarded)
    {
        if (!isRewarded && ads != null) ads.Interactable = true;
    }

    public void FailToLoad()
    {
        if (ads != null) ads.Interactable = true;
    }

    public void Close()
    {
        Hide();
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
    }

    public override void Hide()
    {
        base.Hide();
        if (ads != null) ads.Interactable = true;
        UIStation.RemoveAction(eUI.Gift);
        Notify();
        GameSystem.Instance.RateRule();
    }

    public void Register(iPopupGiftObserver observer)
    {
        if (!obs.Contains(observer)) obs.Add(observer);
    }

    public void UnRegister(iPopupGiftObserver observer) => obs.Remove(observer);

    public void Notify()
    {
        for (int i = 0; i < obs.Count; i++) obs[i].Notified();
    }
}
