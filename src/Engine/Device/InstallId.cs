using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Engine.Device;

/// <summary>
/// A random id made once per install and kept in <see cref="FileName"/> in the data folder. It stands in for a
/// device id: it identifies this copy of the game's data, never the hardware or the person.
/// </summary>
public static class InstallId
{
    public const string FileName = "install-id";

    /// <summary>Reads the id, or makes and stores a new one when there is none or it is unreadable.</summary>
    public static string LoadOrCreate(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
        {
            var text = File.ReadAllText(path).Trim();
            if (IsValid(text)) return text;
            Log.Warning($"Install id in {path} is not a valid id; a new one is made.");
        }
        var id = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(path, id + "\n");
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
