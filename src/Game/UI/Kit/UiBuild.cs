using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Game.UI;

/// <summary>Small helpers for building UI objects in scene builders.</summary>
public static class UiBuild
{
    /// <summary>
    /// A screen canvas with a 540 × 960 reference scaler that keeps the whole reference rectangle on screen: tall
    /// windows match the width as before, wide ones match the height, so the layout never runs off the bottom.
    /// </summary>
    public static GameObject Canvas(string name, int sortOrder, Scene scene) =>
        AddCanvas(new GameObject(name, scene, new RectTransform()), sortOrder);

    /// <summary>A canvas as <see cref="Canvas(string, int, Scene)"/>, as a child of <paramref name="parent"/>.</summary>
    public static GameObject Canvas(string name, int sortOrder, Transform parent)
    {
        var go = new GameObject(name, parent.GameObject.Scene, new RectTransform());
        go.Transform.SetParent(parent, false);
        return AddCanvas(go, sortOrder);
    }

    private static GameObject AddCanvas(GameObject go, int sortOrder)
    {
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.AddComponent<CanvasScaler>().MatchMode = ScreenMatchMode.Expand;
        return go;
    }

    /// <summary>A child rect stretched over its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = new RectTransform();
        var go = new GameObject(name, parent.GameObject.Scene, rect);
        go.Transform.SetParent(parent, false);
        rect.StretchToParent();
        return rect;
    }

    /// <summary>A child rect of a fixed size, centred, at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = new RectTransform(size.X, size.Y);
        var go = new GameObject(name, parent.GameObject.Scene, rect);
        go.Transform.SetParent(parent, false);
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, Sprite? sprite = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Text Text(RectTransform rect, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }
}
