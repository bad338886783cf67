namespace WhiskerHeights.App.Reporting;

/// <summary>How many items of a kind the player holds and how many are unlocked.</summary>
public sealed class ItemCounts
{
    public int Held { get; set; }

    public int Unlocked { get; set; }
}
