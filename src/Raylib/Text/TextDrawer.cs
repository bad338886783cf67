using System.Numerics;
using System.Text;
using WhiskerHeights.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace WhiskerHeights.Raylib.Text;

/// <summary>
/// Draws and measures lines glyph by glyph (no strings are built per frame), with fallback fonts for missing
/// characters, outline (eight offset copies) and drop shadow. Distance-field glyphs are drawn in a second pass
/// inside the SDF shader.
/// </summary>
public sealed class TextDrawer : ITextMeasurer
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontLibrary fonts;

    public TextDrawer(FontLibrary fonts) => this.fonts = fonts;

    public FontLibrary Fonts => fonts;

    /// <summary>Width of one line at <paramref name="size"/> pixels, and the size as its height.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, FontRef font, float size)
    {
        var entry = fonts.Get(font);
        return new Vector2(entry == null ? 0 : LineWidth(entry, text, size), size);
    }

    /// <summary>Width of one line in pixels, using the same advances the drawing uses.</summary>
    public static float LineWidth(FontEntry font, ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        int i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += used;
            w += Advance(font, rune.Value, size);
        }
        return w;
    }

    private static float Advance(FontEntry font, int cp, float size)
    {
        if (cp == '\t') cp = ' ';
        if (font.TryGlyph(cp, out var owner, out int index)) return owner.Advance(index, size);
        if (font.TryGlyph('?', out owner, out index)) return owner.Advance(index, size);
        return size * 0.5f;
    }

    /// <summary>True when the font or one of its loaded fallbacks holds distance fields (a fallback the text needed is loaded by then).</summary>
    private static bool AnySdf(FontEntry font)
    {
        for (var f = font; f != null; f = f.LoadedFallback)
        {
            if (f.Sdf) return true;
        }
        return false;
    }

    /// <summary>
    /// Draws lines top-down from <paramref name="topLeft"/>, each <paramref name="lineHeight"/> apart, each placed in
    /// a box of <paramref name="boxWidth"/> by <paramref name="align"/> (0 left, 0.5 centre, 1 right).
    /// </summary>
    public void DrawLines(FontEntry font, ReadOnlySpan<string> lines, Vector2 topLeft, float boxWidth, float align,
        float size, float lineHeight, in TextStyle style)
    {
        DrawPass(font, lines, topLeft, boxWidth, align, size, lineHeight, style, sdfPass: false);
        if (!AnySdf(font)) return;
        var shader = fonts.SdfShaderOrNull;
        if (shader is { } s) RL.BeginShaderMode(s);
        DrawPass(font, lines, topLeft, boxWidth, align, size, lineHeight, style, sdfPass: true);
        if (shader != null) RL.EndShaderMode();
    }

    private static void DrawPass(FontEntry font, ReadOnlySpan<string> lines, Vector2 topLeft, float boxWidth, float align,
        float size, float lineHeight, in TextStyle style, bool sdfPass)
    {
        for (int li = 0; li < lines.Length; li++)
        {
            var line = lines[li].AsSpan();
            if (line.IsEmpty) continue;
            float w = LineWidth(font, line, size);
            var at = new Vector2(topLeft.X + (boxWidth - w) * align, topLeft.Y + li * lineHeight);
            if (style.ShadowColor.A > 0 && style.ShadowOffset != Vector2.Zero)
                DrawRun(font, line, at + style.ShadowOffset, size, style.ShadowColor, sdfPass);
            if (style.OutlineColor.A > 0 && style.OutlineWidth > 0)
            {
                foreach (var d in OutlineDirections) DrawRun(font, line, at + d * style.OutlineWidth, size, style.OutlineColor, sdfPass);
            }
            DrawRun(font, line, at, size, style.Color, sdfPass);
        }
    }

    private static void DrawRun(FontEntry font, ReadOnlySpan<char> line, Vector2 at, float size, RColor color, bool sdfPass)
    {
        float x = at.X;
        int i = 0;
        while (i < line.Length)
        {
            Rune.DecodeFromUtf16(line[i..], out var rune, out int used);
            i += used;
            int cp = rune.Value == '\t' ? ' ' : rune.Value;
            if (!font.TryGlyph(cp, out var owner, out int index))
            {
                if (!font.TryGlyph('?', out owner, out index))
                {
                    x += size * 0.5f;
                    continue;
                }
                cp = '?';
            }
            if (cp != ' ' && owner.Sdf == sdfPass) RL.DrawTextCodepoint(owner.Font, cp, new Vector2(x, at.Y), size, color);
            x += owner.Advance(index, size);
        }
    }
}
