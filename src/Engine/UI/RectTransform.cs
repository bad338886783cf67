using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// The placement of a UI object inside its parent's rectangle, in canvas units (reference pixels, y up).
/// <para><see cref="AnchorMin"/> and <see cref="AnchorMax"/> (0..1 of the parent rect) pick the region the object
/// hangs from; <see cref="SizeDelta"/> is the size beyond that region (the whole size when both anchors are equal);
/// <see cref="Pivot"/> (0..1 of its own rect) is the point that sits at <see cref="AnchoredPosition"/> from the
/// anchor reference point (the anchors blended by the pivot), and the point it scales and turns about.</para>
/// <para>The x and y of <see cref="Transform.LocalPosition"/> are the anchored position, so position tweens move
/// UI objects relative to their anchors.</para>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);

    public RectTransform()
    {
    }

    /// <summary>A rect of a fixed size with centred anchors and pivot.</summary>
    public RectTransform(float width, float height) => sizeDelta = new Vector2(width, height);

    /// <summary>Lower-left anchor, 0..1 of the parent rect.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            anchorMin = value;
            PlacingChanged();
        }
    }

    /// <summary>Upper-right anchor, 0..1 of the parent rect.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            anchorMax = value;
            PlacingChanged();
        }
    }

    /// <summary>0..1 of this rect: the point placed by the anchored position and the centre of scale and rotation.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            PlacingChanged();
        }
    }

    /// <summary>Size beyond the anchored region, in canvas units.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            sizeDelta = value;
            PlacingChanged();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in canvas units (the local position's x and y).</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    /// <summary>A visual scale applied on top of the local scale (the press bounce of buttons); 1 normally.</summary>
    public float VisualScale { get; set; } = 1f;

    /// <summary>Offset of the rect's lower-left corner from the lower-left anchor, in canvas units.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Offset of the rect's upper-right corner from the upper-right anchor, in canvas units.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + sizeDelta * pivot;
        }
    }

    /// <summary>Stretches to fill the parent rect with no margins.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        // Setting the position below tells the parent's layout of all four.
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets the size in canvas units while keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize * (anchorMax - anchorMin);

    /// <summary>Current size in canvas units.</summary>
    public Vector2 Size => SizeFor(ParentSize);

    /// <summary>The rect in its own space (origin at the pivot), canvas units, y up.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Size for a parent of this size.</summary>
    public Vector2 SizeFor(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>
    /// The anchor reference point in the parent's space (origin at the parent's pivot) for a parent of this size
    /// and pivot.
    /// </summary>
    public Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentMin = -parentPivot * parentSize;
        var aMin = parentMin + parentSize * anchorMin;
        var aMax = parentMin + parentSize * anchorMax;
        return Vector2.Lerp(aMin, aMax, pivot);
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    protected internal override Vector2 LayoutOffset =>
        Parent is RectTransform p ? AnchorReference(p.Size, p.pivot) : Vector2.Zero;

    /// <summary>This rect's corners in screen pixels (top-left origin, y down) as an axis-aligned box.</summary>
    public RectF GetScreenRect()
    {
        var info = UiSpace.Resolve(this);
        var r = Rect;
        return UiSpace.ScreenBounds(r, info.Matrix, info.Scale, info.ViewportHeight);
    }

    /// <summary>This rect in canvas space (origin at the canvas's lower-left, canvas units, y up) as an axis-aligned box.</summary>
    public RectF GetCanvasRect()
    {
        var info = UiSpace.Resolve(this);
        return UiSpace.CanvasBounds(Rect, info.Matrix);
    }

    /// <summary>A screen point (pixels, top-left origin, y down) in this rect's own space (origin at the pivot, y up).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var info = UiSpace.Resolve(this);
        var canvasPoint = new Vector2(screen.X / info.Scale, (info.ViewportHeight - screen.Y) / info.Scale);
        Matrix3x2.Invert(info.Matrix, out var inv);
        return Vector2.Transform(canvasPoint, inv);
    }

    /// <summary>True when the screen point falls inside this rect.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    public override void CopyFrom(Transform other)
    {
        base.CopyFrom(other);
        if (other is RectTransform r)
        {
            anchorMin = r.anchorMin;
            anchorMax = r.anchorMax;
            pivot = r.pivot;
            sizeDelta = r.sizeDelta;
        }
    }
}
