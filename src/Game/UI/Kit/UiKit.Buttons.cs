using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Game.UI;

// Buttons: a 9-sliced kit button with an icon on the left and a localized label, or a round icon-only button.
public static partial class UiKit
{
    /// <summary>A kit button grows this much while the pointer or the focus is on it.</summary>
    public const float HoverScale = 1.05f;

    /// <summary>
    /// A wide button: the kit picture <paramref name="sprite"/> (shown as <paramref name="fallback"/> until it loads),
    /// an optional icon at its left and an optional localized label filling the rest.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string sprite, Color fallback, string? icon, string? labelKey, float fontSize = 36f)
    {
        var rect = Node(name, parent, anchor, position, size);
        var image = Picture(rect, sprite, fallback, ImageType.Sliced, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.HighlightedScale = HoverScale;
        float iconSize = MathF.Min(size.Y * 0.62f, 72f);
        float left = 18f;
        if (!string.IsNullOrEmpty(icon))
        {
            float x = labelKey == null ? 0f : -size.X * 0.5f + left + iconSize * 0.5f;
            Picture(Node("Icon", rect, Centre, new Vector2(x, 3f), new Vector2(iconSize, iconSize)), icon, Color.White.WithAlpha(0.9f));
            left += iconSize + 6f;
        }
        if (labelKey != null)
        {
            var label = Stretch("Label", rect);
            label.OffsetMin = new Vector2(!string.IsNullOrEmpty(icon) ? left : 16f, 10f);
            label.OffsetMax = new Vector2(-16f, -8f);
            var text = Label(label, labelKey, fontSize, Color.White, TextAnchor.MiddleCenter, outline: true);
            // A button's caption stays on one line and shrinks to fit, so a long word never breaks mid-way.
            text.Wrap = false;
        }
        return button;
    }

    /// <summary>A round icon-only button (options, close).</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter,
        string sprite, Color fallback, string icon)
    {
        var rect = Node(name, parent, anchor, position, new Vector2(diameter, diameter));
        var image = Picture(rect, sprite, fallback, ImageType.Simple, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.HighlightedScale = HoverScale;
        if (icon.Length == 0) return button;
        float iconSize = diameter * 0.58f;
        Picture(Node("Icon", rect, Centre, new Vector2(0, 2f), new Vector2(iconSize, iconSize)), icon, Color.White.WithAlpha(0.9f));
        return button;
    }

    /// <summary>The red "something new" dot placed at the upper-right corner of a button.</summary>
    public static GameObject Tip(string name, RectTransform button)
    {
        var rect = Node(name, button, TopRight, new Vector2(-12f, -12f), new Vector2(40f, 40f));
        Picture(rect, UiSprites.Tip, UiPalette.Red);
        var mark = Stretch("Mark", rect, 2f);
        Words(mark, "!", 28f, Color.White, TextAnchor.MiddleCenter, outline: false);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>A dark pill with an icon and an outlined number (coin and gem balances).</summary>
    public static Text Counter(string name, Transform parent, Vector2 anchor, Vector2 position, string icon, Color iconFallback)
    {
        // A solid cream pill with a cocoa rim, the icon riding its left end and the number in cocoa ink, so it reads
        // over the light rooms and the dark ones alike.
        var rect = Node(name, parent, anchor, position, new Vector2(200f, 60f));
        Picture(rect, UiSprites.Pill, UiPalette.PillRim, ImageType.Sliced, tintSprite: true);
        Picture(Stretch("Fill", rect, 4f), UiSprites.Pill, UiPalette.Panel, ImageType.Sliced, tintSprite: true);
        Picture(Node("Icon", rect, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(58f, 58f)), icon, iconFallback);
        var number = Stretch("Value", rect);
        number.OffsetMin = new Vector2(66f, 6f);
        number.OffsetMax = new Vector2(-16f, -6f);
        var text = Number(number, 34f, TextAnchor.MiddleLeft);
        text.Color = UiPalette.Ink;
        text.OutlineWidth = 0f;
        text.ShadowColor = Color.Clear;
        return text;
    }
}
