namespace WhiskerHeights.Device.Ads;

/// <summary>What a rewarded ad pays: a type name and an amount.</summary>
public sealed record AdReward(string Type, double Amount);
