using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// Builds the pieces every screen is made of: rects, pictures from the UI kit, localized labels, outlined
/// numbers and buttons with an icon and a label. Sizes and positions are reference-canvas units (540 × 960).
/// </summary>
public static partial class UiKit
{
    /// <summary>Anchor points, 0..1 of the parent rect.</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A rect of a fixed size hanging from one anchor point of its parent.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new RectTransform(size.X, size.Y);
        var go = new GameObject(name, parent.GameObject.Scene, rect);
        go.Transform.SetParent(parent, false);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rect filling its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f)
    {
        var rect = new RectTransform();
        var go = new GameObject(name, parent.GameObject.Scene, rect);
        go.Transform.SetParent(parent, false);
        rect.StretchToParent();
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    /// <summary>
    /// A picture of the UI kit. Until the sprite arrives (or when the kit lacks it) the rect shows
    /// <paramref name="fallback"/>; a found sprite is drawn in its own colours unless <paramref name="tintSprite"/>.
    /// </summary>
    public static Image Picture(RectTransform rect, string sprite, Color fallback, ImageType type = ImageType.Simple,
        bool tintSprite = false, bool raycast = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = fallback;
        image.Type = type;
        image.PreserveAspect = type == ImageType.Simple;
        image.RaycastTarget = raycast;
        SetSprite(image, sprite, tintSprite);
        return image;
    }

    /// <summary>A flat colour rect (the dark overlay, bars).</summary>
    public static Image Flat(RectTransform rect, Color color, bool raycast = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A rounded cream panel (9-sliced), which catches the pointer so taps do not fall through.</summary>
    public static Image Panel(RectTransform rect) =>
        Picture(rect, UiSprites.Panel, UiPalette.Panel, ImageType.Sliced, raycast: true);

    /// <summary>A label whose text is the localized text of <paramref name="key"/> (all four languages).</summary>
    public static Text Label(RectTransform rect, string key, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter,
        bool outline = false)
    {
        var text = Words(rect, "", size, color, alignment, outline);
        var localize = rect.GameObject.AddComponent<TMProUILocaliztion>();
        localize.LocalizationID = key;
        return text;
    }

    /// <summary>A text set from code (numbers, names), with best fit so it never overflows its rect.</summary>
    public static Text Words(RectTransform rect, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter,
        bool outline = false)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.BestFit = true;
        text.MinFontSize = MathF.Min(size, 12f);
        text.Wrap = true;
        if (outline)
        {
            text.OutlineColor = UiPalette.Outline;
            text.OutlineWidth = MathF.Max(2f, size * 0.07f);
            text.ShadowColor = UiPalette.Shadow;
            text.ShadowOffset = new Vector2(0, -MathF.Max(2f, size * 0.06f));
        }
        UseDefaultFont(text);
        return text;
    }

    /// <summary>An outlined number that reads over any background.</summary>
    public static Text Number(RectTransform rect, float size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Words(rect, "0", size, Color.White, alignment, outline: true);
        text.Wrap = false;
        return text;
    }
}
