using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.UI;

/// <summary>The cat tab's page (the apparel tab); its random button dresses the cat in a random unlocked cat.</summary>
public sealed class CatPage() : CollectionPage<CatTable, sCatData>(CollectionTabs.Cats)
{
    public Button randomCat { get => RandomButton; set => RandomButton = value; }

    public static List<ElementItem> CatList => CollectionTabs.Cats.Elements;
    public static Dictionary<string, GameObject> CatTipList => CollectionTabs.Cats.Tips;
    public static GameObject? randomUse => CollectionTabs.Cats.RandomUse;
    public static int catNumber => CollectionTabs.Cats.Built;

    public Task BuildCatList() => BuildList();
    public void UnlockedCat() => Refresh();
    public static void CatSelect(string ID) => CollectionTabs.Cats.Select(ID);
    public static void CancelCatSelect(string ID) => CollectionTabs.Cats.CancelSelect(ID);
    public static void CancelCatSelect() => CollectionTabs.Cats.CancelSelect();

    /// <summary>The random button: a random unlocked cat becomes current.</summary>
    public void RandomApparelWear() => RandomPick();
}
