using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>
/// Room walls, floors and rugs. Walls are drawn in light, nearly neutral tones because the game
/// multiplies them by the platform's backdrop colour; window glass is left transparent so the
/// colour layer behind shows through like sky.
/// </summary>
public static partial class Backgrounds
{
    /// <summary>Wall pictures are stored at 0.4 of the 540x960 reference canvas.</summary>
    public const float WallScale = 0.4f;

    /// <summary>
    /// Floor pieces are 8 x 4.5 units at 36 px per unit: drawn wider than the window, they hold as many pixels per
    /// screen pixel as the room above them, so one page of a room's sheet serves both.
    /// </summary>
    public const float FloorPpu = 2f * FloorDrawingPpu;

    /// <summary>Units per world unit of the floor's drawing (144 x 81 for its 8 x 4.5 units).</summary>
    public const float FloorDrawingPpu = 18f;

    /// <summary>The page scales of a room's sheet: up to the room covering a 1080 x 1920 window pixel for pixel.</summary>
    public static readonly int[] RoomScales = [1, 2, 3, 5];

    /// <summary>
    /// How far above the window's scale a room's pages are picked: the 540 x 960 window keeps to the 2x page (the
    /// memory it always had), windows from 600 x 800 on take the 3x, and 1080 x 1920 the 5x.
    /// </summary>
    public const float RoomReach = 2f;

    /// <summary>
    /// Each room with its floor, on a sheet of their own: only the current cat tree's room shows, so a window reads
    /// just that one sheet, at the scale it needs. The room over its floor: a narrow sheet, little spare page.
    /// </summary>
    public static IEnumerable<AtlasPacker> RoomSheets()
    {
        for (int i = 0; i < RoomStyle.All.Length; i++)
        {
            var r = RoomStyle.All[i];
            int seed = i + 1;
            var sheet = new AtlasPacker($"BackgroundAtlas_{i + 1:00}", 292) { Scales = RoomScales, PageReach = RoomReach, Folder = "Rooms" };
            sheet.Add(new SpriteDef($"BG_Platform1_{i + 1:00}", 216, 384, 0.5f, 0.5f, WallScale, SpriteDef.NoBorder, c =>
            {
                c.Save();
                c.Scale(WallScale);
                Wall(c, r, seed);
                c.Restore();
            }) { Tiles = true });
            sheet.Add(new SpriteDef($"UI_Floor{i + 1:00}", 288, 162, 0.5f, 1f, FloorPpu, SpriteDef.NoBorder, c =>
            {
                c.Save();
                c.Scale(FloorPpu / FloorDrawingPpu);
                Floor(c, r);
                c.Restore();
            }) { Tiles = true });
            yield return sheet;
        }
    }

    public static IEnumerable<SpriteDef> Rugs()
    {
        for (int i = 0; i < RoomStyle.All.Length; i++)
        {
            var r = RoomStyle.All[i];
            int k = i;
            yield return SpriteDef.World($"UI_Rug{i + 1:00}", 220, 40, 0.5f, 0.5f, Cats.WorldPpu, c => Rug(c, r, k));
        }
    }

    private static readonly SKColor WallBase = Hex("#FFFDFB");
    private static readonly SKColor Line = Hex("#CBBFC4");

    /// <summary>
    /// Applies no scaling, so the caller must fit 540x960 units to its canvas. The window opening
    /// is erased along with anything the caller had painted there.
    /// </summary>
    public static void DrawWall(SKCanvas c, RoomStyle r, int seed) => Wall(c, r, seed);

    public static void DrawFloor(SKCanvas c, RoomStyle r) => Floor(c, r);

    public static void DrawRug(SKCanvas c, RoomStyle r, int k) => Rug(c, r, k);

