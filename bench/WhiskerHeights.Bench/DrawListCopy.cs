/*
 * Rebuilds a draw list by walking the source's entries and re-adding each command through the
 * method for its kind, in entry order. The viewport and clear colour are not entries, so they are
 * set up front.
 */
using WhiskerHeights.Engine.Rendering;

namespace WhiskerHeights.Bench;

/// <summary>Copies a frame's draw list command by command, in its final order.</summary>
internal static class DrawListCopy
{
    public static DrawList Copy(DrawList src)
    {
        var dst = new DrawList
        {
            ViewportWidth = src.ViewportWidth,
            ViewportHeight = src.ViewportHeight,
            ClearColor = src.ClearColor,
        };
        var entries = src.Entries;
        for (int i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            // The kind picks the getter that the index belongs to. A kind without a case is left
            // out of the copy, so a new one needs its own here.
            switch (e.Kind)
            {
                case DrawKind.Camera: dst.AddCamera(src.GetCamera(e.Index)); break;
                case DrawKind.WorldSprite: dst.AddWorldSprite(src.GetWorldSprite(e.Index)); break;
                case DrawKind.WorldText: dst.AddWorldText(src.GetWorldText(e.Index)); break;
                case DrawKind.UiQuad: dst.AddUiQuad(src.GetUiQuad(e.Index)); break;
                case DrawKind.UiRadialFill: dst.AddUiRadialFill(src.GetUiRadialFill(e.Index)); break;
                case DrawKind.UiText:
                    // A text refills its line array once its list is cleared: the copy keeps its own.
                    var text = src.GetUiText(e.Index);
                    // A shallow clone is enough, since strings are immutable; null lines stay
                    // null.
                    if (text.Lines != null) text.Lines = (string[])text.Lines.Clone();
                    dst.AddUiText(text);
                    break;
                case DrawKind.Scissor: dst.AddScissor(src.GetScissor(e.Index)); break;
            }
        }
        return dst;
    }
}
