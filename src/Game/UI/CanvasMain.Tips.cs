using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.Play;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

// The two "something waits" markers.
public partial class CanvasMain
{
    /// <summary>A held cat other than the starter is both new and unlocked.</summary>
    public bool CatNew
    {
        get
        {
            var data = PlayerDataSystem.Instance;
            bool found = false;
            foreach (var id in data.Cats.Keys)
            {
                if (id == Common.CAT_FIRST) continue;
                if (data.IsNewCat(id) && data.IsUnlockedCat(id))
                {
                    found = true;
                    break;
                }
            }
            isCatNew = found;
            return found;
        }
    }

    /// <summary>A held platform other than the starter is both new and unlocked.</summary>
    public bool PlatformNew
    {
        get
        {
            var data = PlayerDataSystem.Instance;
            bool found = false;
            foreach (var id in data.Platforms.Keys)
            {
                if (id == Common.PLATFORM_FIRST) continue;
                if (data.IsNewPlatform(id) && data.IsUnlockedPlatform(id))
                {
                    found = true;
                    break;
                }
            }
            isPlatformNew = found;
            return found;
        }
    }

    /// <summary>Shows the collection marker when the collection has tips or a new, unlocked item waits.</summary>
    public void ShowItemTip()
    {
        bool tips = CatPage.CatTipList.Count > 0 || PlatformPage.PlatformTipList.Count > 0;
        bool show = tips | CatNew | PlatformNew;
        itemTip?.SetActive(show);
    }

    /// <summary>
    /// Shows the shop marker when the player can pay for the next draw. The next price is the cost of the price row
    /// for draw (shop draws + 1); with no such row (every price used up) the marker stays hidden.
    /// </summary>
    public void ShowShopTip()
    {
        if (gachaShopTable == null || !GameSystemReady())
        {
            shopTip?.SetActive(false);
            return;
        }
        long next = WhiskerHeights.Game.Play.GameSystem.GetNewCatMgr.Progress(eGetWay.ShopTimes) + 1;
        string cost = gachaShopTable.Cost(next.ToString(System.Globalization.CultureInfo.InvariantCulture));
        bool show = BigFloat.TryParse(cost, out var price) && PlayerDataSystem.Instance.GetMoney >= price;
        shopTip?.SetActive(show);
    }

    public void ShowShopTip(bool isShow) => shopTip?.SetActive(isShow);

    private static bool GameSystemReady() => WhiskerHeights.Game.Play.GameSystem.Exists;
}
