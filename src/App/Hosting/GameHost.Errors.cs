using System.Text.Json;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.App.Hosting;

// How a run that failed ends: which failures are content errors, what file they name, and the save after an error.
public sealed partial class GameHost
{
    /// <summary>Runs the quit path after an unhandled error, so the progress is saved; a second failure is only logged.</summary>
    private static void QuitAfterError(World world)
    {
        try
        {
            world.Quit();
            world.Context.Drain();
            Log.Info("The game was saved after the error.");
        }
        catch (Exception again)
        {
            Log.Exception(again, "Saving after the error failed too");
        }
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(['\r', '\n']);
        return end < 0 ? text : text[..end];
    }

    private static bool IsContentError(Exception ex) =>
        ex is ContentException or AssetLoadException or AssetNotFoundException or FileNotFoundException
            or DirectoryNotFoundException or JsonException or InvalidDataException;

    private static string ContentFile(Exception ex) => ex switch
    {
        ContentException c => c.File,
        AssetLoadException a => a.FilePath,
        AssetNotFoundException n => n.Address,
        FileNotFoundException f when f.FileName != null => f.FileName,
        _ => "content",
    };
}
