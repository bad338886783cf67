using WhiskerHeights.Game.Framework;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Player;

namespace WhiskerHeights.Game.UI;

/// <summary>Shows the shown gem balance on the text of its object (it counts up with the gem gains).</summary>
public sealed class GemCounter : Component, IShowGemObserver
{
    private Text? text;

    protected override void Awake() => text = GetComponent<Text>();

    protected override void Start() => ValueSystem.Instance.RegisterShowGem(this);

    protected override void OnDestroy() => ValueSystem.Instance.UnRegisterShowGem(this);

    public void OnShowGemChange(int showGem)
    {
        if (text != null) text.Value = NumberText.Of(showGem);
    }
}
