using System.Numerics;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Async;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.Elements;

/// <summary>
/// Builds the parts the shop, collection and detail screens are made of: rects, UI-kit pictures with a flat colour
/// until (or unless) the kit sprite is there, localized labels, outlined numbers and buttons with an icon and a
/// label. Sizes and positions are reference-canvas units (540 × 960).
/// </summary>
public static class ElementLook
{
    /// <summary>The UI kit atlas beside the game's four atlases.</summary>
    public const string UiAtlasAddress = "Assets/AddressableAssets/Atlas/UIAtlas.spriteatlas";

    private static bool warned;

    /// <summary>A rect of a fixed size hanging from one anchor point of its parent (the middle by default).</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        UiKit.Node(name, parent, anchor ?? UiKit.Centre, position, size);

    /// <summary>A rect filling its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(string name, Transform parent, float inset = 0f) => UiKit.Stretch(name, parent, inset);

    /// <summary>A flat colour rect.</summary>
    public static Image Flat(RectTransform rect, Color color, bool raycast = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// A UI-kit picture; <paramref name="fallback"/> shows until the sprite is set (or when the kit lacks it). A found
    /// sprite is drawn in its own colours unless <paramref name="tint"/> is given.
    /// </summary>
    public static Image Picture(RectTransform rect, string sprite, Color fallback, ImageType type = ImageType.Simple,
        Color? tint = null, bool raycast = false)
    {
        var image = Flat(rect, fallback, raycast);
        image.Type = type;
        image.PreserveAspect = type == ImageType.Simple;
        SetKitSprite(image, sprite, tint);
        return image;
    }

    /// <summary>A rounded cream panel that catches the pointer, so taps do not fall through.</summary>
    public static Image Panel(RectTransform rect, Color? tint = null) =>
        Picture(rect, "UI_Panel", tint ?? ElementPalette.Panel, ImageType.Sliced, tint, raycast: true);

    /// <summary>Puts the kit sprite <paramref name="name"/> on <paramref name="image"/> as soon as the kit is loaded.</summary>
    public static void SetKitSprite(Image image, string name, Color? tint = null)
    {
        var store = image.GameObject.World.Services.TryGet<AssetStore>();
        if (store == null || !store.Exists<SpriteAtlas>(UiAtlasAddress))
        {
            WarnOnce("the UI kit atlas is missing; screens use flat colours");
            return;
        }
        var load = store.LoadAsync<SpriteAtlas>(UiAtlasAddress);
        if (load.IsCompletedSuccessfully) Apply(image, load.CompletedResult(), name, tint);
        else GameTask.Forget(ApplyLater(image, load, name, tint), "UI kit sprite");
    }

    private static async Task ApplyLater(Image image, Task<SpriteAtlas> load, string name, Color? tint)
    {
        SpriteAtlas atlas;
        try
        {
            atlas = await load;
        }
        catch (AssetLoadException ex)
        {
            WarnOnce($"the UI kit atlas failed to load: {ex.Message}");
            return;
        }
        Apply(image, atlas, name, tint);
    }

    private static void Apply(Image image, SpriteAtlas atlas, string name, Color? tint)
    {
        if (image.IsDestroyed) return;
        var sprite = atlas.GetSprite(name);
        if (sprite == null)
        {
            Log.Warning($"UI kit has no sprite {name}");
            return;
        }
        image.Sprite = sprite;
        image.Color = tint ?? Color.White.WithAlpha(image.Color.A);
    }

    private static void WarnOnce(string message)
    {
        if (warned) return;
        warned = true;
        Log.Warning(message);
    }

    /// <summary>A text in the language's distance-field font, fitted into its rect.</summary>
    public static Text Label(RectTransform rect, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter,
        float outline = 0f)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.MinFontSize = Math.Max(10f, size * 0.45f);
        text.BestFit = true;
        text.Wrap = true;
        text.Color = color;
        text.Alignment = alignment;
        if (outline > 0f)
        {
            text.OutlineColor = ElementPalette.Outline;
            text.OutlineWidth = outline;
        }
        rect.GameObject.AddComponent<KitFont>();
        return text;
    }

    /// <summary>A label whose text is the localized text of <paramref name="key"/> in the current language.</summary>
    public static Text LocalLabel(RectTransform rect, string key, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter,
        float outline = 0f)
    {
        var text = Label(rect, "", size, color, alignment, outline);
        rect.GameObject.AddComponent<TMProUILocaliztion>().LocalizationID = key;
        return text;
    }

    /// <summary>
    /// A candy button: a 9-sliced coloured body, an optional icon at the left and an optional localized label.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string bodySprite, Color bodyColor,
        string? iconSprite = null, string? labelKey = null, float labelSize = 30f, Vector2? anchor = null)
    {
        var rect = Node(name, parent, position, size, anchor);
        var body = Picture(rect, bodySprite, bodyColor, ImageType.Sliced, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = body;
        float iconSize = Math.Min(size.Y - 20f, 56f);
        bool hasLabel = labelKey != null;
        if (iconSprite != null)
        {
            var iconPos = hasLabel ? new Vector2(-size.X / 2f + 18f + iconSize / 2f, 2f) : new Vector2(0, 2f);
            Picture(Node("Icon", rect, iconPos, new Vector2(iconSize, iconSize)), iconSprite, Color.White);
        }
        if (hasLabel)
        {
            float left = iconSprite != null ? iconSize + 22f : 14f;
            var labelRect = Node("Label", rect, new Vector2((left - 14f) / 2f, 3f), new Vector2(size.X - left - 14f, size.Y - 14f));
            LocalLabel(labelRect, labelKey!, labelSize, Color.White, TextAnchor.MiddleCenter, 2.5f);
        }
        return button;
    }

    /// <summary>A round icon-only button (close, arrows).</summary>
    public static Button IconButton(string name, Transform parent, Vector2 position, float size, string sprite, Color fallback,
        Vector2? anchor = null)
    {
        var rect = Node(name, parent, position, new Vector2(size, size), anchor);
        var body = Picture(rect, sprite, fallback, raycast: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = body;
        return button;
    }

    /// <summary>The dark full-screen backdrop "RawImageBlock" that blocks touches behind a popup.</summary>
    public static Image Backdrop(Transform popup, Color? color = null)
    {
        var rect = Stretch("RawImageBlock", popup);
        return Flat(rect, color ?? ElementPalette.Overlay, raycast: true);
    }

    /// <summary>The root object of a popup template: a full-screen rect.</summary>
    public static GameObject PopupRoot(Scene scene, string name)
    {
        var rect = new RectTransform();
        var go = new GameObject(name, scene, rect);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return go;
    }
}
