using System.Globalization;
using System.Text;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Player;

/// <summary>Copies unreadable save texts to a dated file in the data folder so nothing is lost.</summary>
public static class CorruptSaveKeeper
{
    /// <summary>Writes the texts, each under its slot's name; returns the file's path, or null when it could not be written.</summary>
    public static string? Keep(IEnumerable<(string Slot, string? Text)> slots)
    {
        try
        {
            string folder = PlayerDataSystem.Instance.Environment.DataFolder;
            Directory.CreateDirectory(folder);
            string stamp = PlayerDataSystem.Instance.Environment.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            string path = Path.Combine(folder, $"corrupt-save-{stamp}.txt");
            for (int n = 1; File.Exists(path); n++) path = Path.Combine(folder, $"corrupt-save-{stamp}-{n}.txt");
            var sb = new StringBuilder();
            foreach (var (slot, text) in slots)
            {
                sb.Append("=== ").Append(slot).Append(" ===\n").Append(text ?? "(missing)").Append("\n\n");
            }
            File.WriteAllText(path, sb.ToString(), new UTF8Encoding(false));
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception(ex, "Could not keep the unreadable save texts");
            return null;
        }
    }
}
