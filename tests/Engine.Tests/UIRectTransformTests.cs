/*
 * Checks the layout arithmetic of RectTransform, the canvas scaler and the grid layout against
 * rectangles worked out by hand. Each test builds its own UITestWorld, hangs rects below a canvas
 * with a 540 x 960 reference, sets anchors, pivot, size or scale, and compares the resulting rect,
 * mostly through AssertRect. Canvas coordinates start at the bottom left with y going up, while
 * screen coordinates count y from the top. The grid test steps the world before reading; the
 * others read straight after setting the properties.
 */
using System.Numerics;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Engine.Tests;

public class UIRectTransformTests
{
    // Canvas scale for the 540 x 960 reference at several windows and match values.
    [Theory]
    [InlineData(540, 960, 0f, 1f)]
    [InlineData(1080, 1920, 0f, 2f)]
    [InlineData(1080, 1920, 1f, 2f)]
    [InlineData(1080, 960, 0f, 2f)]
    [InlineData(1080, 960, 1f, 1f)]
    [InlineData(1080, 960, 0.5f, 1.41421356f)]
    [InlineData(270, 960, 0f, 0.5f)]
    [InlineData(540, 1200, 1f, 1.25f)]
    public void Canvas_scaler_matches_width_or_height_in_log_space(int w, int h, float match, float expected)
    {
        var t = new UITestWorld(w, h);
        var canvas = t.MakeCanvas(match: match);
        // The width and height ratios are blended as logarithms. At 1080 x 960 they are 2 and 1,
        // so a match of 0.5 gives 2^(0.5 * 1 + 0.5 * 0) = 1.4142, not the plain mean 1.5.
        Assert.Equal(expected, canvas.ComputeScaleFactor(new Vector2(w, h)), 4);
    }

    [Theory]
    [InlineData(ScreenMatchMode.Expand, 1080, 960, 1f)]
    [InlineData(ScreenMatchMode.Shrink, 1080, 960, 2f)]
    public void Canvas_scaler_expand_and_shrink(ScreenMatchMode mode, int w, int h, float expected)
    {
        var t = new UITestWorld(w, h);
        var canvas = t.MakeCanvas();
        canvas.GetComponent<CanvasScaler>()!.MatchMode = mode;
        // With ratios 2 (width) and 1 (height), Expand takes the smaller one and Shrink the
        // larger.
        Assert.Equal(expected, canvas.ComputeScaleFactor(new Vector2(w, h)), 4);
    }

