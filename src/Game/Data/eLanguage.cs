namespace WhiskerHeights.Game.Data;

/// <summary>The display languages; stored in the preference "NowLanguage" by member name.</summary>
public enum eLanguage
{
    EN = 0,
    ZH_TW = 1,
    ZH_CH = 2,
    JP = 3,
}
