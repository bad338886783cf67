/*
 * Defines the stretchable and fixed pieces of the interface and gathers the whole kit into one
 * sequence. All yields a definition with name, canvas size, drawing method and optional 9-slice
 * borders for each piece, then continues with those from Icons and Extras. The drawing methods
 * stack translucent shadow, darker lip, gradient face and white gloss from back to front, so
 * reordering calls hides layers. Coordinates are mostly literals tied to the size declared in All,
 * so a size, its drawing code and its borders have to change together. Ink, Cream and ShadowTone
 * are the colours shared across the class.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>
/// The screen kit: panels, buttons, bars, frames, tabs and toggles. Sizes are in pixels of the
/// 540x960 reference canvas; stretchable pieces carry 9-slice borders.
/// </summary>
public static partial class UiKit
{
    public static readonly SKColor Ink = Hex("#5A3B2E");
    public static readonly SKColor Cream = Hex("#FFF7EA");
    /// <summary>
    /// Opaque here; each use sets its own strength through Alpha.
    /// </summary>
    private static readonly SKColor ShadowTone = Hex("#3A2340");

    /// <summary>
    /// A lazy iterator: definitions are created as the caller enumerates, and enumerating again
    /// creates them anew.
    /// </summary>
    public static IEnumerable<SpriteDef> All()
    {
        yield return SpriteDef.Ui("UI_Panel", 96, 96, Panel, [36, 36, 36, 36]);
        yield return SpriteDef.Ui("UI_PanelHeader", 160, 64, PanelHeader, [40, 26, 40, 26]);
        // The size is given twice, once for the canvas and once for Button, and the two must agree
        // or the button will not fill its sprite.
        yield return SpriteDef.Ui("UI_Button_Green", 144, 72, c => Button(c, 144, 72, Hex("#7CD66A"), Hex("#43A047")), [34, 34, 34, 32]);
        yield return SpriteDef.Ui("UI_Button_Orange", 144, 72, c => Button(c, 144, 72, Hex("#FFB84D"), Hex("#E67E22")), [34, 34, 34, 32]);
        yield return SpriteDef.Ui("UI_Button_Blue", 144, 72, c => Button(c, 144, 72, Hex("#62C6F5"), Hex("#2F8FD6")), [34, 34, 34, 32]);
        yield return SpriteDef.Ui("UI_Button_Grey", 144, 72, c => Button(c, 144, 72, Hex("#CFCFD8"), Hex("#9A9AA8")), [34, 34, 34, 32]);
        yield return SpriteDef.Ui("UI_Button_Round", 96, 96, c => RoundButton(c, 96, Hex("#62C6F5"), Hex("#2F8FD6")));
        yield return SpriteDef.Ui("UI_Button_Close", 64, 64, CloseButton);
        // Ring and its backing share one geometry and differ only in colour and opacity, so they
        // line up exactly when stacked.
        yield return SpriteDef.Ui("UI_Ring", 160, 160, c => Ring(c, SKColors.White, 1f));
        yield return SpriteDef.Ui("UI_RingBack", 160, 160, c => Ring(c, Hex("#3A2340"), 0.35f));
        yield return SpriteDef.Ui("UI_BarBack", 200, 32, BarBack, [16, 16, 16, 16]);
        yield return SpriteDef.Ui("UI_BarFill", 200, 32, BarFill, [16, 16, 16, 16]);
        yield return SpriteDef.Ui("UI_Frame_Select", 140, 140, c => SelectFrame(c, Hex("#FFD23F"), Hex("#F29E1B")), [32, 32, 32, 32]);
        yield return SpriteDef.Ui("UI_Frame_Red", 140, 140, c => SelectFrame(c, Hex("#FF6B6B"), Hex("#D63C4C")), [32, 32, 32, 32]);
        yield return SpriteDef.Ui("UI_ElementBack", 140, 140, c => ElementBack(c, Hex("#FFFFFF"), Hex("#F1E4D3"), Hex("#E2CBB0")), [32, 32, 32, 32]);
        yield return SpriteDef.Ui("UI_ElementBack_Locked", 140, 140, c => ElementBack(c, Hex("#DCD8E4"), Hex("#C6C0D2"), Hex("#A9A2B8")), [32, 32, 32, 32]);
        yield return SpriteDef.Ui("UI_Tab_On", 160, 64, c => Tab(c, Hex("#FF9F5A"), Hex("#E4743A"), true), [30, 12, 30, 30]);
        yield return SpriteDef.Ui("UI_Tab_Off", 160, 64, c => Tab(c, Hex("#F1E0CB"), Hex("#D8BE9F"), false), [30, 12, 30, 30]);
        yield return SpriteDef.Ui("UI_Toggle_On", 112, 56, c => Toggle(c, true));
        yield return SpriteDef.Ui("UI_Toggle_Off", 112, 56, c => Toggle(c, false));
        yield return SpriteDef.Ui("UI_White", 32, 32, White, [12, 12, 12, 12]);
        yield return SpriteDef.Ui("UI_Shadow", 64, 64, Shadow, [28, 28, 28, 28]);
        yield return SpriteDef.Ui("UI_RedDot", 24, 24, RedDot);
        yield return SpriteDef.Ui("UI_FocusRing", 112, 112, FocusRing, [48, 48, 48, 48]);
        foreach (var s in Icons())
        {
            yield return s;
        }
        foreach (var s in Extras())
        {
            yield return s;
        }
    }

    /// <summary>
    /// The outer corners end at 31 (3 + 28) and the inner ones at 30, both inside the 36 px border,
    /// so stretching does not distort them. The tan edge is 5 px wide at the top and sides but 7 px
    /// at the bottom, which gives the panel its thickness.
    /// </summary>
    private static void Panel(SKCanvas c)
    {
        using var outer = RRect(3, 3, 90, 88, 28);
        Soft(c, outer, Alpha(ShadowTone, 0.3f), 3, 0, 3);
        FillPath(c, outer, Hex("#E9CFAA"));
        using var inner = RRect(8, 8, 80, 76, 22);
        FillLinear(c, inner, P(0, 8), P(0, 84), Hex("#FFFCF5"), Cream);
        using var hl = Stroke(Alpha(SKColors.White, 0.9f), 2);
        using var top = RRect(10, 10, 76, 72, 20);
        c.DrawPath(top, hl);
    }

    /// <summary>
    /// The face ends at y=52 and the lip at y=60, so 8 px of the darker colour show below as a
    /// raised edge.
    /// </summary>
    private static void PanelHeader(SKCanvas c)
    {
        using var lip = RRect(4, 10, 152, 50, 24);
        Soft(c, lip, Alpha(ShadowTone, 0.3f), 3, 0, 3);
        FillPath(c, lip, Hex("#D9573F"));
        using var face = RRect(4, 4, 152, 48, 24);
        FillLinear(c, face, P(0, 4), P(0, 52), Hex("#FF8A6A"), Hex("#F26B4F"));
        using var gloss = RRect(16, 8, 128, 14, 7);
        FillPath(c, gloss, Alpha(SKColors.White, 0.3f));
    }

    /// <summary>
    /// Everything is derived from w and h, but the fixed insets need w above 28 and h above 16 to
    /// leave positive sizes. At 144x72 the face covers y 2 to 61 and the lip reaches 69, leaving 8
    /// px of lip visible below.
    /// </summary>
    public static void Button(SKCanvas c, float w, float h, SKColor face, SKColor lip)
    {
        float r = (h - 8) / 2;
        using var shadow = RRect(3, 6, w - 6, h - 8, r);
        Soft(c, shadow, Alpha(ShadowTone, 0.3f), 2.5f, 0, 1);
        using var lipPath = RRect(3, 6, w - 6, h - 9, r);
        FillPath(c, lipPath, lip);
        using var facePath = RRect(3, 2, w - 6, h - 13, r);
        FillLinear(c, facePath, P(0, 2), P(0, h - 11), Lighten(face, 0.18f), face);
        // The radius is half the gloss height, which makes the highlight a full pill.
        using var gloss = RRect(14, 7, w - 28, (h - 13) * 0.32f, (h - 13) * 0.16f);
        FillPath(c, gloss, Alpha(SKColors.White, 0.38f));
        using var rim = Stroke(Alpha(SKColors.White, 0.5f), 2);
        // Inset by 1.5 with the radius reduced by the same amount, the 2 px rim follows the face's
        // curve and stays 0.5 px inside its edge.
        using var rimPath = RRect(4.5f, 3.5f, w - 9, h - 16, r - 1.5f);
        c.DrawPath(rimPath, rim);
    }

    /// <summary>
    /// The lip is centred 4 px below the face and is 1 px larger, so it shows as a crescent 5 px
    /// deep at the bottom. For d=96 the face spans y 3 to 89 and the lip ends at 94, within the
    /// canvas.
    /// </summary>
    public static void RoundButton(SKCanvas c, float d, SKColor face, SKColor lip)
    {
        float r = d / 2 - 4;
        float cx = d / 2;
        using var shadow = Circle(cx, cx + 3, r);
        Soft(c, shadow, Alpha(ShadowTone, 0.3f), 2.5f);
        using var lipPath = Circle(cx, cx + 2, r);
        FillPath(c, lipPath, lip);
        using var facePath = Circle(cx, cx - 2, r - 1);
        FillLinear(c, facePath, P(0, cx - r), P(0, cx + r), Lighten(face, 0.2f), face);
        using var gloss = Ellipse(cx, cx - r * 0.55f, r * 0.6f, r * 0.28f);
        FillPath(c, gloss, Alpha(SKColors.White, 0.35f));
        using var rim = Stroke(Alpha(SKColors.White, 0.5f), 2);
        using var rimPath = Circle(cx, cx - 2, r - 2.5f);
        c.DrawPath(rimPath, rim);
    }

    /// <summary>The keyboard focus ring: a soft gold glow, an ink rim and a bright gold band with a white inner edge.</summary>
    private static void FocusRing(SKCanvas c)
    {
        // Glow, ink and gold all stroke this one centreline, so they must go from widest to
        // narrowest. Ink 11 under gold 6.5 leaves a 2.25 px rim on each side.
        using var band = RRect(10, 10, 92, 92, 40);
        using var glow = Stroke(Alpha(Hex("#FFD23F"), 0.45f), 14);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        c.DrawPath(band, glow);
        using var ink = Stroke(Ink, 11);
        c.DrawPath(band, ink);
        using var gold = Stroke(Hex("#FFC93C"), 6.5f);
        c.DrawPath(band, gold);
        // Inset 4 px with a matching radius, the white line covers 3.2 to 4.8 px inward from the
        // centreline and so lies over the inner ink rim.
        using var inner = RRect(14, 14, 84, 84, 36);
        using var white = Stroke(Alpha(SKColors.White, 0.85f), 1.6f);
        c.DrawPath(inner, white);
    }

    private static void CloseButton(SKCanvas c)
    {
        using var ring = Circle(32, 32, 28);
        Soft(c, ring, Alpha(ShadowTone, 0.35f), 2.5f, 0, 2);
        FillPath(c, ring, SKColors.White);
        using var lip = Circle(32, 33, 24);
        FillPath(c, lip, Hex("#C73A45"));
        using var face = Circle(32, 31, 23);
        FillLinear(c, face, P(0, 8), P(0, 54), Hex("#FF7B7B"), Hex("#EF4B57"));
        using var pen = Stroke(SKColors.White, 7);
        // The cross is centred on (32, 31) to match the face, which sits 1 px above the middle of
        // the canvas so that the lip shows below.
        c.DrawLine(23, 22, 41, 40, pen);
        c.DrawLine(41, 22, 23, 40, pen);
    }

    private static void Ring(SKCanvas c, SKColor col, float a)
    {
        // The stroke spans radii 62 to 78, leaving 2 px clear of the canvas edge.
        using var ring = Circle(80, 80, 70);
        StrokePath(c, ring, Alpha(col, a), 16);
    }

    private static void BarBack(SKCanvas c)
    {
        using var track = RRect(1, 1, 198, 30, 15);
        FillPath(c, track, Hex("#6E4E3E"));
        // BarFill uses this same rectangle, so a fill laid over the back at equal size sits
        // exactly in the groove. Its rounded ends finish at 16 (4 + 12), which is the declared
        // border; change both methods and the borders together.
        using var inner = RRect(4, 4, 192, 24, 12);
        FillLinear(c, inner, P(0, 4), P(0, 28), Hex("#4A3028"), Hex("#7A5A48"));
    }

    private static void BarFill(SKCanvas c)
    {
        using var fill = RRect(4, 4, 192, 24, 12);
        FillLinear(c, fill, P(0, 4), P(0, 28), Hex("#9BE86A"), Hex("#4DB33A"));
        using var gloss = RRect(10, 7, 180, 7, 3.5f);
        FillPath(c, gloss, Alpha(SKColors.White, 0.45f));
    }

    /// <summary>
    /// The blurred glow goes first, then dark 8 under colour 5, which leaves a 1.5 px dark line on
    /// each side of the coloured band.
    /// </summary>
    private static void SelectFrame(SKCanvas c, SKColor col, SKColor dark)
    {
        using var frame = RRect(6, 6, 128, 128, 26);
        using var glow = Stroke(Alpha(col, 0.7f), 10);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        glow.MaskFilter = blur;
        c.DrawPath(frame, glow);
        StrokePath(c, frame, dark, 8);
        StrokePath(c, frame, col, 5);
        using var hl = Stroke(Alpha(SKColors.White, 0.6f), 1.5f);
        using var inner = RRect(7.5f, 7.5f, 125, 125, 24.5f);
        c.DrawPath(inner, hl);
    }

    private static void ElementBack(SKCanvas c, SKColor face, SKColor lip, SKColor edge)
    {
        using var sh = RRect(6, 8, 128, 126, 24);
        Soft(c, sh, Alpha(ShadowTone, 0.25f), 3, 0, 2);
        using var lipPath = RRect(6, 8, 128, 126, 24);
        FillPath(c, lipPath, lip);
        using var facePath = RRect(6, 6, 128, 122, 24);
        // The face fades to a 35 percent mix with the lip colour, and ends 6 px above the lip's
        // bottom edge so that the lip stays visible.
        FillLinear(c, facePath, P(0, 6), P(0, 128), face, Mix(face, lip, 0.35f));
        StrokePath(c, facePath, edge, 2);
    }

    private static void Tab(SKCanvas c, SKColor face, SKColor lip, bool on)
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRoundRect(new SKRect(4, 4, 156, 64), 24, 24));
        using var foot = RRect(4, 40, 152, 30, 0);
        // Adding a square foot over the lower part removes the bottom rounding, so only the top
        // corners stay round. The foot runs to y=70, and the intersection below trims the result
        // to the 64 px canvas.
        using var shape = path.Op(foot, SKPathOp.Union);
        using var clip = RRect(0, 0, 160, 64, 0);
        using var tab = shape.Op(clip, SKPathOp.Intersect);
        FillPath(c, tab, lip);
        c.Save();
        c.Translate(0, 0);
        // Inset 3 px at the top and sides, the face leaves the lip colour as an edge there. It
        // runs down to y=77 so that most of its lower rounding falls beyond the clip, and no lip
        // shows along the flat base.
        using var faceShape = RRect(7, 7, 146, 70, 21);
        Clipped(c, tab, () => FillLinear(c, faceShape, P(0, 7), P(0, 64), Lighten(face, 0.15f), face));
        c.Restore();
        if (on)
        {
            using var gloss = RRect(18, 10, 124, 12, 6);
            FillPath(c, gloss, Alpha(SKColors.White, 0.35f));
        }
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        using var track = RRect(4, 6, 104, 44, 22);
        Soft(c, track, Alpha(ShadowTone, 0.25f), 2, 0, 2);
        FillPath(c, track, on ? Hex("#43A047") : Hex("#A7A3B0"));
        using var face = RRect(4, 4, 104, 42, 21);
        FillLinear(c, face, P(0, 4), P(0, 46), on ? Hex("#8BE06E") : Hex("#D6D3DD"), on ? Hex("#5CC24A") : Hex("#BEBAC8"));
        // The two positions mirror each other about the centre at x=56. With a radius of 17, the
        // knob keeps 7 px from the end of the face in either state.
        float kx = on ? 84 : 28;
        using var knob = Circle(kx, 25, 17);
        Soft(c, knob, Alpha(ShadowTone, 0.35f), 2, 0, 2);
        FillLinear(c, knob, P(0, 8), P(0, 42), SKColors.White, Hex("#ECE8F0"));
    }

    /// <summary>
    /// The corner radius of 11 is less than the 12 px border, so the rounding stays out of the
    /// stretched area.
    /// </summary>
    private static void White(SKCanvas c)
    {
        using var sq = RRect(0, 0, 32, 32, 11);
        FillPath(c, sq, SKColors.White);
    }

    /// <summary>
    /// Only the blur is drawn, with no solid shape on top. The 14 px margin gives it room to fade,
    /// and the corners end at 26, inside the 28 px border.
    /// </summary>
    private static void Shadow(SKCanvas c)
    {
        using var sq = RRect(14, 14, 36, 36, 12);
        Soft(c, sq, Alpha(SKColors.Black, 0.5f), 7);
    }

    /// <summary>
    /// The red disc is 2.5 px smaller in radius than the white one beneath, which leaves a white
    /// rim.
    /// </summary>
    private static void RedDot(SKCanvas c)
    {
        using var dot = Circle(12, 12, 10);
        FillPath(c, dot, SKColors.White);
        using var red = Circle(12, 12, 7.5f);
        FillLinear(c, red, P(0, 4), P(0, 20), Hex("#FF6B6B"), Hex("#E53945"));
    }
}
