using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Play;

/// <summary>
/// The stage's calls into what is wired when the play scene is built: the device services (ads, analytics) and the
/// revive and gift popups. The play scene's builder hands one to the stage manager; until then the stage runs
/// without ads and analytics and shows the popups' own line-up entries.
/// </summary>
public sealed class StageLinks
{
    /// <summary>The device services the stage shows ads and reports milestones through.</summary>
    public IGameServices Services { get; init; } = NullGameServices.Shared;

    /// <summary>The revive popup's line-up entry, queued under eUI.Revive; null for PopupRevive.PopShow.</summary>
    public Action<object[]>? RevivePopShow { get; init; }

    /// <summary>The gift popup's line-up entry, queued under eUI.Gift with [observer, gift, unlock action]; null for PopupGift.PopShow.</summary>
    public Action<object[]>? GiftPopShow { get; init; }

    /// <summary>Unregisters a gift observer from the gift popup once it exists (awaited when WaitGift ends).</summary>
    public Func<WaitGift, Task>? GiftPopupDetach { get; init; }
}
