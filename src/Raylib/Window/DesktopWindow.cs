using System.Numerics;
using WhiskerHeights.Engine.Logging;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace WhiskerHeights.Raylib.Window;

/// <summary>
/// The resizable, HiDPI-aware desktop window. All drawing happens in render pixels (the framebuffer size), which on
/// a HiDPI screen is larger than the window's screen size.
/// </summary>
public sealed class DesktopWindow : IDisposable, WhiskerHeights.Engine.Rendering.IWindowControl
{
    private bool focused;
    private bool minimized;
    private bool open;
    private ScreenRect windowed;

    private DesktopWindow() { }

    /// <summary>Opens the window; throws when no window can be made (no display, no GL).</summary>
    public static DesktopWindow Open(WindowSettings settings)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: everything is drawn as filtered, textured quads, and a multisampled framebuffer made
        // opening the window take half as long again.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        RL.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("Could not open a window: no display or no OpenGL 3.3 driver was found (use --headless to run without one).");
        var w = new DesktopWindow { open = true };
        RL.SetWindowMinSize(Math.Min(settings.MinWidth, settings.Width), Math.Min(settings.MinHeight, settings.Height));
        RL.SetTargetFPS(settings.TargetFps);
        // Escape is the game's back key, never an instant exit.
        RL.SetExitKey(KeyboardKey.Null);
        w.SetIcon(settings.IconPath);
        w.focused = RL.IsWindowFocused();
        w.minimized = RL.IsWindowMinimized();
        w.windowed = ClientRect();
        return w;
    }

    /// <summary>
    /// Paced frames wait for vsync and the target rate; unpaced frames run as fast as they can (the loading frames,
    /// so start-up is not stretched by frame waits).
    /// </summary>
    public void SetPaced(bool paced, int targetFps)
    {
        RL.SetTargetFPS(paced ? targetFps : 0);
        if (paced) RL.SetWindowState(ConfigFlags.VSyncHint);
        else RL.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private void SetIcon(string? path)
    {
        if (path == null || !File.Exists(path)) return;
        var img = RL.LoadImage(path);
        if (img.Width == 0)
        {
            Log.Warning($"Window icon '{path}' could not be read.");
            return;
        }
        RL.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        RL.SetWindowIcon(img);
        RL.UnloadImage(img);
    }

    /// <summary>Framebuffer width in render pixels.</summary>
    public int RenderWidth => RL.GetRenderWidth();

    /// <summary>Framebuffer height in render pixels.</summary>
    public int RenderHeight => RL.GetRenderHeight();

    /// <summary>Render pixels per screen pixel (1 on most screens, 2 on HiDPI ones).</summary>
    public Vector2 DpiScale
    {
        get
        {
            int sw = RL.GetScreenWidth(), sh = RL.GetScreenHeight();
            if (sw <= 0 || sh <= 0) return Vector2.One;
            return new Vector2(RL.GetRenderWidth() / (float)sw, RL.GetRenderHeight() / (float)sh);
        }
    }

    /// <summary>Whether the window fills its monitor without borders.</summary>
    public bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Switches between the window and borderless fullscreen on the monitor the window is on.</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen) windowed = ClientRect();
        RL.ToggleBorderlessWindowed();
        Log.Info(IsFullscreen ? "Fullscreen." : "Windowed.");
    }

    bool WhiskerHeights.Engine.Rendering.IWindowControl.Fullscreen
    {
        get => IsFullscreen;
        set => SetFullscreen(value);
    }

    /// <summary>Sets fullscreen on or off (nothing when it already is so).</summary>
    public void SetFullscreen(bool on)
    {
        if (on != IsFullscreen) ToggleFullscreen();
    }

    /// <summary>The connected monitors, in screen pixels.</summary>
    public static IReadOnlyList<ScreenRect> Monitors()
    {
        var list = new List<ScreenRect>();
        int n = RL.GetMonitorCount();
        for (int i = 0; i < n; i++)
        {
            var at = RL.GetMonitorPosition(i);
            int w = RL.GetMonitorWidth(i), h = RL.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(new ScreenRect((int)at.X, (int)at.Y, w, h));
        }
        return list;
    }

    /// <summary>Where the window is now, with its windowed place even while fullscreen.</summary>
    public WindowPlacement Placement => new(IsFullscreen ? windowed : ClientRect(), IsFullscreen);

    /// <summary>Moves and sizes the window to <paramref name="placement"/>, then goes fullscreen if it says so.</summary>
    public void Apply(WindowPlacement placement)
    {
        SetFullscreen(false);
        var r = placement.Windowed;
        RL.SetWindowSize(r.Width, r.Height);
        RL.SetWindowPosition(r.X, r.Y);
        windowed = r;
        SetFullscreen(placement.Fullscreen);
    }

    /// <summary>Notes the windowed place once a frame, so it is known when fullscreen is left or the game quits.</summary>
    public void Track()
    {
        if (!IsFullscreen && !RL.IsWindowMinimized()) windowed = ClientRect();
    }

    private static ScreenRect ClientRect()
    {
        var at = RL.GetWindowPosition();
        return new ScreenRect((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    /// <summary>True once the user asked to close the window (the title bar's close button).</summary>
    public bool CloseRequested => RL.WindowShouldClose();

    /// <summary>
    /// Reports a change of "in the background": focus lost or minimised gives true, both regained gives false.
    /// Returns null when nothing changed since the last call.
    /// </summary>
    public bool? PollBackground()
    {
        bool nowFocused = RL.IsWindowFocused();
        bool nowMin = RL.IsWindowMinimized();
        bool wasBackground = !focused || minimized;
        bool isBackground = !nowFocused || nowMin;
        // Some window managers never give the window focus at start; only report a change after focus was seen.
        bool seenFocus = focused || nowFocused;
        focused = nowFocused;
        minimized = nowMin;
        if (!seenFocus || wasBackground == isBackground) return null;
        return isBackground;
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        RL.CloseWindow();
    }
}
