using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Player;

public sealed partial class GachaSystem
{
    /// <summary>The gacha system as the subject of the shop screens.</summary>
    public interface iGachaShopSubject
    {
        void RegisterGachaShop(iGachaShopObserver gachaShopObserver);

        void UnRegisterGachaShop(iGachaShopObserver gachaShopObserver);

        void Notify(sGachaShopData data);
    }
}
