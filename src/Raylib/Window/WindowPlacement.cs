using System.Globalization;
using System.Text.Json;

namespace WhiskerHeights.Raylib.Window;

/// <summary>A rectangle on the desktop, in screen pixels (a monitor, or the window's client area).</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public bool Contains(ScreenRect r) => r.X >= X && r.Y >= Y && r.X + r.Width <= X + Width && r.Y + r.Height <= Y + Height;
}

/// <summary>
/// Where the window was and how big, and whether it was fullscreen; kept in the preferences store under
/// <see cref="PrefsKey"/> so the next start opens it the same way. <see cref="Windowed"/> is the windowed place
/// even while fullscreen, so leaving fullscreen after a restart goes back to it.
/// </summary>
public sealed record WindowPlacement(ScreenRect Windowed, bool Fullscreen)
{
    /// <summary>The preferences key of the stored placement.</summary>
    public const string PrefsKey = "WindowPlacement";

    public string ToText() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"x\":{Windowed.X},\"y\":{Windowed.Y},\"width\":{Windowed.Width},\"height\":{Windowed.Height},\"fullscreen\":{(Fullscreen ? "true" : "false")}}}");

    /// <summary>Reads a stored placement; null with the reason when the text is not one.</summary>
    public static WindowPlacement? Parse(string text, out string? problem)
    {
        problem = null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "it is not an object";
                return null;
            }
            var rect = new ScreenRect(Int(root, "x"), Int(root, "y"), Int(root, "width"), Int(root, "height"));
            bool fullscreen = root.TryGetProperty("fullscreen", out var f) && f.ValueKind == JsonValueKind.True;
            if (rect.Width <= 0 || rect.Height <= 0)
            {
                problem = $"its size {rect.Width}x{rect.Height} is empty";
                return null;
            }
            return new WindowPlacement(rect, fullscreen);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            problem = ex.Message;
            return null;
        }
    }

    private static int Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.TryGetInt32(out int i) ? i : throw new FormatException($"\"{name}\" is missing or not a whole number");

    /// <summary>
    /// The placement to open with: the stored one when its windowed place lies wholly on one of the connected
    /// <paramref name="monitors"/>, otherwise <paramref name="defaultSize"/> centred on the first monitor (shrunk
    /// to fit it), with <paramref name="warning"/> saying why the stored one was not used.
    /// </summary>
    public static WindowPlacement Choose(WindowPlacement? stored, IReadOnlyList<ScreenRect> monitors, (int Width, int Height) defaultSize,
        out string? warning)
    {
        warning = null;
        if (stored != null && monitors.Count > 0)
        {
            foreach (var m in monitors)
            {
                if (m.Contains(stored.Windowed)) return stored;
            }
            var w = stored.Windowed;
            warning = $"The saved window place {w.Width}x{w.Height} at ({w.X}, {w.Y}) is on no connected monitor; the window opens centred at its usual size.";
        }
        return new WindowPlacement(Centred(monitors.Count > 0 ? monitors[0] : new ScreenRect(0, 0, defaultSize.Width, defaultSize.Height), defaultSize), false);
    }

    private static ScreenRect Centred(ScreenRect monitor, (int Width, int Height) size)
    {
        // Keep the window's shape when the monitor is smaller than the usual size.
        double shrink = Math.Min(1.0, Math.Min(monitor.Width / (double)size.Width, monitor.Height / (double)size.Height));
        int w = Math.Max(1, (int)(size.Width * shrink)), h = Math.Max(1, (int)(size.Height * shrink));
        return new ScreenRect(monitor.X + (monitor.Width - w) / 2, monitor.Y + (monitor.Height - h) / 2, w, h);
    }
}
