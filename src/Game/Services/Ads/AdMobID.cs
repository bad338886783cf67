namespace WhiskerHeights.Game.Services;

/// <summary>An ad network app id and the unit ids of the three ad kinds.</summary>
public readonly record struct AdMobID(string AppID, string RewardedAdID, string Interstitial, string Banner);
