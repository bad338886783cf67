namespace WhiskerHeights.Game.Data;

/// <summary>One difficulty step: it governs scores up to and including <see cref="Score"/>.</summary>
public struct sDifficultyData
{
    public long Score;
    /// <summary>Shortest slide time of a launched platform, seconds.</summary>
    public float Move_Min_Duration;
    /// <summary>Longest slide time, seconds.</summary>
    public float Move_Max_Duration;
    /// <summary>Shortest pause between launches, seconds.</summary>
    public float Launch_Min_SpaceTime;
    /// <summary>Longest pause between launches, seconds.</summary>
    public float Launch_Max_SpaceTime;
}
