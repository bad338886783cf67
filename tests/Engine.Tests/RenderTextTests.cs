using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Engine.Tests;

public class RenderTextTests
{
    /// <summary>
    /// Widths depend only on size and character class, so the results do not vary with the fonts
    /// installed on a machine.
    /// </summary>
    private static readonly ApproximateTextMeasurer M = ApproximateTextMeasurer.Instance;

    // At size 20 a Latin character is 11 wide and a CJK character 20.
    [Theory]
    [InlineData("hello world", 200f, new[] { "hello world" })]
    [InlineData("hello world", 70f, new[] { "hello", "world" })]
    [InlineData("hello  big world", 112f, new[] { "hello  big", "world" })]
    [InlineData("abcdefghij", 55f, new[] { "abcde", "fghij" })]
    [InlineData("一二三四五", 60f, new[] { "一二三", "四五" })]
    [InlineData("一二三。四五", 60f, new[] { "一二", "三。四", "五" })] // "。" never starts a line
    [InlineData("一二三」、四", 60f, new[] { "一二", "三」、", "四" })]
    [InlineData("一二ょ四", 40f, new[] { "一", "二ょ", "四" })]
    [InlineData("三。", 20f, new[] { "三。" })] // no earlier break: the punctuation hangs
    [InlineData("line one\nline two", 500f, new[] { "line one", "line two" })]
    [InlineData("", 100f, new[] { "" })]
    public void Wrapping_breaks_at_spaces_cjk_and_long_words(string text, float width, string[] lines)
    {
        // A line may fill the width exactly: "abcde" takes 5 * 11 = 55. In "一二三。四五" three
        // characters fill 60, but "。" may not begin the next line, so "三" moves down with it and
        // the second line becomes "三。四". An empty string still yields one empty line.
        var result = TextLayout.Layout(text, FontRef.Default, 20, width, 1000, true, 1f, false, 10, M);
        Assert.Equal(lines, result.Lines);
    }

    // A paragraph does not end on one CJK character, alone or with its closing punctuation, or on two that end the
    // sentence, when an earlier break fits.
    [Theory]
    [InlineData("一二三四五六七", 60f, new[] { "一二三", "四五", "六七" })] // "七" alone: one more character comes down
    [InlineData("一二三四五六七。", 60f, new[] { "一二三", "四五", "六七。" })] // "七。": the punctuation does not count
    [InlineData("一二三四五六七」。", 60f, new[] { "一二三", "四五六", "七」。" })] // "六七」。" would not fit: no better break
    [InlineData("一二三四五六", 60f, new[] { "一二三", "四五六" })] // a full last line is left alone
    [InlineData("一二三四五六七八", 60f, new[] { "一二三", "四五六", "七八" })] // two characters are enough
    [InlineData("一二ょ四", 40f, new[] { "一", "二ょ", "四" })] // "ょ" may not begin the last line: nothing better fits
    [InlineData("一二三四五", 40f, new[] { "一二", "三四", "五" })] // the line before would keep one character only
    [InlineData("一二三 四五 六", 90f, new[] { "一二三", "四五 六" })] // a space is a break as well
    [InlineData("のぼり続けられます。", 160f, new[] { "のぼり続けら", "れます。" })] // "ます。" ends a sentence alone: three come down
    [InlineData("一二三四五", 60f, new[] { "一二三", "四五" })] // two characters without a sentence end stay
    [InlineData("hello world a", 70f, new[] { "hello", "world", "a" })] // Latin text is not touched
    [InlineData("一二\n三", 60f, new[] { "一二", "三" })] // a paragraph of its own is not an orphan of a break
    public void The_last_line_is_never_one_cjk_character_when_a_better_break_fits(string text, float width, string[] lines)
    {
        var result = TextLayout.Layout(text, FontRef.Default, 20, width, 1000, true, 1f, false, 10, M);
        Assert.Equal(lines, result.Lines);
    }

    [Theory]
    [InlineData("Best 99", 40f, 200f, 40f)] // fits at full size
    [InlineData("Best 9999999", 40f, 200f, 30f)] // 12 chars * 0.55 * 30 = 198
    [InlineData("Best 9999999999999999999999", 40f, 100f, 12f)] // would need less than the minimum
    public void Best_fit_shrinks_to_the_largest_size_that_fits(string text, float size, float width, float expected)
    {
        // Wrapping is off and best fit is on with a minimum of 12. For the second case size 31
        // would need 12 * 0.55 * 31 = 204.6, over the 200 available, so 30 is the largest whole
        // size that fits. The minimum wins even when the text then overflows.
        var result = TextLayout.Layout(text, FontRef.Default, size, width, 40, false, 1f, true, 12, M);
        Assert.Equal(expected, result.FontSize);
    }

