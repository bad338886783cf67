namespace WhiskerHeights.Game.Framework;

/// <summary>Music tracks; a member's name is its clip's file name in the BGM group.</summary>
public enum BGMName
{
    None = 0,
    BGM = 1,
}
