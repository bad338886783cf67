using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Game.Content.UI;

namespace WhiskerHeights.Game.Content.Elements;

/// <summary>The shop, collection and detail screens' object templates: their popups and the pieces they are made of.</summary>
public static class ElementContent
{
    /// <summary>Registers the shop, collection and detail templates with <paramref name="store"/>.</summary>
    public static void Register(AssetStore store)
    {
        ShopTemplates.Register(store);
        ShopGotItemTemplate.Register(store);
        ShopCoinBurst.Register(store);
        CollectionTemplate.Register(store);
        DetailTemplate.Register(store);
        ElementTemplates.Register(store);
    }
}
