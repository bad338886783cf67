namespace WhiskerHeights.Game.Play;

/// <summary>Kinds of platform; the names are also the keys of the platform probability table.</summary>
public enum ePlatform
{
    Default = 0,
    Platform = 1,
    CatTree = 2,
    Skyrockets = 3,
    NewCat = 4,
}
