/*
 * Lists the small burst sprites and holds the code that paints them. All yields one definition at
 * a time, each pairing a name, a pixel size and a centred pivot with a painting callback. The
 * callbacks draw in world units around the origin with y up, so a shape has to stay inside the
 * frame that its pixel size gives.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>Small sprites the particle bursts emit. Dust, spark and ring are white so emitters can tint them.</summary>
public static class Particles
{
    private const float Ppu = Cats.WorldPpu;

    public static IEnumerable<SpriteDef> All()
    {
        yield return SpriteDef.World("Particle_Dust", 28, 28, 0.5f, 0.5f, Ppu, Dust);
        yield return SpriteDef.World("Particle_Star", 26, 26, 0.5f, 0.5f, Ppu, c => Props.GlowStar(c, 0.22f, Hex("#FFE066")));
        yield return SpriteDef.World("Particle_Coin", 26, 26, 0.5f, 0.5f, Ppu, Coin);
        yield return SpriteDef.World("Particle_Spark", 24, 24, 0.5f, 0.5f, Ppu, Spark);
        var colors = new[] { Hex("#FF6F91"), Hex("#5EC2F2"), Hex("#FFD84A"), Hex("#7ED957") };
        for (int i = 0; i < 4; i++)
        {
            // The callback may run after the loop has moved on, and a for loop shares one i
            // between its lambdas. Without this copy a late call would see i as 4, past the last
            // colour.
            int k = i;
            yield return SpriteDef.World($"Particle_Confetti{i + 1}", 16, 16, 0.5f, 0.5f, Ppu, c => Confetti(c, k, colors[k]));
        }
        yield return SpriteDef.World("Particle_Heart", 24, 24, 0.5f, 0.5f, Ppu, DrawHeart);
    }

    private static void Dust(SKCanvas c)
    {
        using var a = Circle(-0.06f, -0.03f, 0.13f);
        using var b = Circle(0.08f, 0.02f, 0.11f);
        using var d = Circle(0, 0.1f, 0.09f);
        // Merging the circles first lets the 85% white go down once; painted one by one, their
        // overlaps would come out denser.
        using var u = Union(a, b, d);
        Soft(c, u, Alpha(SKColors.White, 0.85f), 0.025f);
    }

    private static void Coin(SKCanvas c)
    {
        using var coin = Circle(0, 0, 0.22f);
        StrokePath(c, coin, Hex("#C7861A"), 0.04f);
        Shaded(c, coin, Hex("#FFC93C"), P(-0.15f, 0.15f), P(0.15f, -0.15f), 0.5f, 0.2f);
        using var inner = Circle(0, 0, 0.14f);
        StrokePath(c, inner, Alpha(Hex("#E09A1E"), 0.8f), 0.025f);
        using var shine = Ellipse(-0.07f, 0.08f, 0.05f, 0.03f);
        FillPath(c, shine, Alpha(SKColors.White, 0.85f));
    }

    private static void Spark(SKCanvas c)
    {
        using var glow = Circle(0, 0, 0.12f);
        Soft(c, glow, Alpha(SKColors.White, 0.7f), 0.04f);
        using var st = RoundStar(0, 0, 0.22f, 0.05f, 4, 0.01f, 0);
        FillPath(c, st, SKColors.White);
    }

    private static void Confetti(SKCanvas c, int kind, SKColor col)
    {
        var dark = Darken(col, 0.3f);
        // Kinds 0 to 2 are a strip, a disc and a triangle; anything else becomes the star. This
        // method owns the path and disposes it by hand after Clipped has used it.
        SKPath shape = kind switch
        {
            0 => RRect(-0.12f, -0.07f, 0.24f, 0.14f, 0.03f),
            1 => Circle(0, 0, 0.1f),
            2 => RoundPoly(0.02f, -0.12f, -0.09f, 0.12f, -0.09f, 0, 0.12f),
            _ => RoundStar(0, 0, 0.13f, 0.06f, 5, 0.01f, 90),
        };
        FillPath(c, shape, col);
        Clipped(c, shape, () =>
        {
            // Covers y from -0.2 to -0.02, so only the lower part of the piece is darkened.
            using var half = RRect(-0.2f, -0.2f, 0.4f, 0.18f, 0);
            FillPath(c, half, Alpha(dark, 0.5f));
        });
        shape.Dispose();
    }

    private static void DrawHeart(SKCanvas c)
    {
        using var h = Heart(0, 0.02f, 0.34f, yUp: true);
        StrokePath(c, h, Hex("#C2335F"), 0.035f);
        Shaded(c, h, Hex("#FF6F91"), P(-0.15f, 0.15f), P(0.15f, -0.15f), 0.45f, 0.15f);
    }
}
