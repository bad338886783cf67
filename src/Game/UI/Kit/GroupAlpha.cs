using WhiskerHeights.Engine.Animation;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Lets clips and tweens fade a whole UI group: the colour's alpha drives the <see cref="CanvasGroup"/> on the
/// same object (its red, green and blue are kept but unused).
/// </summary>
public sealed class GroupAlpha : Component, IColorTarget
{
    private Color color = Color.White;

    public Color Color
    {
        get
        {
            var group = GetComponent<CanvasGroup>();
            return group == null ? color : color.WithAlpha(group.Alpha);
        }
        set
        {
            color = value;
            var group = GetComponent<CanvasGroup>();
            if (group != null) group.Alpha = value.A;
        }
    }
}
