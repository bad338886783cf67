using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.UI;

/// <summary>What the shop asks of the play side when it closes: the cat's little jump on the stack.</summary>
public static class ShopLinks
{
    /// <summary>Set by the play side; nothing happens until then.</summary>
    public static Action? LittleJumpAction { get; set; }

    public static void LittleJump()
    {
        if (!GameSystem.Exists) return;
        LittleJumpAction?.Invoke();
    }
}
