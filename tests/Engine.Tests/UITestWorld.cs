using System.Numerics;
using WhiskerHeights.Engine.Input;
using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.UI;

namespace WhiskerHeights.Engine.Tests;

/// <summary>A world with a screen, input, event system and a recording renderer, plus UI building shortcuts.</summary>
internal sealed class UITestWorld
{
    public UITestWorld(int width = 540, int height = 960)
    {
        World = new World();
        Screen = Screen.Of(World);
        Screen.SetSize(width, height);
        Events = EventSystem.Attach(World);
        Input = World.Services.Get<InputState>();
        Renderer = new RecordingRenderer();
        Render = RenderSystem.Attach(World, Renderer);
    }

    public World World { get; }

    public Screen Screen { get; }

    public InputState Input { get; }

    public EventSystem Events { get; }

    public RecordingRenderer Renderer { get; }

    public RenderSystem Render { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1 / 60.0);
    }

    /// <summary>A root canvas scaled from 540 x 960 (width matched by default).</summary>
    public Canvas MakeCanvas(string name = "Canvas", int sortOrder = 0, float match = 0f)
    {
        var go = new GameObject(name, World, new RectTransform());
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(540, 960);
        scaler.MatchWidthOrHeight = match;
        return canvas;
    }

    /// <summary>A UI object of a fixed size, centred on its parent by default.</summary>
    public RectTransform MakeRect(string name, Transform parent, float w, float h, float x = 0, float y = 0)
    {
        var rt = new RectTransform(w, h);
        var go = new GameObject(name, World, rt);
        rt.SetParent(parent, worldPositionStays: false);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public Image MakeImage(string name, Transform parent, float w, float h, float x = 0, float y = 0)
    {
        var rt = MakeRect(name, parent, w, h, x, y);
        return rt.GameObject.AddComponent<Image>();
    }

    public Button MakeButton(string name, Transform parent, float w, float h, float x = 0, float y = 0)
    {
        var img = MakeImage(name, parent, w, h, x, y);
        return img.GameObject.AddComponent<Button>();
    }

    /// <summary>Presses at a screen point for one frame and releases at another in the next.</summary>
    public void Click(Vector2 down, Vector2? up = null)
    {
        Input.SetPointer(down, true);
        Step();
        Input.SetPointer(up ?? down, false);
        Step();
    }
}