    [Fact]
    public void A_ui_text_command_is_in_screen_pixels_with_outline_and_shadow()
    {
        // At this screen size the canvas scale is 2, so each length in the command is twice the
        // value set on the component.
        var t = new UITestWorld(1080, 1920);
        var canvas = t.MakeCanvas();
        var text = t.MakeRect("Score", canvas.Transform, 200, 50).GameObject.AddComponent<Text>();
        text.Value = "123";
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(1, 1, 1, 0.5f);
        text.OutlineWidth = 2;
        text.ShadowColor = Color.Black;
        text.ShadowOffset = new Vector2(2, -2);
        t.Step();
        var cmd = Assert.Single(t.Renderer.Commands<UiTextCommand>());
        Assert.Equal("123", cmd.Text);
        Assert.Equal(80f, cmd.FontSize);
        // The 200 by 50 rect becomes 400 by 100 pixels around the screen centre (540, 960), so it
        // starts at x 340 and y 910.
        UIRectTransformTests.AssertRect(new RectF(340, 910, 400, 100), cmd.Rect);
        Assert.Equal(TextAnchor.MiddleCenter, cmd.Alignment);
        Assert.Equal(0.5f, cmd.Color.A);
        Assert.True(cmd.HasOutline);
        Assert.Equal(4f, cmd.OutlineWidth);
        // Besides doubling, the y offset changes sign: -2 means down in UI units, and down is
        // positive in screen pixels.
        Assert.Equal(new Vector2(4, 4), cmd.ShadowOffset);
        // The shadow colour is opaque black, so its alpha of 0.5 comes from the text's own; a
        // fading text takes its shadow along.
        Assert.Equal(0.5f, cmd.ShadowColor.A);
    }

    [Fact]
    public void A_text_that_changes_every_frame_draws_each_value_and_lays_out_without_new_results()
    {
        var t = new UITestWorld();
        var canvas = t.MakeCanvas();
        var text = t.MakeRect("Score", canvas.Transform, 200, 50).GameObject.AddComponent<Text>();
        string[] values = ["12", "345", "6789"];
        for (int i = 0; i < 30; i++)
        {
            text.Value = values[i % 3];
            t.Step();
        }

        // Every third frame keeps a copy of its list to read back; the frames in between are counted.
        long bytes = 0;
        for (int i = 0; i < 60; i++)
        {
            text.Value = values[i % 3];
            t.Renderer.Keep = i % 3 == 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            t.Step();
            if (!t.Renderer.Keep) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            else Assert.Equal(values[i % 3], Assert.Single(t.Renderer.Commands<UiTextCommand>()).Lines[0]);
        }

        // A new result and line array each frame would be about 80 bytes a frame.
        Assert.True(bytes < 40 * 20, $"{bytes} bytes");
    }

    [Fact]
    public void A_text_laid_out_again_in_the_same_pass_leaves_the_lines_of_its_earlier_commands_alone()
    {
        var t = new UITestWorld();
        var text = t.MakeRect("Score", t.MakeCanvas().Transform, 200, 50).GameObject.AddComponent<Text>();
        var list = new DrawList();
        var ctx = new UiDrawContext { List = list, Matrix = Matrix3x2.Identity, LocalRect = new RectF(0, 0, 200, 50) };
        string[] values = ["1", "22", "333", "4444"];
        foreach (var v in values)
        {
            text.Value = v;
            text.Populate(ctx, Color.White);
        }

        for (int i = 0; i < values.Length; i++) Assert.Equal(values[i], list.GetUiText(i).Lines[0]);
    }

    [Fact]
    public void World_text_is_ordered_with_the_sprites()
    {
        var t = new UITestWorld();
        new Scene.GameObject("Camera", world: t.World).AddComponent<Camera>();
        var bag = new Scene.GameObject("Bag", world: t.World);
        bag.Transform.Position = new Vector3(0, 3, 0);
        var sprite = bag.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("MoneyBag", new TextureRef("T", "t.png", 8, 8), new RectF(0, 0, 8, 8), new Vector2(0.5f, 0), 80);
        var label = new Scene.GameObject("Label", world: t.World);
        // The label has no offset of its own under the bag, so it ends up at the bag's position,
        // (0, 3).
        label.Transform.SetParent(bag.Transform, false);
        var text = label.AddComponent<WorldText>();
        text.Text = "100";
        // Both objects lie at the same depth, so this order of 1 puts the text after the sprite,
        // which keeps its default order. Otherwise the bag could cover its label.
        text.SortingOrder = 1;
        t.Step();
        var kinds = t.Renderer.Last!.Entries.ToArray().Select(e => e.Kind).ToArray();
        Assert.Equal(new[] { DrawKind.Camera, DrawKind.WorldSprite, DrawKind.WorldText }, kinds);
        var cmd = t.Renderer.Commands<WorldTextCommand>()[0];
        Assert.Equal(new Vector2(0, 3), cmd.Position);
        Assert.Equal("100", cmd.Lines[0]);
    }

    [Fact]
    public void A_bursts_live_particles_are_drawn_as_its_sprite()
    {
        var t = new UITestWorld();
        new Scene.GameObject("Camera", world: t.World).AddComponent<Camera>();
        var fx = new Scene.GameObject("Dust", world: t.World);
        var burst = fx.AddComponent<Animation.ParticleBurst>();
        burst.Count = 3;
        burst.SpeedMin = burst.SpeedMax = 0f;
        burst.Sprite = new Sprite("Dust", new TextureRef("T", "t.png", 8, 8), new RectF(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 80);
        fx.Transform.Position = new Vector3(1, 2, -7);
        t.Step();
        t.Step();
        var sprites = t.Renderer.Commands<WorldSpriteCommand>();
        Assert.Equal(3, sprites.Count);
        Assert.Equal(new Vector2(1, 2), sprites[0].Position);
        Assert.Equal(-7f, sprites[0].Z);
    }
}
