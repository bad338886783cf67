namespace WhiskerHeights.Game.Play;

/// <summary>
/// Calls from the display cat and platform into the collection pages, set by those pages when they exist
/// (CatPage.CancelCatSelect, PlatformPage.CanclePlatformSelect). Empty until set.
/// </summary>
public static class CollectionLinks
{
    public static Action<string>? CancelCatSelect;
    public static Action<string>? CanclePlatformSelect;
}
