using WhiskerHeights.Engine.Logging;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// Where the save record lives: two slots that every save rewrites, the flag "IsLoadBackupData" choosing which is
/// read first. When both slots are unreadable the texts are kept in a dated file and a new record starts.
/// </summary>
public abstract class SLMaster
{
    public abstract PlayerData Load();

    public abstract void Save(PlayerData playerData);

    public abstract void DeleteSave();

    /// <summary>A record with the defaults of a first start.</summary>
    public PlayerData NewData() => new();

    /// <summary>The file storage when the development saves are chosen, else the key-value storage. A new object per call.</summary>
    public static SLMaster GetSLMaster() => PlayerDataSystem.Instance.Environment.UseDevSaves ? new EditorMaster() : new RootMaster();

    /// <summary>
    /// Writes a save's text: the primary slot, then the backup, then the flag flips so the slot written last is
    /// read first. A failed write is tried once more; a primary that still fails falls back to the backup slot
    /// alone (which the flipped flag then makes the one read first), so one broken slot never drops the progress.
    /// When neither slot takes the text, the record stays in memory, <see cref="SaveStatus"/> tells the player and
    /// the next save tries again.
    /// </summary>
    protected static void WriteSlots(string text, string primary, string backup, Action<string, string> write)
    {
        var primaryFailure = TryWrite(write, primary, text);
        if (primaryFailure is null)
        {
            PlayerDataSystem.Instance.Status.SlotSaved();
            if (string.IsNullOrEmpty(text)) return;
            // The primary already holds the new text; when the backup fails the flag stays, so it is still read first.
            if (TryWrite(write, backup, text) is null) PlayerPrefsSystem.IsLoadBackupData = !PlayerPrefsSystem.IsLoadBackupData;
            return;
        }
        var backupFailure = TryWrite(write, backup, text);
        if (backupFailure is null)
        {
            Log.Warning($"Save slot {primary} cannot be written; the progress went to {backup}, which is read first from now on.");
            PlayerPrefsSystem.IsLoadBackupData = !PlayerPrefsSystem.IsLoadBackupData;
            PlayerDataSystem.Instance.Status.SlotSaved();
            return;
        }
        Log.Error($"The progress could not be saved in {primary} or {backup}; it is kept in memory and saved at the next try.");
        PlayerDataSystem.Instance.Status.SlotsFailed(backupFailure);
    }

    /// <summary>Writes one slot, once more when the first write fails; the last failure, or null when it was written.</summary>
    private static Exception? TryWrite(Action<string, string> write, string slot, string text)
    {
        Exception? failure = null;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            try
            {
                write(slot, text);
                return null;
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                failure = ex;
                Log.Exception(ex, "Save to " + slot + " failed");
            }
        }
        return failure;
    }

    /// <summary>The record's save text, or null (logged) when it cannot be made.</summary>
    protected static string? SerializeOrNull(PlayerData playerData, string slot)
    {
        try
        {
            return PlayerDataJson.Serialize(playerData);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Exception(ex, "Save to " + slot + " failed");
            return null;
        }
    }

    /// <summary>Parses a slot's text, logging why it failed; null when it cannot be read.</summary>
    protected static PlayerData? TryParse(string slot, string? text)
    {
        if (text is null)
        {
            Log.Warning($"Save slot {slot} is missing");
            return null;
        }
        try
        {
            return PlayerDataJson.Deserialize(text);
        }
        catch (SaveFormatException ex)
        {
            Log.Error($"Save slot {slot} is unreadable: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// The backup loaded but the primary slot did not: its text is kept in a dated file before the next save
    /// overwrites the slot. A missing or empty primary has nothing to keep.
    /// </summary>
    protected static void KeepUnreadable((string Slot, string? Text) primary)
    {
        if (string.IsNullOrEmpty(primary.Text)) return;
        string? path = CorruptSaveKeeper.Keep([primary]);
        if (path is not null) Log.Warning($"Save slot {primary.Slot} was unreadable; its text was kept in {path}.");
    }

    /// <summary>
    /// Both slots failed: keeps whatever text they held in "corrupt-save-yyyyMMdd-HHmmss.txt" in the data folder,
    /// logs where it went, and gives a new record.
    /// </summary>
    protected PlayerData RecoverFromUnreadable(params (string Slot, string? Text)[] slots)
    {
        if (slots.Any(s => !string.IsNullOrEmpty(s.Text)))
        {
            string? path = CorruptSaveKeeper.Keep(slots);
            if (path is not null)
                Log.Error($"Both save slots are unreadable; their texts were kept in {path}. Starting from a new record.");
        }
        else
        {
            Log.Warning("Both save slots are empty. Starting from a new record.");
        }
        return NewData();
    }
}
