/*
 * Keeps the save record as text in two slots of the key-value store. Load tries the slot the
 * backup flag names, then the other, and hands text it cannot read to the base class to be kept.
 * Save serializes once and lets WriteSlots fill both slots and flip the flag.
 */
using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Device.Storage;

namespace WhiskerHeights.Game.Player;

/// <summary>The save record in the key-value store under "GameSave1" and "GameSave2".</summary>
public sealed class RootMaster : SLMaster
{
    public const string SaveKey1 = "GameSave1";
    public const string SaveKey2 = "GameSave2";

    private static IKeyValueStore Store => PlayerDataSystem.Instance.Environment.Store;

    /// <summary>The slot read first.</summary>
    public string UseKey => PlayerPrefsSystem.IsLoadBackupData ? SaveKey2 : SaveKey1;

    /// <summary>The other slot.</summary>
    public string UseKeyBackup => PlayerPrefsSystem.IsLoadBackupData ? SaveKey1 : SaveKey2;

    public override PlayerData Load()
    {
        string primary = UseKey, backup = UseKeyBackup;
        // Only a store with neither slot counts as a first start; with one slot missing, loading
        // goes on and can still use the other.
        if (!Store.HasKey(primary) && !Store.HasKey(backup)) return NewData();

        string? primaryText = SlotText(primary, out bool primaryOther);
        Log.Info("Load Root " + primary);
        Log.Info(PlayerDataJson.LogSummary(primaryText));
        // A value that is not text is never parsed, but primaryText still holds it for the keeping
        // steps below.
        var data = primaryOther ? NotText(primary) : TryParse(primary, primaryText);
        if (data is not null) return data;

        string? backupText = SlotText(backup, out bool backupOther);
        Log.Info("Load Root Backup " + backup);
        Log.Info(PlayerDataJson.LogSummary(backupText));
        data = backupOther ? NotText(backup) : TryParse(backup, backupText);
        if (data is not null)
        {
            KeepUnreadable((primary, primaryText));
            return data;
        }

        return RecoverFromUnreadable((primary, primaryText), (backup, backupText));
    }

    /// <summary>A slot's text; a value that is not text (bytes, say) comes back as text too, marked, so it can be kept.</summary>
    private static string? SlotText(string key, out bool other)
    {
        other = false;
        if (!Store.HasKey(key)) return null;
        if (Store.GetOtherValue(key) is { } raw)
        {
            other = true;
            return raw;
        }
        return Store.GetString(key);
    }

    private static PlayerData? NotText(string slot)
    {
        Log.Error($"Save slot {slot} is unreadable: it does not hold text");
        return null;
    }

    public override void Save(PlayerData playerData)
    {
        // Both keys are taken before WriteSlots flips the flag: with it false, GameSave1 is
        // written, then GameSave2, and the next Load starts at GameSave2.
        string primary = UseKey, backup = UseKeyBackup;
        string? text = SerializeOrNull(playerData, primary);
        // A record that cannot be serialized leaves both slots as they were.
        if (text is null) return;
        WriteSlots(text, primary, backup, Store.SetString);
    }

    public override void DeleteSave()
    {
        // With both keys gone, Load gives a new record whichever slot the flag names.
        Store.DeleteKey(SaveKey1);
        Store.DeleteKey(SaveKey2);
        PlayerPrefsSystem.IsDelete = true;
    }
}
