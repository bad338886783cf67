using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Content.Elements;

/// <summary>Gives the text of its object the distance-field font of the game (preloaded) when it has none.</summary>
public sealed class KitFont : Component
{
    protected override void Awake()
    {
        var text = GetComponent<WhiskerHeights.Engine.UI.Text>();
        if (text == null || !ReferenceEquals(text.Font, FontRef.Default)) return;
        var asset = ResourceStation.GetAssetFromPool<FontAsset>(
            ResourceStation.Key(eBundle.TMFont, LocalizationTable.TMPDefaultFont));
        if (asset != null) text.Font = asset.Ref;
    }
}
