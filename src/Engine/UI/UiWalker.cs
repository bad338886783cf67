/*
 * Drawing and raycasting share one traversal, so hits follow the same order and layout as the
 * picture. WalkAll sorts the enabled root canvases and sets the per-canvas values, then Visit
 * recurses through each hierarchy, handing matrix, size, alpha and clip down as arguments. The
 * raycasting flag decides whether a graphic goes to Emit or to TryHit. Because ctx is overwritten
 * for each object and roots is shared, a walk must not start inside another on the same instance.
 */
using System.Numerics;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;

namespace WhiskerHeights.Engine.UI;

/// <summary>
/// Walks the world's canvases in draw order (root canvases by sort order, then each hierarchy depth-first, parents
/// before children), laying out rects as it goes. It either emits the draws or finds the topmost graphic under a
/// screen point. Reused from frame to frame.
/// </summary>
internal sealed class UiWalker
{
    private readonly UiDrawContext ctx = new();
    private readonly List<Canvas> roots = new();
    private bool raycasting;
    /// <summary>
    /// The same pointer in pixels, for clip tests, and in canvas units, for hit tests; the latter
    /// is recomputed per canvas because scales differ.
    /// </summary>
    private Vector2 pointerScreen, pointerCanvas;
    private GameObject? hit;
    private Graphic? hitGraphic;

    /// <summary>Adds the draws of every canvas to <paramref name="list"/>.</summary>
    public void Draw(World world, DrawList list, Screen screen, ITextMeasurer measurer)
    {
        raycasting = false;
        ctx.List = list;
        ctx.Measurer = measurer;
        WalkAll(world, screen);
        // The list is held only while drawing; a raycast walks without one, so each use of it must
        // stay behind the raycasting check.
        ctx.List = null!;
    }

    /// <summary>The object of the topmost raycast-target graphic under a screen point, or null.</summary>
    public GameObject? Raycast(World world, Vector2 screenPoint, Screen screen, out Graphic? graphic)
    {
        raycasting = true;
        pointerScreen = screenPoint;
        hit = null;
        hitGraphic = null;
        WalkAll(world, screen);
        graphic = hitGraphic;
        // Copied out before the fields are cleared, so the reused walker does not hold on to the
        // object between calls.
        var result = hit;
        hit = null;
        hitGraphic = null;
        return result;
    }

    private void WalkAll(World world, Screen screen)
    {
        roots.Clear();
        foreach (var c in RenderRegistry.Of(world).Canvases)
        {
            if (c.IsActiveAndEnabled && c.IsRootCanvas) roots.Add(c);
        }
        // Few canvases: a stable insertion sort by sort order, then by the order they were enabled.
        for (int i = 1; i < roots.Count; i++)
        {
            var x = roots[i];
            int j = i - 1;
            // Entries with sort orders 5, 0, 5 and stamps 1, 2, 3 end as 0, 5, 5 with stamps 2, 1,
            // 3.
            while (j >= 0 && (roots[j].SortOrder > x.SortOrder || (roots[j].SortOrder == x.SortOrder && roots[j].EnableStamp > x.EnableStamp)))
            {
                roots[j + 1] = roots[j];
                j--;
            }
            roots[j + 1] = x;
        }
        ctx.ViewportHeight = screen.Height;
        foreach (var canvas in roots)
        {
            float scale = canvas.ComputeScaleFactor(screen.Size);
            var size = screen.Size / scale;
            canvas.SetLayout(scale, size);
            ctx.Scale = scale;
            ctx.ReferencePixelsPerUnit = canvas.ReferencePixelsPerUnit;
            pointerCanvas = UiSpace.ScreenToCanvas(pointerScreen, scale, screen.Height);
            var pivot = canvas.Transform is RectTransform rt ? rt.Pivot : new Vector2(0.5f, 0.5f);
            Visit(canvas.GameObject, UiSpace.RootMatrix(size, pivot), size, pivot, 1f, true, false, default);
        }
        roots.Clear();
    }

