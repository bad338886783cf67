using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.UI;

/// <summary>The platform tab's page; its random button puts up a random unlocked cat tree, with its background.</summary>
public sealed class PlatformPage() : CollectionPage<PlatformTable, sPlatformData>(CollectionTabs.Platforms)
{
    public Button random { get => RandomButton; set => RandomButton = value; }

    public static List<ElementItem> PlatformList => CollectionTabs.Platforms.Elements;
    public static Dictionary<string, GameObject> PlatformTipList => CollectionTabs.Platforms.Tips;
    public static GameObject? randomUse => CollectionTabs.Platforms.RandomUse;
    public static int platformNumber => CollectionTabs.Platforms.Built;

    public Task BuildPlatformList() => BuildList();
    public void UnlockedPlatform() => Refresh();
    public static void PlatformSelect(string ID) => CollectionTabs.Platforms.Select(ID);
    public static void CanclePlatformSelect(string ID) => CollectionTabs.Platforms.CancelSelect(ID);
    public static void CanclePlatformSelect() => CollectionTabs.Platforms.CancelSelect();

    /// <summary>The random button: a random unlocked platform becomes current, with its background.</summary>
    public void RandomPlatform() => RandomPick();
}
