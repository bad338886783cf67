namespace WhiskerHeights.Device.Ads;

/// <summary>
/// A rewarded ad. The stand-in has no video to play: <see cref="Show"/> of a loaded ad opens, pays the reward
/// and closes at once.
/// </summary>
public sealed class RewardedAd : AdObject
{
    internal RewardedAd(StandInAdsSdk sdk, string unitId)
        : base(sdk, unitId)
    {
    }

    /// <summary>The reward the stand-in pays.</summary>
    public AdReward Reward { get; init; } = new("reward", 1);

    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs when the player earned the reward.</summary>
    public void Show(Action<AdReward>? onUserEarnedReward)
    {
        if (!BeginShow()) return;
        onUserEarnedReward?.Invoke(Reward);
        RaiseClosed();
    }
}