    private static void Wall(SKCanvas c, RoomStyle r, int seed)
    {
        const float W = 540, H = 960;
        WallShell(c, r.Motif, firstPanel: 20, panelStep: 130, railRadius: 4);
        Window(c, r.Window, seed);
        Furniture(c, r.Furniture, seed);
        // Gentle vignette so the middle stays bright.
        using var vig = RRect(0, 0, W, H, 0);
        using var shader = SKShader.CreateRadialGradient(P(W / 2, H * 0.42f), H * 0.75f,
            [Alpha(Hex("#6A5060"), 0), Alpha(Hex("#6A5060"), 0.12f)], [0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(vig, paint);
    }

    /// <summary>
    /// Fills the area w by h with one repeating pattern; a value without a case leaves the wall
    /// plain. In the patterns laid out in rows, odd rows shift by half a step to stagger the
    /// shapes.
    /// </summary>
    private static void Motif(SKCanvas c, WallMotif m, float w, float h)
    {
        var ink = Alpha(Hex("#B8A8B4"), 0.22f);
        var soft = Alpha(Hex("#B8A8B4"), 0.12f);
        switch (m)
        {
            case WallMotif.Stripes:
                for (float x = 0; x < w; x += 60)
                {
                    using var band = RRect(x, 0, 26, h, 0);
                    FillPath(c, band, soft);
                    using var thin = RRect(x + 40, 0, 4, h, 0);
                    FillPath(c, thin, ink);
                }
                break;
            case WallMotif.Dots:
                for (float y = 30, row = 0; y < h; y += 54, row++)
                {
                    for (float x = row % 2 == 0 ? 27 : 54; x < w; x += 54)
                    {
                        using var d = Circle(x, y, 9);
                        FillPath(c, d, ink);
                    }
                }
                break;
            case WallMotif.Diamonds:
                using (var pen = Stroke(ink, 3))
                {
                    // Starts at -h because each line moves h sideways on its way down; starting at
                    // 0 would leave the lower left corner without its falling diagonals.
                    for (float x = -h; x < w; x += 70)
                    {
                        c.DrawLine(x, 0, x + h, h, pen);
                        c.DrawLine(x + h, 0, x, h, pen);
                    }
                }
                break;
            case WallMotif.Paws:
                for (float y = 40, row = 0; y < h; y += 80, row++)
                {
                    for (float x = row % 2 == 0 ? 40 : 90; x < w; x += 100)
                    {
                        c.Save();
                        c.Translate(x, y);
                        c.RotateDegrees(row % 2 == 0 ? -15 : 15);
                        // Mirrors the paw vertically about its own centre, before the tilt and the
                        // move apply to it.
                        c.Scale(1, -1);
                        TreePainter.Paw(c, 0, 0, 16, ink);
                        c.Restore();
                    }
                }
                break;
            case WallMotif.Stars:
                for (float y = 40, row = 0; y < h; y += 70, row++)
                {
                    for (float x = row % 2 == 0 ? 35 : 80; x < w; x += 90)
                    {
                        // Size follows row % 3 and the shift follows row % 2, so the whole pattern
                        // repeats after six rows.
                        using var s = RoundStar(x, y, row % 3 == 0 ? 14 : 10, 5, 5, 1.5f);
                        FillPath(c, s, ink);
                    }
                }
                break;
            case WallMotif.Flowers:
                for (float y = 45, row = 0; y < h; y += 85, row++)
                {
                    for (float x = row % 2 == 0 ? 45 : 100; x < w; x += 110)
                    {
                        for (int i = 0; i < 5; i++)
                        {
                            // Steps of 72 degrees from -90 put the first petal straight up. Petal
                            // centres are about 13 px apart with radius 8, so neighbours overlap
                            // and the translucent colour deepens there.
                            float a = (i * 72 - 90) * MathF.PI / 180;
                            using var petal = Circle(x + 11 * MathF.Cos(a), y + 11 * MathF.Sin(a), 8);
                            FillPath(c, petal, soft);
                        }
                        using var centre = Circle(x, y, 5);
                        FillPath(c, centre, ink);
                    }
                }
                break;
            case WallMotif.Leaves:
                for (float y = 40, row = 0; y < h; y += 75, row++)
                {
                    for (float x = row % 2 == 0 ? 40 : 85; x < w; x += 90)
                    {
                        c.Save();
                        c.Translate(x, y);
                        c.RotateDegrees(row % 2 == 0 ? 35 : -35);
                        using var leaf = new SKPath();
                        leaf.MoveTo(-18, 0);
                        // The curve reaches only half the control offset, so the leaf is 36 px
                        // long and 13 px thick.
                        leaf.QuadTo(0, -13, 18, 0);
                        leaf.QuadTo(0, 13, -18, 0);
                        FillPath(c, leaf, ink);
                        c.Restore();
                    }
                }
                break;
            case WallMotif.Damask:
                for (float y = 50, row = 0; y < h; y += 110, row++)
                {
                    for (float x = row % 2 == 0 ? 60 : 125; x < w; x += 130)
                    {
                        using var d = RoundPoly(6, x, y - 34, x + 22, y, x, y + 34, x - 22, y);
                        FillPath(c, d, soft);
                        using var dd = Circle(x, y, 7);
                        FillPath(c, dd, ink);
                        using var curl = Stroke(ink, 3);
                        // Sweeps from 200 to 340 degrees, an arch centred over the top of the
                        // diamond.
                        c.DrawArc(new SKRect(x - 30, y - 30, x + 30, y + 30), 200, 140, false, curl);
                    }
                }
                break;
        }
    }

    /// <summary>
    /// The wall every room view shares: the light base, the wallpaper motif down to the chair rail, the panelled
    /// wainscot below it, the rail and its shadow, and the crown moulding at the top (540 × 960 units).
    /// </summary>
    private static void WallShell(SKCanvas c, WallMotif motif, float firstPanel, float panelStep, float railRadius)
    {
        const float W = 540, H = 960;
        using var all = RRect(0, 0, W, H, 0);
        FillPath(c, all, WallBase);
        Motif(c, motif, W, 720);
        // Wainscot below the chair rail.
        using var wains = RRect(0, 720, W, H - 720, 0);
        FillPath(c, wains, Hex("#F4EEF0"));
        using var panelPen = Stroke(Alpha(Line, 0.55f), 4);
        for (float x = firstPanel; x < W; x += panelStep)
        {
            using var panel = RRect(x, 760, 100, 170, 10);
            c.DrawPath(panel, panelPen);
        }
        using var rail = RRect(0, 708, W, 18, railRadius);
        FillLinear(c, rail, P(0, 708), P(0, 726), Hex("#FFFFFF"), Hex("#E2D8DC"));
        using var railShadow = RRect(0, 724, W, 8, 0);
        Soft(c, railShadow, Alpha(Hex("#7A6070"), 0.18f), 4);
        // Crown moulding at the top.
        using var crown = RRect(0, 0, W, 26, 0);
        FillLinear(c, crown, P(0, 0), P(0, 26), Hex("#E9E0E4"), Hex("#FFFFFF"));
    }
}
