using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The stage's calls into what is wired when the play scene is built: the device services (ads, analytics), the
/// session's record and the revive and gift popups. The play scene's builder hands one to the stage manager; until
/// then the stage runs without ads and analytics, keeps its record to itself and offers no popups.
/// </summary>
public sealed class StageLinks
{
    /// <summary>The device services the stage shows ads and reports milestones through.</summary>
    public IGameServices Services { get; init; } = NullGameServices.Shared;

    /// <summary>The session's record of runs and stage-state entries.</summary>
    public SessionStats Stats { get; init; } = new();

    /// <summary>Queues the revive offer in the popup line-up.</summary>
    public Action? QueueRevive { get; init; }

    /// <summary>Queues the gift popup in the popup line-up, with [observer, gift, unlock action].</summary>
    public Action<object[]>? QueueGift { get; init; }

    /// <summary>Whether the gift popup is open now (false when none is wired).</summary>
    public Func<bool>? IsGiftOpen { get; init; }

    /// <summary>Unregisters a gift observer from the gift popup once it exists (awaited when WaitGift ends).</summary>
    public Func<WaitGift, Task>? GiftPopupDetach { get; init; }
}
