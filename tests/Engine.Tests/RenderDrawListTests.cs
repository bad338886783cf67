/*
 * Checks the draw list built from a scene: the order, geometry and kind of commands for world
 * sprites, UI images, fills, canvases and clip masks. Each test sets up a UITestWorld, adds
 * objects through the helpers, calls Step to build a frame, then reads the recorded commands from
 * its renderer. UI rectangles are expected in screen pixels with the origin at the top left, and
 * sprite source rectangles also count down from the top. The last test checks instead that
 * building a frame allocates nothing.
 */
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Engine.Tests;

public class RenderDrawListTests
{
    private static readonly TextureRef Tex = new("T", "t.png", 256, 256);

    /// <summary>
    /// With the defaults a sprite is 80 pixels at 80 pixels per unit, so it measures exactly 1 by 1
    /// world unit. UI tests pass ppu 1 and their own sizes.
    /// </summary>
    private static Sprite MakeSprite(string name, float w = 80, float h = 80, float ppu = 80, Vector4 border = default) =>
        new(name, Tex, new RectF(0, 0, w, h), new Vector2(0.5f, 0.5f), ppu, border);

    private static Camera MakeCamera(UITestWorld t, float size = 5)
    {
        var cam = new GameObject("Camera", world: t.World).AddComponent<Camera>();
        cam.OrthographicSize = size;
        return cam;
    }

