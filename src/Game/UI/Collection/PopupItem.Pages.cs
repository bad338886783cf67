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
    public static GameObject? TipCat;
    public static GameObject? TipPlatform;
    public static Text? catName;
    public static CatTable catTable = new();
    public static PlatformTable platformTable = new();
    public static readonly List<(CatPage Page, GameObject Object)> CatPageList = new();
    public static readonly List<(PlatformPage Page, GameObject Object)> PlatformPageList = new();
    public static int PageNumber = 1;

    /// <summary>Takes <paramref name="pageNumber"/> cat pages from the pool into the page area.</summary>
    public static async Task BuildCatPage(int pageNumber)
    {
        PageNumber = pageNumber;
        for (int i = 0; i < pageNumber; i++)
        {
            var go = await PoolSystem.Instance.GetGameObject(eBundle.Element, CatPageName, Vector3.Zero, Vector3.One,
                sFileExtension.Prefab, contentRect);
            var page = go.GetComponent<CatPage>();
            if (page != null) CatPageList.Add((page, go));
        }
    }

    /// <summary>Takes <paramref name="pageNumber"/> platform pages from the pool into the page area.</summary>
    public static async Task BuildPlatformPage(int pageNumber)
    {
        PageNumber = pageNumber;
        for (int i = 0; i < pageNumber; i++)
        {
            var go = await PoolSystem.Instance.GetGameObject(eBundle.Element, PlatformPageName, Vector3.Zero, Vector3.One,
                sFileExtension.Prefab, contentRect);
            var page = go.GetComponent<PlatformPage>();
            if (page != null) PlatformPageList.Add((page, go));
        }
    }

    public static void RecoverCatPage()
    {
        for (int i = 0; i < CatPageList.Count; i++) PoolSystem.Instance.Recover(CatPageList[i].Object);
        CatPageList.Clear();
    }

    public static void RecoverPlatformPage()
    {
        for (int i = 0; i < PlatformPageList.Count; i++) PoolSystem.Instance.Recover(PlatformPageList[i].Object);
        PlatformPageList.Clear();
    }

    /// <summary>Refreshes every element of the shown cat pages.</summary>
    public static void ShowUnlockedCat()
    {
        for (int i = 0; i < CatPageList.Count; i++) CatPageList[i].Page.Refresh();
    }

    /// <summary>Refreshes every element of the shown platform pages.</summary>
    public static void ShowUnlockPlatform()
    {
        for (int i = 0; i < PlatformPageList.Count; i++) PlatformPageList[i].Page.Refresh();
    }

    /// <summary>Forgets the shared references (the popup went away with its scene).</summary>
    public static void ResetShared()
    {
        contentRect = null;
        pickGroup = null;
        TipCat = null;
        TipPlatform = null;
        catName = null;
        catTable = new CatTable();
        platformTable = new PlatformTable();
        CatPageList.Clear();
        PlatformPageList.Clear();
        PageNumber = 1;
        CatPage.ResetShared();
        PlatformPage.ResetShared();
    }
}
