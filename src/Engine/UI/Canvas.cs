using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// A screen-space overlay that draws its UI children over the world. The canvas covers the whole window; its size in
/// canvas units is the window size over the scale factor of a <see cref="CanvasScaler"/> on the same object (1 without
/// one). Root canvases draw in <see cref="SortOrder"/> order (higher on top), ties in the order they were enabled; inside
/// a canvas, parents draw before children and siblings in order. A canvas below another canvas is part of it; disabling
/// any canvas hides its objects (they stay active) and takes them out of pointer raycasts.
/// </summary>
public sealed class Canvas : Component
{
    private static long nextEnableStamp;

    /// <summary>Higher sort orders draw on top of (and are hit before) lower ones.</summary>
    public int SortOrder { get; set; }

    /// <summary>Sprite pixels that make one canvas unit at pixels-per-unit 1 (UI sprites use 1).</summary>
    public float ReferencePixelsPerUnit { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit in the last frame laid out.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas size in canvas units in the last frame laid out.</summary>
    public Vector2 CanvasSize { get; private set; }

    internal long EnableStamp { get; private set; }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            }
            return true;
        }
    }

    /// <summary>Screen pixels per canvas unit for a window of this size in pixels.</summary>
    public float ComputeScaleFactor(Vector2 screenSize)
    {
        var scaler = GetComponent<CanvasScaler>();
        float f = scaler != null && scaler.Enabled ? scaler.ComputeScaleFactor(screenSize) : 1f;
        return f > 0 && float.IsFinite(f) ? f : 1f;
    }

    /// <summary>Sizes the canvas's own rect to cover the window (canvas units).</summary>
    internal void ApplyRootSize(Vector2 canvasSize)
    {
        CanvasSize = canvasSize;
        if (Transform is RectTransform rt)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.Zero;
            rt.SizeDelta = canvasSize;
        }
    }

    internal void SetLayout(float scale, Vector2 canvasSize)
    {
        ScaleFactor = scale;
        ApplyRootSize(canvasSize);
    }

    protected internal override void OnEnable()
    {
        EnableStamp = Interlocked.Increment(ref nextEnableStamp);
        RenderRegistry.Add(RenderRegistry.Of(World).Canvases, this);
    }

    protected internal override void OnDisable() => RenderRegistry.Remove(RenderRegistry.Of(World).Canvases, this);
}
