using System.Text;
using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// The development save: "GameSave1.dat" and "GameSave2.dat" in the data folder, UTF-8. A file is written to a
/// temporary name, flushed to disk and then renamed over the slot, so a slot is never half-written.
/// </summary>
public sealed class EditorMaster : SLMaster
{
    public const string FileName1 = "GameSave1.dat";
    public const string FileName2 = "GameSave2.dat";

    private static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>The first slot's path in the current data folder.</summary>
    public static string PathFile1 => Path.Combine(PlayerDataSystem.Instance.Environment.DataFolder, FileName1);

    /// <summary>The second slot's path in the current data folder.</summary>
    public static string PathFile2 => Path.Combine(PlayerDataSystem.Instance.Environment.DataFolder, FileName2);

    public string UsePath => PlayerPrefsSystem.IsLoadBackupData ? PathFile2 : PathFile1;

    public string UsePathBackup => PlayerPrefsSystem.IsLoadBackupData ? PathFile1 : PathFile2;

    public override PlayerData Load()
    {
        string primary = UsePath, backup = UsePathBackup;
        // A missing primary with a backup still on disk reads the backup: starting new would overwrite it at the next save.
        if (!File.Exists(primary) && !File.Exists(backup)) return NewData();

        string? primaryText = ReadOrNull(primary);
        if (primaryText is not null)
        {
            Log.Info("Load File " + primary);
            Log.Info(PlayerDataJson.LogSummary(primaryText));
        }
        var data = TryParse(primary, primaryText);
        if (data is not null) return data;

        string? backupText = ReadOrNull(backup);
        data = TryParse(backup, backupText);
        if (data is not null)
        {
            KeepUnreadable((primary, primaryText));
            return data;
        }

        return RecoverFromUnreadable((primary, primaryText), (backup, backupText));
    }

    public override void Save(PlayerData playerData)
    {
        string primary = UsePath, backup = UsePathBackup;
        string? text = SerializeOrNull(playerData, primary);
        if (text is null) return;
        WriteSlots(text, primary, backup, WriteAtomically);
    }

    public override void DeleteSave()
    {
        if (File.Exists(PathFile1)) File.Delete(PathFile1);
        if (File.Exists(PathFile2)) File.Delete(PathFile2);
        PlayerPrefsSystem.IsDelete = true;
    }

    /// <summary>Writes <paramref name="text"/> to a temporary file beside <paramref name="path"/>, flushes it and renames it over the slot.</summary>
    internal static void WriteAtomically(string path, string text)
    {
        string folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            byte[] bytes = Utf8.GetBytes(text);
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    private static string? ReadOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Utf8) : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception(ex, "Could not read " + path);
            return null;
        }
    }
}
