using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Framework;

/// <summary>Sprites by name from the four sprite atlases.</summary>
public sealed class AtlasStation : Singleton<AtlasStation>
{
    /// <summary>The sprite <paramref name="spritename"/> of the atlas named after the group; none when it lacks one.</summary>
    public static async Task<Sprite?> GetSprite(eBundle bundle, string spritename)
    {
        var atlas = await ResourceStation.LoadAsset<SpriteAtlas>(bundle, bundle.ToString(), sFileExtension.SrpiteAtlas);
        return atlas?.GetSprite(spritename);
    }
}
