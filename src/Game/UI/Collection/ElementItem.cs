using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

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

    /// <summary>
    /// Empty until a page assigns a row; UnLocked does nothing while it is.
    /// </summary>
    public string ItemID = "";
    /// <summary>
    /// Filled only by SetCatData, as PlatformData is only by SetPlatformData; a cell's other struct
    /// is not updated, so check IsCat before reading either.
    /// </summary>
    public sCatData CatData;
    public sPlatformData PlatformData;

    /// <summary>
    /// Keeps a cell that is enabled again from adding a second click listener, which would run
    /// ChangeCat twice per click.
    /// </summary>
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

    public Task SetCatData(string itemID, sCatData catData, bool isNew)
    {
        CatData = catData;
        return SetData(itemID, catData.Icon, isNew);
    }

    public Task SetPlatformData(string itemID, sPlatformData platformData, bool isNew)
    {
        PlatformData = platformData;
        return SetData(itemID, platformData.Icon, isNew);
    }

    private async Task SetData(string itemID, string icon, bool isNew)
    {
        _ = isNew;
        ItemID = itemID;
        HideRedFrame();
        var sprite = await AtlasStation.GetSprite(eBundle.ItemSpriteAtlas, icon ?? "");
        if (sprite != null) cat.Sprite = sprite;
    }

    /// <summary>The tab the element belongs to.</summary>
    private CollectionKind Kind => IsCat ? CollectionTabs.Cats : CollectionTabs.Platforms;

    /// <summary>Shows the markers for the item's state in the save; a new, usable item joins its page's tip list.</summary>
    public void UnLocked()
    {
        if (ItemID.Length == 0) return;
        var kind = Kind;
        if (!kind.Owned.Has(ItemID))
        {
            locked.SetActive(true);
            video.SetActive(false);
            Black.SetActive(true);
            return;
        }
        if (!kind.Owned.IsUnlocked(ItemID))
        {
            locked.SetActive(false);
            video.SetActive(true);
            Black.SetActive(true);
            return;
        }
        locked.SetActive(false);
        video.SetActive(false);
        Black.SetActive(false);
        if (ItemID == kind.FirstID) return;
        bool isNew = kind.Owned.IsNew(ItemID);
        newTip.SetActive(isNew);
        if (!isNew) return;
        kind.Tips.TryAdd(ItemID, newTip);
        kind.TabTip?.SetActive(true);
    }

    public void ShowRedFrame() => use.SetActive(true);

    public void HideRedFrame() => use.SetActive(false);

    /// <summary>The element's click.</summary>
    public async Task ChangeCat()
    {
        var catTable = await ResourceStation.LoadJson<CatTable>();
        var platformTable = await ResourceStation.LoadJson<PlatformTable>();
        var localTable = await ResourceStation.LoadJson<LocalizationTable>();
        var kind = Kind;
        if (!kind.Owned.IsUnlocked(ItemID))
        {
            ScreenSound.Play(SoundName.UIFuse);
            var detail = await UIStation.Canvas<PopupDetail>();
            detail.Show(ItemID);
            PopupItem.pickGroup?.SetActive(false);
            kind.RecoverPages();
            return;
        }
        if (IsCat) Pick(CollectionTabs.Cats, catTable, localTable);
        else Pick(CollectionTabs.Platforms, platformTable, localTable);
    }

    /// <summary>A direct pick: the scene shows the item, which becomes current with the one red frame on the page.</summary>
    private void Pick<TTable, TRow>(CollectionKind<TTable, TRow> kind, TTable table, LocalizationTable localTable)
        where TTable : ItemTable<TRow>, new()
        where TRow : struct, iItemRow
    {
        kind.ShowInScene(ItemID, table);
        if (PopupItem.catName != null) PopupItem.catName.Value = localTable.LocalizationText(table.LocalName(ItemID));
        ScreenSound.Play(kind.PickSound);
        kind.RandomUse?.SetActive(false);
        kind.Owned.MakeCurrent(ItemID);
        if (ItemID != kind.FirstID)
        {
            newTip.SetActive(kind.Owned.IsNew(ItemID));
            kind.Tips.Remove(ItemID);
        }
        // One red frame on the page: the one of the item now shown.
        kind.CancelSelect();
        kind.Select(ItemID);
        if (kind.Tips.Count == 0) kind.TabTip?.SetActive(false);
    }

    /// <summary>A table colour "RRGGBB"; a broken one is logged and reads as white.</summary>
    public static Color ParseColor(string hex)
    {
        // Only FormatException is turned into white, so a malformed colour cannot stop a platform
        // change; other exceptions reach the caller.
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
