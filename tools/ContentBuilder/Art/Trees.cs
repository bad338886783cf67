/*
 * Turns the tree skins into named sprite definitions, each paired with a delegate that paints it.
 * WorldParts gives separate boards, posts and bases, while Gifts and Icons compose whole trees
 * through DrawGift and DrawIcon. Those two set up a y-up space with the base top at 0, and Tier
 * and the TreePainter calls rely on it. Each helper that moves the canvas restores it before
 * returning.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>Sprites of the cat-tree platforms: world parts, gift pictures and collection icons.</summary>
public static class Trees
{
    /// <summary>Distance from a board's top to the top of the post under it.</summary>
    public const float PostTop = 0.45f;

    public static IEnumerable<SpriteDef> WorldParts()
    {
        for (int i = 0; i < TreeSkin.All.Length; i++)
        {
            // Declared inside the loop so that each lambda captures its own skin; a variable
            // shared by the iterations would let a delegate run later paint the wrong one.
            var s = TreeSkin.All[i];
            string nn = (i + 1).ToString("00");
            yield return SpriteDef.World($"Tree1_{nn}_board", 136, 28, 0.5f, 1f, Cats.WorldPpu, c => TreePainter.Board(c, s));
            yield return SpriteDef.World($"Tree1_{nn}_post", 20, 57, 0.5f, 1f, Cats.WorldPpu, c => TreePainter.Post(c, s));
            yield return SpriteDef.World($"Tree1_{nn}_base", 164, 36, 0.5f, 1f, Cats.WorldPpu, c => TreePainter.Base(c, s));
        }
        // The two special platforms get a board only, with the badge painted second so that it
        // lies on top.
        yield return SpriteDef.World("Tree_Rocket_board", 136, 28, 0.5f, 1f, Cats.WorldPpu, c =>
        {
            TreePainter.Board(c, TreeSkin.Rocket);
            TreePainter.SpecialBadge(c, TreeSkin.Rocket);
        });
        yield return SpriteDef.World("Tree_Video_board", 136, 28, 0.5f, 1f, Cats.WorldPpu, c =>
        {
            TreePainter.Board(c, TreeSkin.Video);
            TreePainter.SpecialBadge(c, TreeSkin.Video);
        });
    }

    public static IEnumerable<SpriteDef> Gifts()
    {
        for (int i = 0; i < TreeSkin.All.Length; i++)
        {
            var s = TreeSkin.All[i];
            yield return SpriteDef.Ui($"Gift_Platform1_{i + 1:00}", 200, 200, c => DrawGift(c, s));
        }
    }

    public static IEnumerable<SpriteDef> Icons()
    {
        for (int i = 0; i < TreeSkin.All.Length; i++)
        {
            var s = TreeSkin.All[i];
            yield return SpriteDef.Ui($"Icon_Platform1_{i + 1:00}", 128, 128, c => DrawIcon(c, s));
        }
    }

    /// <summary>One board on its post standing on the base; y of the base top is 0.</summary>
    private static void Tier(SKCanvas c, TreeSkin s, float boardTop)
    {
        // The post's length equals the height of its own top, so it reaches down to y 0. With
        // boardTop 1.55 it starts at 1.10 and is 1.10 long. The board comes second and covers the
        // joint.
        c.Save();
        c.Translate(0, boardTop - PostTop);
        TreePainter.Post(c, s, boardTop - PostTop);
        c.Restore();
        c.Save();
        c.Translate(0, boardTop);
        TreePainter.Board(c, s);
        c.Restore();
    }

    private static void DrawGift(SKCanvas c, TreeSkin s)
    {
        using var glow = Circle(100, 100, 86);
        using (var shader = SKShader.CreateRadialGradient(P(100, 100), 86,
            [Alpha(Lighten(s.Carpet, 0.6f), 0.95f), Alpha(Lighten(s.Carpet, 0.5f), 0.8f), Alpha(Lighten(s.Carpet, 0.4f), 0)],
            [0, 0.75f, 1], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
        {
            c.DrawPath(glow, paint);
        }
        // From here one unit is 46 pixels and y points up, with 0 at pixel row 168.
        c.Save();
        c.Translate(100, 168);
        c.Scale(46, -46);
        TreePainter.Base(c, s);
        // b2 is 3.15, so the top board sits near pixel row 23. The upper post starts at 2.70, and
        // its 1.1 length ends close to the lower board at 1.55.
        float b1 = 1.55f, b2 = b1 + 1.6f;
        // The upper post stands on the lower board.
        c.Save();
        c.Translate(0, b2 - PostTop);
        TreePainter.Post(c, s, 1.1f);
        c.Restore();
        Tier(c, s, b1);
        c.Save();
        c.Translate(0, b2);
        TreePainter.Board(c, s);
        c.Restore();
        // A pom-pom toy dangling from the lower board.
        using var str = Stroke(Hex("#8A6A5A"), 0.035f);
        c.DrawLine(1.0f, b1 - 0.3f, 1.0f, b1 - 0.95f, str);
        using var ball = Circle(1.0f, b1 - 1.07f, 0.15f);
        StrokePath(c, ball, Darken(s.PrintColor == SKColors.White ? s.Carpet : s.PrintColor, 0.5f), 0.06f);
        // Fuzz skins and those with a white or pale lemon print get a pink ball, the others their
        // print colour. Mint paws, for example, has a pink ball with a dark mint outline.
        Shaded(c, ball, s.Print == CarpetPrint.Fuzz || s.PrintColor == SKColors.White || s.PrintColor == Hex("#FFF6C8") ? Hex("#FF8FB1") : s.PrintColor, P(0.92f, b1 - 0.95f), P(1.08f, b1 - 1.2f), 0.4f, 0.25f);
        c.Restore();
        // Called after the restore because the star positions are canvas pixels, not tree units.
        Sparkles(c, s);
    }

    private static void Sparkles(SKCanvas c, TreeSkin s)
    {
        foreach (var (x, y, r) in new[] { (28f, 40f, 9f), (172f, 58f, 7f), (160f, 150f, 6f), (34f, 128f, 5f) })
        {
            using var st = RoundStar(x, y, r, r * 0.35f, 4, 1f, 0);
            FillPath(c, st, Alpha(SKColors.White, 0.95f));
        }
        _ = s;
    }

    private static void DrawIcon(SKCanvas c, TreeSkin s)
    {
        c.Save();
        // Puts the base top at row 83; at 38 pixels a unit the board top lands near row 24.
        c.Translate(64, 83);
        c.Scale(38, -38);
        TreePainter.Base(c, s);
        Tier(c, s, 1.55f);
        c.Restore();
    }
}
