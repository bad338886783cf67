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
    public static SLMaster GetSLMaster() => SaveEnvironment.UseDevSaves ? new EditorMaster() : new RootMaster();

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
