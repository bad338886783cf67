using WhiskerHeights.Game.Data;

namespace WhiskerHeights.Game.Player;

public sealed partial class GachaSystem
{
    /// <summary>A shop screen, told the price row of the next draw.</summary>
    public interface iGachaShopObserver
    {
        void OnChange(sGachaShopData data);
    }
}