    public static IEnumerable<object[]> AnchorCases()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> canvas rect (x, y, w, h) on a 540 x 960 canvas
        yield return new object[] { new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50), new RectF(220, 455, 100, 50) };
        yield return new object[] { Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 20), new Vector2(100, 50), new RectF(10, 20, 100, 50) };
        // The pivot is the top-right corner, at (540 - 10, 960 - 20) = (530, 940); taking off the
        // size gives the corner (430, 890).
        yield return new object[] { Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -20), new Vector2(100, 50), new RectF(430, 890, 100, 50) };
        yield return new object[] { Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new RectF(0, 0, 540, 960) };
        // With stretched anchors SizeDelta is added to the anchor span: 540 - 40 = 500 and 960 -
        // 60 = 900, centred, which leaves margins of 20 and 30.
        yield return new object[] { Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-40, -60), new RectF(20, 30, 500, 900) };
        // A strip along the top edge: its top is at 960 - 5 = 955, so an 80 high rect starts at
        // 875.
        yield return new object[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -5), new Vector2(0, 80), new RectF(0, 875, 540, 80) };
        yield return new object[] { new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(30, 40), new Vector2(200, 100), new RectF(200, 40, 200, 100) };
    }

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void Anchors_pivot_and_size_place_the_rect(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 sizeDelta, RectF expected)
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var rt = t.MakeRect("R", canvas.Transform, 0, 0);
        // All five layout values are set here, so the outcome does not depend on what MakeRect
        // left in them.
        rt.AnchorMin = aMin;
        rt.AnchorMax = aMax;
        rt.Pivot = pivot;
        rt.SizeDelta = sizeDelta;
        rt.AnchoredPosition = pos;
        AssertRect(expected, rt.GetCanvasRect());
    }

    [Fact]
    public void Nested_rects_follow_the_parent_and_the_screen_rect_is_scaled_and_flipped()
    {
        var t = new UITestWorld(1080, 1920);
        var canvas = t.MakeCanvas();
        var panel = t.MakeRect("Panel", canvas.Transform, 200, 100);
        panel.AnchorMin = panel.AnchorMax = Vector2.Zero;
        panel.Pivot = Vector2.Zero;
        panel.AnchoredPosition = new Vector2(40, 60);
        var child = t.MakeRect("Child", panel, 0, 0);
        // These anchors span the right half of the panel: x from 40 + 100 to 240, y from 60 to
        // 160. The size given to MakeRect is 0, so the child fills exactly that span.
        child.AnchorMin = new Vector2(0.5f, 0);
        child.AnchorMax = new Vector2(1, 1);
        child.Pivot = new Vector2(0, 0);

        AssertRect(new RectF(140, 60, 100, 100), child.GetCanvasRect());
        // 2x scale; screen y counts down from the top: canvas y 60..160 is screen 1920-320 .. 1920-120.
        AssertRect(new RectF(280, 1600, 200, 200), child.GetScreenRect());
        Assert.True(child.ContainsScreenPoint(new Vector2(300, 1700)));
        // The left edge is at screen x 280, so 270 misses by 10 pixels while y is still inside.
        Assert.False(child.ContainsScreenPoint(new Vector2(270, 1700)));
    }

    [Fact]
    public void Scale_and_rotation_turn_about_the_pivot()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var rt = t.MakeRect("R", canvas.Transform, 100, 50);
        rt.LocalScale = new Vector3(2, 2, 1);
        // The pivot stays at the canvas centre (270, 480), and the doubled 200 x 100 rect spreads
        // evenly around it.
        AssertRect(new RectF(170, 430, 200, 100), rt.GetCanvasRect());
        rt.LocalScale = Vector3.One;
        rt.LocalRotation = 90;
        // A quarter turn swaps width and height, and the rect reported is the upright box around
        // the turned one: 270 - 25 = 245, 480 - 50 = 430.
        AssertRect(new RectF(245, 430, 50, 100), rt.GetCanvasRect());
    }

    [Fact]
    public void Offsets_and_set_size_keep_the_anchors()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var rt = t.MakeRect("R", canvas.Transform, 0, 0);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        // The offsets are measured from the anchored corners: the far corner is (540 - 30, 960 -
        // 40) = (510, 920).
        AssertRect(new RectF(10, 20, 500, 900), rt.GetCanvasRect());
        rt.SetSize(new Vector2(100, 100));
        Assert.Equal(new Vector2(100, 100), rt.Size);
        // The anchors still span the whole canvas, so SizeDelta holds the difference: 100 - 540 =
        // -440 and 100 - 960 = -860.
        Assert.Equal(new Vector2(-440, -860), rt.SizeDelta);
    }

    [Fact]
    public void World_position_of_a_ui_object_includes_its_anchor_offset()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var panel = t.MakeRect("Panel", canvas.Transform, 200, 200);
        var child = t.MakeRect("Child", panel, 10, 10);
        child.AnchorMin = child.AnchorMax = Vector2.One;
        // The anchor is the panel's top-right corner: 100 right and up of the panel's pivot.
        Assert.Equal(new Vector3(100, 100, 0), child.Position - panel.Position);
    }

    [Fact]
    public void Grid_layout_places_cells_row_by_row_from_the_top_left()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var page = t.MakeRect("Page", canvas.Transform, 540, 960);
        var grid = page.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 120);
        grid.Spacing = new Vector2(10, 20);
        grid.ColumnCount = 3;
        var cells = new List<RectTransform>();
        // The cells start at 1 x 1, so the sizes checked below can only come from CellSize.
        for (int i = 0; i < 5; i++) cells.Add(t.MakeRect("Cell" + i, page, 1, 1));
        t.Step();
        // Row 0 hangs from the top edge: 960 - 120 = 840. Columns advance by 100 + 10 and rows by
        // 120 + 20, so index 4, at row 1 and column 1, lands on (110, 700).
        AssertRect(new RectF(0, 840, 100, 120), cells[0].GetCanvasRect());
        AssertRect(new RectF(220, 840, 100, 120), cells[2].GetCanvasRect());
        AssertRect(new RectF(110, 700, 100, 120), cells[4].GetCanvasRect());
    }

    /// <summary>
    /// Allows 0.01 of error per component, since scaling and rotation leave small floating-point
    /// remainders.
    /// </summary>
    internal static void AssertRect(RectF expected, RectF actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
