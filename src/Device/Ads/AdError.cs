namespace WhiskerHeights.Device.Ads;

/// <summary>Why an ad failed to load or show: a numeric code (see the constants), a message and a domain.</summary>
public sealed record AdError(int Code, string Message, string Domain = "house")
{
    /// <summary>Something went wrong inside the ads service.</summary>
    public const int InternalError = 0;

    /// <summary>The request was invalid (e.g. a bad unit id).</summary>
    public const int InvalidRequest = 1;

    /// <summary>The request failed for lack of network.</summary>
    public const int NetworkError = 2;

    /// <summary>The request worked but there was no ad to give.</summary>
    public const int NoFill = 3;

    public override string ToString() => $"{Code}. {Message}";
}
