/*
 * Walks a DrawList once per frame and hands each entry to the draw method for its kind. The camera
 * and the scissor state carry over between entries: a Camera entry governs the world sprites and
 * text after it, and a scissor rectangle holds until the next Scissor entry or the end of the
 * list. UI commands bypass the camera, their rectangles being screen pixels already. Textures come
 * from the cache along with the scale of the page it chose, and source rectangles are multiplied
 * by that scale. Render neither begins nor ends raylib's drawing, so the caller does both around
 * it.
 */
using System.Numerics;
using Raylib_cs;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Raylib.Text;
using RL = Raylib_cs.Raylib;

namespace WhiskerHeights.Raylib.Rendering;

/// <summary>
/// Draws the engine's draw list with raylib, in render pixels: the world through the orthographic camera in the
/// list's order (already back to front), then the UI canvases on top. Textures and fonts load once and stay
/// cached, and nothing is allocated per frame.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>
    /// Owned here. Disposing it also disposes the prefetcher it decodes with.
    /// </summary>
    private readonly TextureCache textures;
    /// <summary>
    /// Kept only to be told of drawn frames; when null, the cache creates a prefetcher of its own.
    /// </summary>
    private readonly ImagePrefetcher? images;
    private readonly RadialFill radial = new();
    private readonly TextDrawer text;
    private CameraCommand camera;
    /// <summary>
    /// Whether the GL scissor test was left on, so Render knows to switch it off after the last
    /// entry.
    /// </summary>
    private bool scissorOn;

    /// <param name="text">Draws the text commands.</param>
    /// <param name="images">Decodes texture pages off the game thread; pages it was told about early upload at once.</param>
    /// <param name="earlyPages">Pages the first screens draw, which may upload while the game is still loading.</param>
    public RaylibRenderer(TextDrawer text, ImagePrefetcher? images = null, IReadOnlyList<string>? earlyPages = null)
    {
        this.text = text;
        this.images = images;
        textures = new TextureCache(images, earlyPages);
    }

    /// <summary>The texture pages drawn so far.</summary>
    internal TextureCache Textures => textures;

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    public void Render(DrawList list, int viewportWidth, int viewportHeight)
    {
        // Set before any draw, because the cache picks no page above this scale.
        textures.WindowScale = TextureRef.WindowScale(viewportWidth, viewportHeight);
        RL.ClearBackground(Colors.ToRaylib(list.ClearColor));
        // Stands in until a Camera entry arrives, so nothing leaks from the previous frame. A
        // 1080-row viewport gives 1080 * 0.5 / 100 = 5.4 units of half height, or 100 pixels a
        // unit.
        camera = new CameraCommand { Position = Vector2.Zero, OrthographicSize = viewportHeight * 0.5f / 100f };
        var entries = list.Entries;
        for (int i = 0; i < entries.Length; i++)
        {
            ref readonly var e = ref entries[i];
            switch (e.Kind)
            {
                case DrawKind.Camera:
                    camera = list.GetCamera(e.Index);
                    RL.ClearBackground(Colors.ToRaylib(camera.Background));
                    break;
                case DrawKind.WorldSprite:
                    DrawWorldSprite(list.GetWorldSprite(e.Index), viewportWidth, viewportHeight);
                    break;
                case DrawKind.WorldText:
                    DrawWorldText(list.GetWorldText(e.Index), viewportWidth, viewportHeight);
                    break;
                case DrawKind.UiQuad:
                    DrawUiQuad(list.GetUiQuad(e.Index));
                    break;
                case DrawKind.UiRadialFill:
                    DrawRadial(list.GetUiRadialFill(e.Index));
                    break;
                case DrawKind.UiText:
                    DrawUiText(list.GetUiText(e.Index));
                    break;
                case DrawKind.Scissor:
                    ApplyScissor(list.GetScissor(e.Index), viewportHeight);
                    break;
            }
        }
        // The scissor test is GL state that outlives the frame and would clip the next frame's
        // clear too. A default command has Enabled false, which takes the switch-off path.
        if (scissorOn) ApplyScissor(default, viewportHeight);
        // Runs once per frame, since each call also counts down the cache's wait before its first
        // such upload.
        textures.UploadOneSoon();
        FramesDrawn++;
        images?.FrameDrawn();
        text.Fonts.FrameDrawn();
    }

    private void DrawWorldSprite(in WorldSpriteCommand cmd, int vw, int vh)
    {
        float ppu = camera.PixelsPerUnit(vh);
        float w = cmd.Size.X * ppu, h = cmd.Size.Y * ppu;
        if (w <= 0 || h <= 0 || cmd.Color.A <= 0) return;
        var p = camera.WorldToScreen(cmd.Position, vw, vh);
        // Skip quads that cannot reach the screen whatever their rotation.
        float reach = w + h;
        // The diagonal is never longer than w + h (300 by 400 gives 500 against 700), so this
        // holds at every angle for a pivot inside the quad.
        if (p.X + reach < 0 || p.Y + reach < 0 || p.X - reach > vw || p.Y - reach > vh) return;
        // Screen pixels per 1x source pixel, from the width alone: 200 pixels drawn from a
        // 100-wide source asks for 2.
        float wanted = cmd.Source.Width > 0 ? w / cmd.Source.Width : 1f;
        if (!textures.TryGet(cmd.Texture, wanted, out var tex, out float scale)) return;
        // Source is in 1x pixels, so on a 2x page X 10 and width 64 become 20 and 128. A negative
        // size makes raylib mirror the image.
        var src = new Rectangle(cmd.Source.X * scale, cmd.Source.Y * scale,
            cmd.Source.Width * scale * (cmd.FlipX ? -1 : 1), cmd.Source.Height * scale * (cmd.FlipY ? -1 : 1));
        // Pivot Y counts from the bottom, raylib's origin from the top: pivot (0.5, 0) gives (w /
        // 2, h), putting the bottom centre on p.
        var origin = new Vector2(cmd.Pivot.X * w, (1f - cmd.Pivot.Y) * h);
        // World rotation is counter-clockwise with y up; on screen (y down) that is clockwise negative.
        RL.DrawTexturePro(tex, src, new Rectangle(p.X, p.Y, w, h), origin, -cmd.Rotation, Colors.ToRaylib(cmd.Color));
    }

    private void DrawWorldText(in WorldTextCommand cmd, int vw, int vh)
    {
        if (cmd.LineCount <= 0 || cmd.Color.A <= 0) return;
        var font = text.Fonts.Get(cmd.Font);
        if (font == null) return;
        float ppu = camera.PixelsPerUnit(vh);
        float size = cmd.Size * ppu;
        float lineHeight = size * (cmd.LineSpacing <= 0 ? 1f : cmd.LineSpacing);
        // The array may be longer than LineCount; the Min also keeps a too large count inside it.
        var lines = cmd.Lines.AsSpan(0, Math.Min(cmd.LineCount, cmd.Lines.Length));
        float width = 0;
        foreach (var l in lines) width = MathF.Max(width, TextDrawer.LineWidth(font, l, size));
        // The last line adds its size, not a full step: three lines of size 20 at spacing 1.5 make
        // 2 * 30 + 20 = 80.
        float height = (lines.Length - 1) * lineHeight + size;
        var p = camera.WorldToScreen(cmd.Position, vw, vh);
        var (ax, ay) = Anchor(cmd.Alignment);
        var topLeft = new Vector2(p.X - width * ax, p.Y - height * ay);
        var style = new TextStyle(Colors.ToRaylib(cmd.Color), Colors.ToRaylib(cmd.OutlineColor), cmd.OutlineWidth * ppu, default, Vector2.Zero);
        text.DrawLines(font, lines, topLeft, width, ax, size, lineHeight, style);
    }

    private void DrawUiText(in UiTextCommand cmd)
    {
        if (cmd.LineCount <= 0 || cmd.Lines == null || cmd.Color.A <= 0) return;
        var font = text.Fonts.Get(cmd.Font);
        if (font == null) return;
        var lines = cmd.Lines.AsSpan(0, Math.Min(cmd.LineCount, cmd.Lines.Length));
        float height = (lines.Length - 1) * cmd.LineHeight + cmd.FontSize;
        var (ax, ay) = Anchor(cmd.Alignment);
        var r = cmd.Rect;
        // Only the vertical place is worked out here; ax aligns each line within the rectangle's
        // width. Text taller than the rectangle makes the difference negative, so centred text
        // spills equally above and below.
        var topLeft = new Vector2(r.X, r.Y + (r.Height - height) * ay);
        var style = new TextStyle(
            Colors.ToRaylib(cmd.Color),
            cmd.HasOutline ? Colors.ToRaylib(cmd.OutlineColor) : default,
            cmd.HasOutline ? cmd.OutlineWidth : 0,
            cmd.HasShadow ? Colors.ToRaylib(cmd.ShadowColor) : default,
            cmd.HasShadow ? cmd.ShadowOffset : Vector2.Zero);
        text.DrawLines(font, lines, topLeft, r.Width, ax, cmd.FontSize, cmd.LineHeight, style);
    }

    /// <summary>Horizontal and vertical place of an anchor: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
    internal static (float X, float Y) Anchor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };

    private void DrawUiQuad(in UiQuadCommand cmd)
    {
        var r = cmd.Rect;
        if (r.Width <= 0 || r.Height <= 0 || cmd.Color.A <= 0) return;
        var tint = Colors.ToRaylib(cmd.Color);
        Vector2 pos = r.Min, origin = Vector2.Zero;
        if (cmd.Rotation != 0)
        {
            // raylib puts origin on pos and turns about it, so pos becomes the centre and origin
            // its offset from the corner. Corner (100, 50) with centre (150, 70) gives (50, 20).
            pos = cmd.RotationCenter;
            origin = cmd.RotationCenter - r.Min;
        }
        var dest = new Rectangle(pos.X, pos.Y, r.Width, r.Height);
        if (cmd.Texture == null)
        {
            RL.DrawRectanglePro(dest, origin, cmd.Rotation, tint);
            return;
        }
        float wanted = cmd.Source.Width > 0 ? r.Width / cmd.Source.Width : 1f;
        if (!textures.TryGet(cmd.Texture, wanted, out var tex, out float scale)) return;
        var src = new Rectangle(cmd.Source.X * scale, cmd.Source.Y * scale,
            cmd.Source.Width * scale * (cmd.FlipX ? -1 : 1), cmd.Source.Height * scale * (cmd.FlipY ? -1 : 1));
        // UI rotation is already clockwise on screen, so unlike world rotation it keeps its sign.
        RL.DrawTexturePro(tex, src, dest, origin, cmd.Rotation, tint);
    }

    private void DrawRadial(in UiRadialFillCommand cmd)
    {
        if (cmd.Color.A <= 0) return;
        // Stays null for a command without a texture, which RadialFill draws in plain colour.
        Texture2D? tex = null;
        float scale = 1;
        if (cmd.Texture != null)
        {
            float wanted = cmd.Source.Width > 0 ? cmd.Rect.Width / cmd.Source.Width : 1f;
            if (!textures.TryGet(cmd.Texture, wanted, out var t, out scale)) return;
            tex = t;
        }
        radial.Draw(cmd, tex, scale, Colors.ToRaylib(cmd.Color));
    }

    private void ApplyScissor(in ScissorCommand cmd, int viewportHeight)
    {
        // raylib queues vertices, and GL clips them when the batch is sent. Without this flush,
        // draws queued earlier would be clipped by the new state.
        Rlgl.DrawRenderBatchActive();
        if (!cmd.Enabled)
        {
            Rlgl.DisableScissorTest();
            scissorOn = false;
            return;
        }
        var r = cmd.Rect;
        // Rounds outwards so partly covered pixels stay visible: 10.4 to 20.2 becomes x 10, width
        // 11. An inverted rectangle ends up with size 0 and hides everything.
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(r.YMax) - y);
        Rlgl.EnableScissorTest();
        // GL counts scissor rows from the bottom of the framebuffer.
        Rlgl.Scissor(x, viewportHeight - (y + h), w, h);
        scissorOn = true;
    }

    /// <summary>
    /// Needs the GL context, so call it before the window closes. The TextDrawer is not disposed
    /// here.
    /// </summary>
    public void Dispose() => textures.Dispose();
}
