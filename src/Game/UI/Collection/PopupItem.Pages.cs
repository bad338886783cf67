/*
 * Keeps the static popup state that pages and elements reach without a popup instance, and moves
 * the pages of both tabs between the pool and the page area. A build takes pages from the pool
 * with contentRect as parent, so that is set first, and lists each with its object. A refresh
 * walks the list; a recover returns the objects and empties it. The tab markers and tables live in
 * CollectionTabs, and the properties here forward to them.
 */
using System.Numerics;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

// The shared state reachable by pages and elements, and the pooled pages of both tabs.
public partial class PopupItem
{
    public const string CatPageName = "CatPage";
    public const string PlatformPageName = "PlatformPage";

    public static RectTransform? contentRect;
    public static GameObject? pickGroup;
    public static GameObject? TipCat { get => CollectionTabs.Cats.TabTip; set => CollectionTabs.Cats.TabTip = value; }
    public static GameObject? TipPlatform { get => CollectionTabs.Platforms.TabTip; set => CollectionTabs.Platforms.TabTip = value; }
    public static Text? catName;
    /// <summary>
    /// CollectionKind.At turns an ID into a row index with this table and takes the element at that
    /// index, so its row order must match the table the page was built from.
    /// </summary>
    public static CatTable catTable { get => CollectionTabs.Cats.Table; set => CollectionTabs.Cats.Table = value; }
    public static PlatformTable platformTable { get => CollectionTabs.Platforms.Table; set => CollectionTabs.Platforms.Table = value; }
    public static readonly List<(CatPage Page, GameObject Object)> CatPageList = new();
    public static readonly List<(PlatformPage Page, GameObject Object)> PlatformPageList = new();
    public static int PageNumber = 1;

    /// <summary>Takes <paramref name="pageNumber"/> cat pages from the pool into the page area.</summary>
    public static Task BuildCatPage(int pageNumber) => BuildPages(CatPageList, CatPageName, pageNumber);

    /// <summary>Takes <paramref name="pageNumber"/> platform pages from the pool into the page area.</summary>
    public static Task BuildPlatformPage(int pageNumber) => BuildPages(PlatformPageList, PlatformPageName, pageNumber);

    public static void RecoverCatPage() => RecoverPages(CatPageList);

    public static void RecoverPlatformPage() => RecoverPages(PlatformPageList);

    /// <summary>Refreshes every element of the shown cat pages.</summary>
    public static void ShowUnlockedCat() => RefreshPages(CatPageList);

    /// <summary>Refreshes every element of the shown platform pages.</summary>
    public static void ShowUnlockPlatform() => RefreshPages(PlatformPageList);

    private static async Task BuildPages<TPage>(List<(TPage Page, GameObject Object)> pages, string template, int pageNumber)
        where TPage : CollectionPage
    {
        // One number serves both tabs: it holds the count asked for by the latest build of either.
        PageNumber = pageNumber;
        for (int i = 0; i < pageNumber; i++)
        {
            var go = await PoolSystem.Instance.GetGameObject(eBundle.Element, template, Vector3.Zero, Vector3.One,
                sFileExtension.Prefab, contentRect);
            var page = go.GetComponent<TPage>();
            // Pages are appended, so building 1 page twice with no recover between lists 2.
            if (page != null) pages.Add((page, go));
        }
    }

    private static void RecoverPages<TPage>(List<(TPage Page, GameObject Object)> pages) where TPage : CollectionPage
    {
        for (int i = 0; i < pages.Count; i++) PoolSystem.Instance.Recover(pages[i].Object);
        // Emptied so that a later recover does not return the same objects to the pool again.
        pages.Clear();
    }

    private static void RefreshPages<TPage>(List<(TPage Page, GameObject Object)> pages) where TPage : CollectionPage
    {
        for (int i = 0; i < pages.Count; i++) pages[i].Page.Refresh();
    }

    /// <summary>Forgets the shared references (the popup went away with its scene).</summary>
    public static void ResetShared()
    {
        contentRect = null;
        pickGroup = null;
        // The tabs' own ResetShared leaves TabTip and Table as they are, so both are reset here.
        TipCat = null;
        TipPlatform = null;
        catName = null;
        catTable = new CatTable();
        platformTable = new PlatformTable();
        CatPageList.Clear();
        PlatformPageList.Clear();
        PageNumber = 1;
        CollectionTabs.Cats.ResetShared();
        CollectionTabs.Platforms.ResetShared();
    }
}
