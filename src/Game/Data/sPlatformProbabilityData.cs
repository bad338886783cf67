namespace WhiskerHeights.Game.Data;

/// <summary>Relative weight of one platform kind (the row key is the kind's name).</summary>
public struct sPlatformProbabilityData
{
    public int Probability;
}
