namespace WhiskerHeights.Game.Services;

/// <summary>The places where a rewarded view is offered; an ad event's name ends with the member's name.</summary>
public enum AnalyticsType
{
    Revive = 0,
    Gacha = 1,
    GetItem = 2,
    Gift = 3,
    Money = 4,
}
