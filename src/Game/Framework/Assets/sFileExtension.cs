/*
 * ResourceStation.Address joins folder, file name and one of these constants with nothing between,
 * so the dot must be part of each; the cache key omits the extension, so same-named files in a
 * group share an entry.
 */
namespace WhiskerHeights.Game.Framework;

/// <summary>File extensions of asset addresses, each with its leading dot.</summary>
public static class sFileExtension
{
    public const string Prefab = ".prefab";
    public const string Json = ".json";
    public const string PNG = ".png";
    public const string JPG = ".jpg";
    public const string SrpiteAtlas = ".spriteatlas";
    public const string Audio_wav = ".wav";
    public const string Audio_mp3 = ".mp3";
    public const string Material = ".mat";
    public const string Font = ".ttf";
    public const string Asset = ".asset";
    public const string PlayableAsset = ".playable";
}
