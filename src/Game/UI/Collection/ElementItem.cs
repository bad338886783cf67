using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// One cell of a collection page: the item's icon with its lock, video, shade, new and red-frame markers. A click
/// makes a held, unlocked item current, or opens the detail popup for any other.
/// </summary>
public sealed class ElementItem : Component
{
    public Button clickapparel = null!;
    public GameObject newTip = null!;
    public GameObject locked = null!;
    public GameObject video = null!;
    public GameObject Black = null!;
    public GameObject use = null!;
    public Image cat = null!;

    public string ItemID = "";
    public sCatData CatData;
    public sPlatformData PlatformData;

    private bool wired;

    /// <summary>A cat element when its ID begins with "Cat", otherwise a platform element.</summary>
    public bool IsCat => Common.IsCatID(ItemID);

    protected override void OnEnable()
    {
        if (wired) return;
        wired = true;
        clickapparel.OnClick.AddListener(() => GameTask.Forget(ChangeCat(), "ElementItem.ChangeCat"));
        UnLocked();
    }

    public async Task SetCatData(string itemID, sCatData catData, bool isNew)
    {
        _ = isNew;
        ItemID = itemID;
        CatData = catData;
        HideRedFrame();
        await SetIcon(catData.Icon);
    }

    public async Task SetPlatformData(string itemID, sPlatformData platformData, bool isNew)
    {
        _ = isNew;
        ItemID = itemID;
        PlatformData = platformData;
        HideRedFrame();
        await SetIcon(platformData.Icon);
    }

    private async Task SetIcon(string icon)
    {
        var sprite = await AtlasStation.GetSprite(eBundle.ItemSpriteAtlas, icon ?? "");
        if (sprite != null) cat.Sprite = sprite;
    }

    /// <summary>Shows the markers for the item's state in the save; a new, usable item joins its page's tip list.</summary>
    public void UnLocked()
    {
        if (ItemID.Length == 0) return;
        var save = PlayerDataSystem.Instance;
        bool cat = IsCat;
        bool held = cat ? save.HasCat(ItemID) : save.HasPlatform(ItemID);
        bool unlocked = cat ? save.IsUnlockedCat(ItemID) : save.IsUnlockedPlatform(ItemID);
        if (!held)
        {
            locked.SetActive(true);
            video.SetActive(false);
            Black.SetActive(true);
            return;
        }
        if (!unlocked)
        {
            locked.SetActive(false);
            video.SetActive(true);
            Black.SetActive(true);
            return;
        }
        locked.SetActive(false);
        video.SetActive(false);
        Black.SetActive(false);
        if (ItemID == (cat ? Common.CAT_FIRST : Common.PLATFORM_FIRST)) return;
        bool isNew = cat ? save.IsNewCat(ItemID) : save.IsNewPlatform(ItemID);
        newTip.SetActive(isNew);
        if (!isNew) return;
        var tips = cat ? CatPage.CatTipList : PlatformPage.PlatformTipList;
        tips.TryAdd(ItemID, newTip);
        (cat ? PopupItem.TipCat : PopupItem.TipPlatform)?.SetActive(true);
    }

    public void ShowRedFrame() => use.SetActive(true);

    public void HideRedFrame() => use.SetActive(false);

    /// <summary>The element's click.</summary>
    public async Task ChangeCat()
    {
        var catTable = await ResourceStation.LoadJson<CatTable>();
        var platformTable = await ResourceStation.LoadJson<PlatformTable>();
        var localTable = await ResourceStation.LoadJson<LocalizationTable>();
        var save = PlayerDataSystem.Instance;
        bool cat = IsCat;
        bool usable = cat ? save.IsUnlockedCat(ItemID) : save.IsUnlockedPlatform(ItemID);
        if (!usable)
        {
            ScreenSound.Play(SoundName.UIFuse);
            var detail = await UIStation.Canvas<PopupDetail>();
            detail.Show(ItemID);
            PopupItem.pickGroup?.SetActive(false);
            if (cat) PopupItem.RecoverCatPage();
            else PopupItem.RecoverPlatformPage();
            return;
        }
        if (cat) PickCat(catTable, localTable);
        else PickPlatform(platformTable, localTable);
    }

    private void PickCat(CatTable catTable, LocalizationTable localTable)
    {
        if (GameSystem.Exists)
        {
            GameSystem.Instance.ChangeCat(ItemID);
            GameSystem.Instance.AnimatorRecover();
        }
        if (PopupItem.catName != null) PopupItem.catName.Value = localTable.LocalizationText(catTable.CatLocalName(ItemID));
        ScreenSound.Play(SoundName.ChangeCat);
        CatPage.randomUse?.SetActive(false);
        PlayerDataSystem.Instance.ChangeNowCat(ItemID);
        if (ItemID != Common.CAT_FIRST)
        {
            newTip.SetActive(PlayerDataSystem.Instance.IsNewCat(ItemID));
            CatPage.CatTipList.Remove(ItemID);
        }
        // One red frame on the page: the one of the cat now shown.
        CatPage.CancelCatSelect();
        CatPage.CatSelect(ItemID);
        if (CatPage.CatTipList.Count == 0) PopupItem.TipCat?.SetActive(false);
    }

    private void PickPlatform(PlatformTable platformTable, LocalizationTable localTable)
    {
        var row = platformTable[ItemID];
        if (GameSystem.Exists)
        {
            GameSystem.Instance.ChangePlatform(row.Prefab);
            GameSystem.Instance.RecoverPlatform();
            GameSystem.Instance.ChangeBackground(ItemID, ParseColor(row.Color1), ParseColor(row.Color2));
        }
        if (PopupItem.catName != null) PopupItem.catName.Value = localTable.LocalizationText(platformTable.PlatformLocalName(ItemID));
        ScreenSound.Play(SoundName.ButtonYes);
        PlatformPage.randomUse?.SetActive(false);
        PlayerDataSystem.Instance.ChangeNowPlatform(ItemID);
        if (ItemID != Common.PLATFORM_FIRST)
        {
            newTip.SetActive(PlayerDataSystem.Instance.IsNewPlatform(ItemID));
            PlatformPage.PlatformTipList.Remove(ItemID);
        }
        PlatformPage.CanclePlatformSelect();
        PlatformPage.PlatformSelect(ItemID);
        if (PlatformPage.PlatformTipList.Count == 0) PopupItem.TipPlatform?.SetActive(false);
    }

    /// <summary>After a random pick: the picked item's new marker goes, and the tab marker when no new item is left.</summary>
    internal static void ClearNew(string id, Dictionary<string, GameObject> tips, ElementItem? element, GameObject? tabTip)
    {
        element?.newTip.SetActive(false);
        tips.Remove(id);
        if (tips.Count == 0) tabTip?.SetActive(false);
    }

    /// <summary>A table colour "RRGGBB"; a broken one is logged and reads as white.</summary>
    public static Color ParseColor(string hex)
    {
        try
        {
            return Common.HexToColor(hex);
        }
        catch (FormatException ex)
        {
            Log.Error($"ElementItem: {ex.Message}");
            return Color.White;
        }
    }
}
