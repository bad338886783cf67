using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Device;

/// <summary>
/// A random id made once per install and kept in <see cref="FileName"/> in the data folder. It stands in for a
/// device id: it identifies this copy of the game's data, never the hardware or the person.
/// </summary>
public static class InstallId
{
    public const string FileName = "install-id";

    /// <summary>
    /// Reads the id, or makes and stores a new one when there is none or it is unreadable. A file that cannot be
    /// read or written (a folder in its place, no permission) never stops the game: the new id then lasts for
    /// this run only, with a warning.
    /// </summary>
    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                if (IsValid(text)) return text;
                Log.Warning($"Install id in {path} is not a valid id; a new one is made.");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Install id in {path} cannot be read ({ex.Message}); a new one is made.");
        }
        var id = Guid.NewGuid().ToString("N");
        try
        {
            if (Directory.Exists(path)) throw new IOException("a folder is in its place");
            AtomicFile.WriteAllText(path, id + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Install id cannot be kept in {path} ({ex.Message}); this run uses a new one.");
        }
        return id;
    }

    /// <summary>32 lower-case hex digits.</summary>
    public static bool IsValid(string text)
    {
        if (text.Length != 32) return false;
        foreach (var c in text)
        {
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        }
        return true;
    }
}
