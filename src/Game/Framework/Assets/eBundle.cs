namespace WhiskerHeights.Game.Framework;

/// <summary>The asset groups; each is one folder of the asset store (see <see cref="ResourceStation.BundleFullPath"/>).</summary>
public enum eBundle
{
    Game = 0,
    Cat = 1,
    CatTree = 2,
    Skyrocket = 3,
    Animator = 4,
    UI = 5,
    Element = 6,
    Particle = 7,
    IconSpriteAtlas = 8,
    ItemSpriteAtlas = 9,
    BackgroundAtlas = 10,
    PlatformAtlas = 11,
    Table = 12,
    ScriptableObject = 13,
    BGM = 14,
    Sound = 15,
    Font = 16,
    TMFont = 17,
    Tutorial = 18,
}
