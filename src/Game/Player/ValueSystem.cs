using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Player;

/// <summary>Coin and gem balances (placeholder until the currency code lands).</summary>
public partial class ValueSystem : Singleton<ValueSystem>
{
    public void Init() { }
}
