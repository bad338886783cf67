using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>The collection's two tabs, each with what it does differently from the other.</summary>
public static class CollectionTabs
{
    /// <summary>The cats: the scene shows the cat by its ID, and the random button sounds before the cat changes.</summary>
    public static readonly CollectionKind<CatTable, sCatData> Cats = new(Common.CAT_FIRST, SoundName.ChangeCat,
        randomSoundFirst: true, () => PlayerDataSystem.Instance.CatItems, PopupItem.RecoverCatPage,
        (element, id, row) => element.SetCatData(id, row, false), ShowCat);

    /// <summary>
    /// The cat trees: the scene shows the row's visual and its background colours, and the random button sounds
    /// once the name is written.
    /// </summary>
    public static readonly CollectionKind<PlatformTable, sPlatformData> Platforms = new(Common.PLATFORM_FIRST,
        SoundName.ButtonYes, randomSoundFirst: false, () => PlayerDataSystem.Instance.PlatformItems,
        PopupItem.RecoverPlatformPage, (element, id, row) => element.SetPlatformData(id, row, false), ShowPlatform);

    private static void ShowCat(string id, CatTable table)
    {
        if (!GameSystem.Exists) return;
        GameSystem.Instance.ChangeCat(id);
        GameSystem.Instance.AnimatorRecover();
    }

    private static void ShowPlatform(string id, PlatformTable table)
    {
        var row = table[id];
        if (!GameSystem.Exists) return;
        GameSystem.Instance.ChangePlatform(row.Prefab);
        GameSystem.Instance.RecoverPlatform();
        GameSystem.Instance.ChangeBackground(id, ElementItem.ParseColor(row.Color1), ElementItem.ParseColor(row.Color2));
    }
}
