using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Hides some of a screen's pieces while a given popup is open (the menu's coin and gem pills while the shop,
/// which shows its own balance, is up), and shows them again when it closes. Checked once a frame from an object
/// that stays active.
/// </summary>
public sealed class HideWhileOpen : Component
{
    public eUI popup;
    public readonly List<GameObject> pieces = new();

    private bool hidden;

    protected override void Update()
    {
        bool hide = UIStation.IsOpen(popup);
        if (hide == hidden) return;
        hidden = hide;
        for (int i = 0; i < pieces.Count; i++) pieces[i].SetActive(!hide);
    }
}
