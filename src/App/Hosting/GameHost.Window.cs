using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Device.Storage;
using WhiskerHeights.Raylib;
using WhiskerHeights.Raylib.Window;

namespace WhiskerHeights.App.Hosting;

// The window's place and size between runs, kept in the preferences store.
public sealed partial class GameHost
{
    /// <summary>
    /// Opens the window where it was last time, when that still fits a connected monitor; else centres the usual
    /// size. A size given on the command line wins over the stored one.
    /// </summary>
    private void RestorePlacement(DesktopBackend backend, IKeyValueStore store)
    {
        if (options.Width != Game.GameOptions.DefaultWidth || options.Height != Game.GameOptions.DefaultHeight) return;
        try
        {
            if (!store.HasKey(WindowPlacement.PrefsKey)) return;
            string text = store.GetString(WindowPlacement.PrefsKey);
            var stored = WindowPlacement.Parse(text, out string? problem);
            if (stored == null) Log.Warning($"The saved window place could not be read ({problem}); the window opens centred at its usual size.");
            var chosen = WindowPlacement.Choose(stored, DesktopWindow.Monitors(), (options.Width, options.Height), out string? warning);
            if (warning != null) Log.Warning(warning);
            backend.Window.Apply(chosen);
        }
        catch (KeyValueStoreException ex)
        {
            Log.Warning($"The saved window place could not be read: {ex.Message}");
        }
    }

    /// <summary>Stores where the window is, for the next start.</summary>
    private static void StorePlacement(DesktopBackend backend, IKeyValueStore store)
    {
        try
        {
            store.SetString(WindowPlacement.PrefsKey, backend.Window.Placement.ToText());
        }
        catch (KeyValueStoreException ex)
        {
            Log.Warning($"The window place could not be saved: {ex.Message}");
        }
    }
}
