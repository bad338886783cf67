/*
 * Forwards a clip's colour to the WorldText on the same object, scaling the outline's alpha to
 * match, and does nothing when there is no such text.
 */
using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Game.Content.Looks;

/// <summary>Lets clips fade a world text (its fill and outline together).</summary>
public sealed class TextTint : Component, IColorTarget
{
    private WorldText? text;
    private Color outline = Color.Black;
    private bool captured;

    private WorldText? Text => text ??= GetComponent<WorldText>();

    public Color Color
    {
        get => Text?.Color ?? Color.White;
        set
        {
            var t = Text;
            if (t == null) return;
            // Captured once, before the first write: rereading a faded outline would compound, 0.5
            // twice giving 0.25.
            if (!captured)
            {
                outline = t.OutlineColor;
                captured = true;
            }
            t.Color = value;
            t.OutlineColor = outline with { A = outline.A * value.A };
        }
    }
}
