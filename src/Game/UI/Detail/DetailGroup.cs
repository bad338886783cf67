using System.Globalization;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// A small card of one cat (its <see cref="ID"/> is set in the layout): picture, name and, by the cat's route
/// tag, a shop button, a progress slider or a video button.
/// </summary>
public sealed class DetailGroup : Component
{
    public const string Shop = "Shop";
    public const string Score = "Score";
    public const string WatchAdsTimes = "WatchAdsTimes";

    public Text detailName = null!;
    public Text getway = null!;
    public Text barNumber = null!;
    public Image detailImage = null!;
    public Button shop = null!;
    public Button video = null!;
    public Slider pointslider = null!;
    public GameObject bar = null!;
    public CatTable catTable = new();
    public LocalizationTable localTable = new();
    public string ID = "";

    protected override void Start() => GameTask.Forget(FirstFrame(), "DetailGroup set-up");

    private async Task FirstFrame()
    {
        shop.OnClick.AddListener(() => GameTask.Forget(GoToShop(), "DetailGroup.GoToShop"));
        video.OnClick.AddListener(WatchVideo);
        catTable = await ResourceStation.LoadJson<CatTable>();
        localTable = await ResourceStation.LoadJson<LocalizationTable>();
        Log.Info("ID" + ID);
        await Refresh();
    }

    /// <summary>Picture, name and the controls of the cat's route tag; an unknown tag leaves the controls as they are.</summary>
    public async Task Refresh()
    {
        catTable.TryGet(ID, out var row);
        var sprite = await AtlasStation.GetSprite(eBundle.IconSpriteAtlas, row.Icon ?? "");
        if (sprite != null) detailImage.Sprite = sprite;
        detailName.Value = localTable.LocalizationText(ID);
        switch (row.GetWayName)
        {
            case Shop: SetControls(shopOn: true, barOn: false, videoOn: false); break;
            case Score: SetControls(shopOn: false, barOn: true, videoOn: false); break;
            case WatchAdsTimes: SetControls(shopOn: false, barOn: false, videoOn: true); break;
        }
    }

    private void SetControls(bool shopOn, bool barOn, bool videoOn)
    {
        shop.GameObject.SetActive(shopOn);
        bar.SetActive(barOn);
        video.GameObject.SetActive(videoOn);
    }

    public async Task GoToShop()
    {
        var popup = await UIStation.Canvas<PopupShop>();
        popup.Show();
    }

    /// <summary>The card's video button has no action.</summary>
    public void WatchVideo() { }

    public void SetBarText(int nowTimes, int targetTimes)
    {
        barNumber.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", nowTimes, targetTimes);
        pointslider.MaxValue = Math.Max(1, targetTimes);
        pointslider.Value = nowTimes;
    }
}
