using WhiskerHeights.Engine.Rendering;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Game.Data;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.Content.Elements;

/// <summary>
/// Gives the text of its object the game's distance-field font (preloaded, cached under its file name) when it has
/// none, or the language's plain font when the distance-field font is missing.
/// </summary>
public sealed class KitFont : Component
{
    protected override void Awake()
    {
        var text = GetComponent<WhiskerHeights.Engine.UI.Text>();
        if (text == null || !ReferenceEquals(text.Font, FontRef.Default)) return;
        var asset = ResourceStation.GetAssetFromPool<FontAsset>(
                ResourceStation.Key(eBundle.TMFont, Path.GetFileName(LocalizationTable.TMPDefaultFont)))
            ?? ResourceStation.GetAssetFromPool<FontAsset>(ResourceStation.Key(eBundle.Font, LocalizationTable.DefaultFont));
        if (asset != null) text.Font = asset.Ref;
    }
}