    private void Visit(GameObject go, Matrix3x2 m, Vector2 size, Vector2 pivot, float alpha, bool blocks, bool hasClip, RectF clip)
    {
        var comps = go.Components;
        bool mask = false;
        LayoutGroup? layout = null;
        // This pass settles alpha, blocking, mask and layout before any graphic is handled, so a
        // group listed after a graphic on the same object still affects it.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed || !c.Enabled) continue;
            switch (c)
            {
                case CanvasGroup g:
                    if (g.IgnoreParentGroups)
                    {
                        alpha = g.Alpha;
                        blocks = g.BlocksRaycasts;
                    }
                    else
                    {
                        // Groups multiply: 0.5 inside 0.5 gives 0.25, while one that ignores its
                        // parents starts afresh from its own value.
                        alpha *= g.Alpha;
                        blocks &= g.BlocksRaycasts;
                    }
                    break;
                case RectMask2D:
                    mask = true;
                    break;
                case LayoutGroup lg:
                    layout = lg;
                    break;
            }
        }
        // A disabled canvas hides its whole subtree; it needs its own check because the loop above
        // skips disabled components.
        if (HasDisabledCanvas(comps)) return;

        // With size 200 by 100 and pivot (0.5, 0.5), the rect starts at (-100, -50).
        var local = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        ctx.Matrix = m;
        ctx.LocalRect = local;
        ctx.GroupAlpha = alpha;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
            if (raycasting) TryHit(go, g, m, blocks, hasClip, clip);
            else Emit(g, alpha);
        }

        var outerClip = clip;
        bool outerHasClip = hasClip;
        if (mask)
        {
            // Computed after the object's own graphics, so the mask clips only its descendants.
            // The clip is an axis-aligned screen box, so a rotated mask cuts to its bounding box.
            var mine = UiSpace.ScreenBounds(local, m, ctx.Scale, ctx.ViewportHeight);
            clip = hasClip ? RectF.Intersect(clip, mine) : mine;
            hasClip = true;
            if (!raycasting) ctx.List.AddScissor(new ScissorCommand { Enabled = true, Rect = clip });
        }
        // Must run before the loop below reads the children's sizes and positions.
        if (layout != null) layout.Arrange(size);

        var kids = go.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            var t = kids[i];
            if (!t.GameObject.ActiveInHierarchy) continue;
            Vector2 childSize, childPivot, offset;
            if (t is RectTransform rt)
            {
                childSize = rt.SizeFor(size);
                childPivot = rt.Pivot;
                offset = rt.AnchorReference(size, pivot);
            }
            else
            {
                childSize = Vector2.Zero;
                childPivot = new Vector2(0.5f, 0.5f);
                offset = Vector2.Zero;
            }
            // The child's matrix comes first because points are row vectors: local to parent, then
            // parent to canvas.
            Visit(t.GameObject, UiSpace.LocalMatrix(t, offset, visual: !raycasting) * m, childSize, childPivot, alpha, blocks, hasClip, clip);
        }

        if (mask && !raycasting)
        {
            // Puts back the outer clip, or none, so siblings visited later are not cut by this
            // mask.
            ctx.List.AddScissor(outerHasClip ? new ScissorCommand { Enabled = true, Rect = outerClip } : new ScissorCommand { Enabled = false });
        }
    }

    private static bool HasDisabledCanvas(IReadOnlyList<Component> comps)
    {
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Canvas c && !c.Enabled) return true;
        }
        return false;
    }

    private void Emit(Graphic g, float alpha)
    {
        var tint = g.Color * g.ControlTint;
        tint = tint.WithAlpha(tint.A * alpha);
        if (tint.A <= 0) return;
        // A graphic that throws is logged and the walk goes on, which also lets the scissor be
        // restored.
        try
        {
            g.Populate(ctx, tint);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Drawing {g.GetType().Name} on '{g.GameObject.Name}'");
        }
    }

    private void TryHit(GameObject go, Graphic g, Matrix3x2 m, bool blocks, bool hasClip, RectF clip)
    {
        if (!g.RaycastTarget || !blocks) return;
        if (hasClip && !clip.Contains(pointerScreen)) return;
        // A matrix flattened by a zero scale has no inverse, so nothing under it can be hit.
        if (!Matrix3x2.Invert(m, out var inv)) return;
        var localPoint = Vector2.Transform(pointerCanvas, inv);
        if (!g.HitTest(ctx, localPoint)) return;
        // Overwrites any earlier hit: the visit runs in draw order, so the last match is the
        // topmost.
        hit = go;
        hitGraphic = g;
    }
}
