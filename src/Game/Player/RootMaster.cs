/*
 * Keeps the save record as JSON text in two slots of the key-value store, with a stored flag that
 * says which slot comes first. Load tries the first slot, then the other, and only then falls back
 * to recovery. Save writes the same text to both and flips the flag at the end, so the slots take
 * turns being written first.
 */
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Engine.Storage;

namespace WhiskerHeights.Game.Player;

/// <summary>The save record in the key-value store under "GameSave1" and "GameSave2".</summary>
public sealed class RootMaster : SLMaster
{
    public const string SaveKey1 = "GameSave1";
    public const string SaveKey2 = "GameSave2";

    private static IKeyValueStore Store => SaveEnvironment.Store;

    /// <summary>The slot read first.</summary>
    public string UseKey => PlayerPrefsSystem.IsLoadBackupData ? SaveKey2 : SaveKey1;

    /// <summary>The other slot.</summary>
    public string UseKeyBackup => PlayerPrefsSystem.IsLoadBackupData ? SaveKey1 : SaveKey2;

    public override PlayerData Load()
    {
        string primary = UseKey, backup = UseKeyBackup;
        // A new record is made here only when neither key exists; a slot that exists but cannot be
        // read leads on to recovery instead.
        if (!Store.HasKey(primary) && !Store.HasKey(backup)) return NewData();

        string? primaryText = Store.HasKey(primary) ? Store.GetString(primary) : null;
        Log.Info("Load Root " + primary);
        Log.Info(primaryText ?? "(missing)");
        var data = TryParse(primary, primaryText);
        if (data is not null) return data;

        string? backupText = Store.HasKey(backup) ? Store.GetString(backup) : null;
        Log.Info("Load Root Backup " + backup);
        Log.Info(backupText ?? "(missing)");
        data = TryParse(backup, backupText);
        if (data is not null) return data;

        return RecoverFromUnreadable((primary, primaryText), (backup, backupText));
    }

    public override void Save(PlayerData playerData)
    {
        string primary = UseKey, backup = UseKeyBackup;
        string text;
        try
        {
            text = PlayerDataJson.Serialize(playerData);
            Store.SetString(primary, text);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Save to " + primary + " failed");
            return;
        }
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            Store.SetString(backup, text);
        }
        catch (Exception ex)
        {
            // The primary already holds the new text; keep the flag so it stays the slot read first.
            Log.Exception(ex, "Save to " + backup + " failed");
            return;
        }
        // Reached only after both writes succeeded. With the flag false, GameSave1 is written
        // first, then GameSave2, and the next load and save start at GameSave2.
        PlayerPrefsSystem.IsLoadBackupData = !PlayerPrefsSystem.IsLoadBackupData;
    }

    public override void DeleteSave()
    {
        Store.DeleteKey(SaveKey1);
        Store.DeleteKey(SaveKey2);
        // PlayerDataSystem.Save returns early on this flag, so a later save on quit does not bring
        // the slots back.
        PlayerPrefsSystem.IsDelete = true;
    }
}
