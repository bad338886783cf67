using WhiskerHeights.Engine.Logging;
using WhiskerHeights.Device.Storage;

namespace WhiskerHeights.Game.Player;

/// <summary>
/// Whether the player's progress is reaching the disk: the store's own health (a store that keeps writes in
/// memory while it cannot write) and the last save of the record (both slots failed). The save notice shows
/// <see cref="Problem"/> and calls <see cref="Retry"/> now and then while there is one. One belongs to each
/// <see cref="PlayerDataSystem"/> (<see cref="PlayerDataSystem.Status"/>). Main thread only.
/// </summary>
public sealed class SaveStatus
{
    private readonly PlayerDataSystem owner;

    public SaveStatus(PlayerDataSystem owner) => this.owner = owner;

    /// <summary>Why the last save of the record reached neither slot, or <see cref="StoreProblem.None"/>.</summary>
    public StoreProblem SlotProblem { get; private set; }

    /// <summary>What keeps the progress from the disk now, or <see cref="StoreProblem.None"/>.</summary>
    public StoreProblem Problem
    {
        get
        {
            if (SlotProblem != StoreProblem.None) return SlotProblem;
            return (owner.Environment.Store as IStoreHealth)?.Problem ?? StoreProblem.None;
        }
    }

    /// <summary>The localization key of the player's notice for <paramref name="problem"/>.</summary>
    public static string NoticeKey(StoreProblem problem) => problem switch
    {
        StoreProblem.DiskFull => "SaveNotice_DiskFull",
        StoreProblem.NoPermission => "SaveNotice_NoPermission",
        _ => "SaveNotice_WriteFailed",
    };

    /// <summary>Both slots failed: the record stays in memory until a later save gets through.</summary>
    public void SlotsFailed(Exception ex)
    {
        SlotProblem = HealingKeyValueStore.Classify(ex);
    }

    /// <summary>The record reached at least one slot.</summary>
    public void SlotSaved() => SlotProblem = StoreProblem.None;

    /// <summary>Tries the waiting writes again; true when nothing waits any more.</summary>
    public bool Retry()
    {
        bool storeDone = (owner.Environment.Store as IStoreHealth)?.RetryPending() ?? true;
        if (SlotProblem != StoreProblem.None)
        {
            Log.Info("Saving again after the last save failed.");
            owner.Save();
        }
        return storeDone && SlotProblem == StoreProblem.None;
    }
}
