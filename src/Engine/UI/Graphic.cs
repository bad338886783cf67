using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// Base of everything a canvas draws. A graphic covers its object's <see cref="RectTransform"/>, is tinted by
/// <see cref="Color"/> times the control tint (set by buttons) times the canvas groups' alpha, and, when
/// <see cref="RaycastTarget"/> is on, catches the pointer so events reach its object and the objects above it.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Tint, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A second tint set by controls (button state colours); multiplied with <see cref="Color"/>.</summary>
    public Color ControlTint { get; set; } = Color.White;

    /// <summary>The object's rect; a graphic on an object without one draws nothing.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Shortcut for the alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Emits this graphic's draws; <paramref name="tint"/> is the final colour (groups and control tint applied).</summary>
    protected internal abstract void Populate(UiDrawContext ctx, Color tint);

    /// <summary>Whether a point in the graphic's own space counts as a hit (the whole rect by default).</summary>
    protected internal virtual bool HitTest(UiDrawContext ctx, System.Numerics.Vector2 local) => ctx.LocalRect.Contains(local);
}
