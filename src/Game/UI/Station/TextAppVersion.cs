using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.UI;

/// <summary>Shows the app's version text on its text widget, on its first frame.</summary>
public sealed class TextAppVersion : Component
{
    protected override void Start()
    {
        var text = GetComponent<WhiskerHeights.Engine.UI.Text>();
        if (text != null && UIStation.Exists) text.Value = UIStation.Instance.AppVertion;
    }
}
