namespace WhiskerHeights.Device;

/// <summary>The device's user-interface language, as the operating system reports it.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    /// <summary>Chinese without a script or region that tells which.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Japanese,
    Korean,
    French,
    German,
    Spanish,
    Italian,
    Portuguese,
    Russian,
}
