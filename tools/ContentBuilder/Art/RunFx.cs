using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>
/// The run's effect and scenery sprites: a soft glow and a landing shadow, the chevron over an incoming board,
/// the rocket's speed streak, and the pieces of the climb's height bands (ceiling beam and lamp, roof tiles,
/// clouds, a moon). White pieces are tinted by the game.
/// </summary>
public static class RunFx
{
    private const float Ppu = Cats.WorldPpu;

    /// <summary>
    /// The climb hangs clouds up to this size and the moon at its own; both are painted at that size, so a large
    /// window draws them from a page as sharp as its own instead of blowing a smaller picture up.
    /// </summary>
    public const float CloudLargest = 1.25f, MoonSize = 1.4f;

    private static Action<SKCanvas> Grown(float k, Action<SKCanvas> draw) => c =>
    {
        c.Save();
        c.Scale(k);
        draw(c);
        c.Restore();
    };

    public static IEnumerable<SpriteDef> All()
    {
        yield return SpriteDef.World("Fx_Glow", 96, 96, 0.5f, 0.5f, Ppu, Glow);
        yield return SpriteDef.World("Fx_Shadow", 80, 24, 0.5f, 0.5f, Ppu, Shadow);
        yield return SpriteDef.World("Fx_Marker", 40, 36, 0.5f, 0.5f, Ppu, Marker);
        yield return SpriteDef.World("Fx_SpeedLine", 12, 160, 0.5f, 0.5f, Ppu, SpeedLine);
        yield return SpriteDef.World("Fx_Cloud", 276, 138, 0.5f, 0.5f, Ppu, Grown(CloudLargest, Cloud));
        yield return SpriteDef.World("Fx_Moon", 168, 168, 0.5f, 0.5f, Ppu, Grown(MoonSize, Moon));
        yield return SpriteDef.World("Fx_Lamp", 110, 190, 0.5f, 1f, Ppu, Lamp);
        yield return SpriteDef.World("Fx_Beam", 256, 44, 0.5f, 0.5f, Ppu, Beam);
        yield return SpriteDef.World("Fx_Roof", 256, 96, 0.5f, 0.5f, Ppu, Roof);
        yield return SpriteDef.World("Fx_Square", 8, 8, 0.5f, 0.5f, 8f, c => { using var r = RRect(-0.5f, -0.5f, 1f, 1f, 0f); FillPath(c, r, SKColors.White); });
    }

    private static void Glow(SKCanvas c)
    {
        using var disc = Circle(0, 0, 0.95f);
        FillRadial(c, disc, P(0, 0), 0.95f, Alpha(SKColors.White, 0.95f), Alpha(SKColors.White, 0f));
    }

    private static void Shadow(SKCanvas c)
    {
        using var e = Ellipse(0, 0, 0.62f, 0.1f);
        Soft(c, e, Alpha(Hex("#3A2030"), 0.55f), 0.05f);
    }

    private static void Marker(SKCanvas c)
    {
        using var v = RoundPoly(0.04f, -0.26f, 0.2f, 0.26f, 0.2f, 0f, -0.2f);
        Soft(c, v, Alpha(Hex("#3A2030"), 0.35f), 0.03f, 0f, -0.03f);
        FillPath(c, v, SKColors.White);
        StrokePath(c, v, Hex("#5C3A24"), 0.045f);
    }

    private static void SpeedLine(SKCanvas c)
    {
        using var r = RRect(-0.07f, -1.55f, 0.14f, 3.1f, 0.07f);
        FillLinear(c, r, P(0, 1.55f), P(0, -1.55f), Alpha(SKColors.White, 0f), Alpha(SKColors.White, 0.9f));
    }

    private static void Cloud(SKCanvas c)
    {
        using var a = Circle(-1.05f, -0.25f, 0.6f);
        using var b = Circle(-0.25f, 0.2f, 0.82f);
        using var d = Circle(0.7f, -0.05f, 0.7f);
        using var e = RRect(-1.6f, -0.85f, 3.2f, 0.7f, 0.35f);
        using var u = Union(a, b, d, e);
        Soft(c, u, Alpha(Hex("#9FB8D8"), 0.35f), 0.06f, 0f, -0.08f);
        FillLinear(c, u, P(0, 1f), P(0, -0.85f), SKColors.White, Hex("#E4EEF8"));
    }

    private static void Moon(SKCanvas c)
    {
        using var halo = Circle(0, 0, 1.15f);
        FillRadial(c, halo, P(0, 0), 1.15f, Alpha(Hex("#FFF6D8"), 0.55f), Alpha(Hex("#FFF6D8"), 0f));
        using var disc = Circle(0, 0, 0.62f);
        Shaded(c, disc, Hex("#FFF1C4"), P(-0.3f, 0.3f), P(0.4f, -0.4f), 0.3f, 0.18f);
        using var crater1 = Circle(0.18f, 0.12f, 0.12f);
        FillPath(c, crater1, Alpha(Hex("#E8D49A"), 0.8f));
        using var crater2 = Circle(-0.2f, -0.22f, 0.08f);
        FillPath(c, crater2, Alpha(Hex("#E8D49A"), 0.8f));
    }

    private static void Lamp(SKCanvas c)
    {
        // Hangs from its cord's top (the pivot).
        using var cord = RRect(-0.025f, -2.2f, 0.05f, 2.2f, 0.02f);
        FillPath(c, cord, Hex("#5C3A24"));
        using var glow = Circle(0, -2.95f, 0.9f);
        FillRadial(c, glow, P(0, -2.95f), 0.9f, Alpha(Hex("#FFE7A8"), 0.7f), Alpha(Hex("#FFE7A8"), 0f));
        using var shade = RoundPoly(0.05f, -0.35f, -2.2f, 0.35f, -2.2f, 0.8f, -2.85f, -0.8f, -2.85f);
        Shaded(c, shade, Hex("#E9785A"), P(-0.5f, -2.2f), P(0.6f, -2.9f), 0.25f, 0.25f);
        StrokePath(c, shade, Hex("#7A3A2A"), 0.05f);
        using var bulb = Circle(0, -2.92f, 0.16f);
        FillPath(c, bulb, Hex("#FFF6D0"));
    }

    private static void Beam(SKCanvas c)
    {
        using var r = RRect(-2.56f, -0.36f, 5.12f, 0.72f, 0.06f);
        Shaded(c, r, Hex("#B07A4E"), P(0, 0.36f), P(0, -0.36f), 0.22f, 0.3f);
        StrokePath(c, r, Hex("#6E4428"), 0.05f);
        for (int i = -2; i <= 2; i++)
        {
            using var grain = RRect(i * 1.02f - 0.3f, -0.05f, 0.6f, 0.04f, 0.02f);
            FillPath(c, grain, Alpha(Hex("#7E5030"), 0.5f));
        }
    }

    private static void Roof(SKCanvas c)
    {
        // Two rows of rounded tiles; the strip repeats side by side.
        for (int row = 0; row < 2; row++)
        {
            float y = 0.45f - row * 0.8f;
            for (int i = 0; i < 6; i++)
            {
                float x = -2.56f + i * 1.024f + (row == 1 ? 0.512f : 0f);
                using var tile = RRect(x - 0.5f, y - 0.42f, 1.0f, 0.84f, 0.3f);
                Shaded(c, tile, Hex("#C8553D"), P(x, y + 0.4f), P(x, y - 0.4f), 0.22f, 0.32f);
                StrokePath(c, tile, Hex("#7A2E22"), 0.05f);
            }
        }
    }
}