    /// <summary>
    /// Depth goes into the transform's z and the order into SortingOrder, the two keys that decide
    /// when a sprite is drawn.
    /// </summary>
    private static SpriteRenderer MakeRenderer(UITestWorld t, string name, float z, int order)
    {
        var go = new GameObject(name, world: t.World);
        go.Transform.Position = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = MakeSprite(name);
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void World_sprites_draw_far_to_near_then_by_sorting_order_then_by_creation()
    {
        var t = new UITestWorld();
        MakeCamera(t);
        MakeRenderer(t, "nearLow", z: -1, order: 0);
        MakeRenderer(t, "farHigh", z: 2, order: 9);
        MakeRenderer(t, "midHigh", z: 0, order: 5);
        MakeRenderer(t, "midLowA", z: 0, order: 1);
        MakeRenderer(t, "midLowB", z: 0, order: 1);
        var hidden = MakeRenderer(t, "hidden", z: 0, order: 0);
        // This sprite is inactive and must not appear at all; the expected list has five entries
        // for six renderers.
        hidden.GameObject.SetActive(false);
        t.Step();

        var list = t.Renderer.Last!;
        // The camera command has to come first, ahead of the sprites that are seen through it.
        Assert.Equal(DrawKind.Camera, list[0].Kind);
        var order = t.Renderer.Commands<WorldSpriteCommand>().Select(c => (c.Z, c.SortingOrder)).ToList();
        // Larger z is farther away and drawn first, and z outranks sorting order: (2, 9) leads
        // despite its high order, and (-1, 0) comes last despite its low one. Within z 0 the
        // orders run 1, 1, 5.
        Assert.Equal(new[] { (2f, 9), (0f, 1), (0f, 1), (0f, 5), (-1f, 0) }, order);
    }

    [Fact]
    public void A_sprite_command_carries_world_size_pivot_rotation_and_mirroring()
    {
        var t = new UITestWorld();
        MakeCamera(t);
        var r = MakeRenderer(t, "S", 0, 0);
        r.Transform.LocalScale = new Vector3(-2, 1, 1);
        r.Transform.LocalRotation = 30;
        r.Color = new Color(1, 1, 1, 0.5f);
        t.Step();
        var c = Assert.Single(t.Renderer.Commands<WorldSpriteCommand>());
        // The 1 by 1 sprite under scale (-2, 1) gives size (2, 1). The minus sign moves into
        // FlipX, so sizes in the command stay positive.
        Assert.Equal(new Vector2(2, 1), c.Size);
        Assert.True(c.FlipX);
        Assert.False(c.FlipY);
        Assert.Equal(30f, c.Rotation);
        Assert.Equal(0.5f, c.Color.A);
    }

    /// <summary>
    /// The orthographic size is half the visible height. On a 960 pixel high screen size 5 means
    /// 960 / 10 = 96 pixels per unit, so x 0 maps to -270 / 96 = -2.8125. With size 10 it is 48
    /// pixels per unit, and x 540 maps to 3 + 270 / 48 = 8.625. Screen y runs down while world y
    /// runs up.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, 270f, 480f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, 270f, 0f, 0f, 5f)]
    [InlineData(5f, 0f, 0f, 0f, 960f, -2.8125f, -5f)]
    [InlineData(10f, 3f, 19.2f, 540f, 480f, 8.625f, 19.2f)]
    public void Camera_converts_between_screen_pixels_and_world_units(float size, float cx, float cy, float sx, float sy, float wx, float wy)
    {
        var t = new UITestWorld(540, 960);
        var cam = MakeCamera(t, size);
        cam.Transform.Position = new Vector3(cx, cy, -10);
        var world = cam.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        // Converting back must return the starting pixel, so the two methods are held to be
        // inverses.
        var back = cam.WorldToScreen(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var img = t.MakeImage("Panel", canvas.Transform, 200, 100);
        // The border is given as left, bottom, right, top. The top and bottom differ (8 and 12),
        // so swapping them would move the expected rectangles.
        img.Sprite = MakeSprite("P", 40, 40, ppu: 1, border: new Vector4(10, 12, 10, 8));
        img.Type = ImageType.Sliced;
        t.Step();
        var quads = t.Renderer.Commands<UiQuadCommand>();
        Assert.Equal(9, quads.Count);
        // Screen rect of the image: x 170..370, y 430..530 (top-left origin). Bottom-left corner piece first.
        UIRectTransformTests.AssertRect(new RectF(170, 518, 10, 12), quads[0].Rect);
        // The source is measured from the top of the sprite, so the 12 pixel bottom strip starts
        // at 40 - 12 = 28.
        UIRectTransformTests.AssertRect(new RectF(0, 28, 10, 12), quads[0].Source);
        // Centre piece: stretched between the borders; its source is the sprite's middle.
        UIRectTransformTests.AssertRect(new RectF(180, 438, 180, 80), quads[4].Rect);
        // The source middle is 40 - 10 - 10 = 20 wide and 40 - 12 - 8 = 20 high, while on screen
        // it stretches to 200 - 20 = 180 by 100 - 20 = 80.
        UIRectTransformTests.AssertRect(new RectF(10, 8, 20, 20), quads[4].Source);
        // Top-right corner last.
        UIRectTransformTests.AssertRect(new RectF(360, 430, 10, 8), quads[8].Rect);
        UIRectTransformTests.AssertRect(new RectF(30, 0, 10, 8), quads[8].Source);

        // Without the centre only the frame of eight pieces remains.
        img.FillCenter = false;
        t.Step();
        Assert.Equal(8, t.Renderer.Commands<UiQuadCommand>().Count);
    }

    [Fact]
    public void Sliced_borders_shrink_together_when_the_rect_is_smaller_than_them()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var img = t.MakeImage("Small", canvas.Transform, 10, 40);
        // Left and right borders need 20 pixels but the rect is 10 wide, so both are halved to 5.
        // The height of 40 still has room for a middle row, giving 3 rows of 2 pieces.
        img.Sprite = MakeSprite("P", 40, 40, ppu: 1, border: new Vector4(10, 10, 10, 10));
        img.Type = ImageType.Sliced;
        t.Step();
        var quads = t.Renderer.Commands<UiQuadCommand>();
        // The middle column has no width left, so each row has two pieces of 5 px.
        Assert.Equal(6, quads.Count);
        Assert.All(quads, q => Assert.Equal(5f, q.Rect.Width, 3));
    }

    /// <summary>
    /// The bar covers x 220..320 and y 455..505, and its sprite is 80 by 40. Filling a quarter from
    /// the left gives 25 screen pixels and 20 source pixels; from the right the piece starts at 320
    /// - 25 = 295 and at source x 60. Vertical origin 0 is the bottom, so half a fill starts at y
    /// 480 and source y 20.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 220f, 455f, 25f, 50f, 0f, 0f, 20f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 295f, 455f, 25f, 50f, 60f, 0f, 20f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 220f, 480f, 100f, 25f, 0f, 20f, 80f, 20f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 220f, 455f, 100f, 25f, 0f, 0f, 80f, 20f)]
    public void Linear_fills_cut_the_rect_and_the_source_alike(FillMethod method, int origin, float amount,
        float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var img = t.MakeImage("Bar", canvas.Transform, 100, 50);
        img.Sprite = MakeSprite("B", 80, 40, ppu: 1);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        t.Step();
        var q = Assert.Single(t.Renderer.Commands<UiQuadCommand>());
        UIRectTransformTests.AssertRect(new RectF(x, y, w, h), q.Rect);
        UIRectTransformTests.AssertRect(new RectF(sx, sy, sw, sh), q.Source);
    }

    /// <summary>
    /// Only a partial fill needs the radial command. An amount of 0 draws nothing, and a full ring
    /// is drawn as an ordinary quad.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(1f, 0)]
    public void Radial_fills_go_to_the_backend_as_a_fill_command(float amount, int radialCount)
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var img = t.MakeImage("Ring", canvas.Transform, 100, 100);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        // Origin 2 is the top edge for a 360 degree fill, as the command's Origin confirms below.
        img.FillOrigin = 2;
        img.FillAmount = amount;
        t.Step();
        var radials = t.Renderer.Commands<UiRadialFillCommand>();
        Assert.Equal(radialCount, radials.Count);
        if (radialCount == 1)
        {
            Assert.Equal(0.3f, radials[0].Amount, 4);
            Assert.Equal(FillOrigin360.Top, radials[0].Origin);
        }
        Assert.Equal(amount >= 1f ? 1 : 0, t.Renderer.Commands<UiQuadCommand>().Count);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_then_parents_before_children_with_group_alpha()
    {
        var t = new UITestWorld();
        // Top is created before Bottom, so drawing in creation order would fail; the sort order of
        // -1 must put Bottom first.
        var top = t.MakeCanvas("Top", sortOrder: 10);
        var bottom = t.MakeCanvas("Bottom", sortOrder: -1);
        var a = t.MakeImage("A", bottom.Transform, 10, 10);
        a.Color = new Color(1, 0, 0);
        var b = t.MakeImage("B", a.Transform, 10, 10);
        b.Color = new Color(0, 1, 0);
        var c = t.MakeImage("C", bottom.Transform, 10, 10);
        c.Color = new Color(0, 0, 1);
        var d = t.MakeImage("D", top.Transform, 10, 10);
        d.Color = new Color(1, 1, 0);
        // The group sits on A, so its alpha halves A and its child B but leaves the sibling C
        // opaque.
        a.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        t.Step();
        var colors = t.Renderer.Commands<UiQuadCommand>().Select(q => q.Color).ToList();
        // Each image has its own colour, which makes the colour list show the drawing order: A,
        // its child B, then C, then D from the other canvas.
        Assert.Equal(new[] { new Color(1, 0, 0, 0.5f), new Color(0, 1, 0, 0.5f), new Color(0, 0, 1), new Color(1, 1, 0) }, colors);

        // Disabling the canvas removes A, B and C together, leaving just D.
        bottom.Enabled = false;
        t.Step();
        Assert.Single(t.Renderer.Commands<UiQuadCommand>());
    }

    [Fact]
    public void A_rect_mask_brackets_its_children_with_clip_commands_and_nested_masks_intersect()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var outer = t.MakeRect("Outer", canvas.Transform, 200, 200);
        outer.GameObject.AddComponent<RectMask2D>();
        var inner = t.MakeRect("Inner", outer, 100, 300);
        inner.GameObject.AddComponent<RectMask2D>();
        t.MakeImage("Pic", inner, 50, 50);
        t.Step();
        var list = t.Renderer.Last!;
        var kinds = list.Entries.ToArray().Select(e => e.Kind).ToList();
        // Each mask emits one scissor on entry and one on exit, with the picture in between.
        Assert.Equal(new[] { DrawKind.Scissor, DrawKind.Scissor, DrawKind.UiQuad, DrawKind.Scissor, DrawKind.Scissor }, kinds);
        var scissors = t.Renderer.Commands<ScissorCommand>();
        UIRectTransformTests.AssertRect(new RectF(170, 380, 200, 200), scissors[0].Rect);
        // Inner alone would cover y 330..630, but Outer allows just 380..580, so the clip keeps
        // Inner's width of 100 and is cut to a height of 200.
        UIRectTransformTests.AssertRect(new RectF(220, 380, 100, 200), scissors[1].Rect);
        // Leaving the inner mask restores the outer rectangle; leaving the outer one, below,
        // switches clipping off.
        UIRectTransformTests.AssertRect(new RectF(170, 380, 200, 200), scissors[2].Rect);
        Assert.False(scissors[3].Enabled);
    }

    [Fact]
    public void Rebuilding_the_list_each_frame_reuses_its_storage()
    {
        var t = new UITestWorld();
        MakeCamera(t);
        // The remainders spread the sprites over 3 depths and 5 orders, so the sort has mixed keys
        // to work on rather than an already ordered list.
        for (int i = 0; i < 40; i++) MakeRenderer(t, "S" + i, i % 3, i % 5);
        var canvas = t.MakeCanvas();
        for (int i = 0; i < 40; i++) t.MakeImage("I" + i, canvas.Transform, 10, 10);
        var label = t.MakeRect("Label", canvas.Transform, 300, 100).GameObject.AddComponent<Text>();
        label.Value = "Best 120";
        t.Renderer.Keep = false;
        // The first steps let buffers grow to their full size before measuring begins.
        t.Step(3);
        // The counter covers the current thread alone, so allocations by other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Render.Build(t.Screen);
        // The UI raycast is measured with the build, so it too must run without allocating.
        t.Events.RaycastUi(new Vector2(270, 480));
        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, used);
    }
}
