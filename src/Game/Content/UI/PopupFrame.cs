using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The frame every popup shares: a full-screen root, the soft dark backdrop "RawImageBlock" that blocks taps
/// behind the popup, and a rounded cream panel with a ribbon title.
/// </summary>
internal sealed class PopupFrame
{
    private PopupFrame(GameObject root, RectTransform panel)
    {
        Root = root;
        Panel = panel;
    }

    public GameObject Root { get; }

    /// <summary>The panel that scales in.</summary>
    public RectTransform Panel { get; }

    /// <summary>
    /// Builds the frame. The backdrop is authored half-transparent, so it stays as it is while the popup is open.
    /// <paramref name="titleKey"/> null leaves the ribbon out.
    /// </summary>
    public static PopupFrame Create(Scene scene, string name, Vector2 panelSize, string? titleKey, float panelY = 20f)
    {
        var rootRect = new RectTransform();
        var root = new GameObject(name, scene, rootRect);
        rootRect.StretchToParent();
        var block = UiKit.Stretch("RawImageBlock", rootRect);
        UiKit.Flat(block, UiPalette.Overlay, raycast: true);
        var panel = UiKit.Node("Panel", rootRect, UiKit.Centre, new Vector2(0, panelY), panelSize);
        UiKit.Panel(panel);
        if (titleKey != null) Ribbon(panel, titleKey);
        return new PopupFrame(root, panel);
    }

    /// <summary>An orange ribbon over the panel's top edge with a white outlined title.</summary>
    public static void Ribbon(RectTransform panel, string titleKey)
    {
        var ribbon = UiKit.Node("Title", panel, UiKit.Top, new Vector2(0, -6f), new Vector2(MathF.Min(400f, panel.SizeDelta.X - 40f), 86f));
        UiKit.Picture(ribbon, UiSprites.PanelHeader, UiPalette.PanelHeader, ImageType.Sliced);
        var label = UiKit.Stretch("Label", ribbon);
        label.OffsetMin = new Vector2(24f, 12f);
        label.OffsetMax = new Vector2(-24f, -10f);
        // One line: a long title shrinks to fit the ribbon rather than break in two.
        UiKit.Label(label, titleKey, 40f, Color.White, TextAnchor.MiddleCenter, outline: true).Wrap = false;
    }

    /// <summary>A body text in cocoa ink.</summary>
    public static Text Body(RectTransform panel, string name, string? key, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var rect = UiKit.Node(name, panel, UiKit.Centre, position, size);
        return key == null ? UiKit.Words(rect, "", fontSize, color) : UiKit.Label(rect, key, fontSize, color);
    }
}
