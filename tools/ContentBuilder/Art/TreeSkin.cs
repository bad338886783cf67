using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>Decoration printed on a carpet top.</summary>
public enum CarpetPrint { Fuzz, Paws, Hearts, Clouds, Stars, Stripes, Leaves, Diamonds, Rocket, Present, Waves, Sunset }

/// <summary>The look of one cat-tree platform: carpet, wood, sisal post and print.</summary>
public sealed record TreeSkin(string Id, string Title, SKColor Carpet, SKColor Wood, SKColor Sisal, CarpetPrint Print, SKColor PrintColor)
{
    /// <summary>The eight skins in platform order; each one's carpet, wood and print follow its name and room.</summary>
    public static readonly TreeSkin[] All =
    [
        new("Platform1_01", "Oak cottage: beige carpet on oak", Hex("#EBD3AE"), Hex("#C98F5B"), Hex("#DDB77C"), CarpetPrint.Fuzz, Hex("#D8BC92")),
        new("Platform1_02", "Strawberry milk: pink hearts on milky wood", Hex("#FFB4C9"), Hex("#FFF1E2"), Hex("#E8C08A"), CarpetPrint.Hearts, Hex("#FF7FA6")),
        new("Platform1_03", "Mint garden: mint carpet with leaves", Hex("#9FE2C9"), Hex("#F3EADB"), Hex("#E3C58E"), CarpetPrint.Leaves, Hex("#3FA57A")),
        new("Platform1_04", "Lavender dream: lilac carpet with clouds", Hex("#C5B2F1"), Hex("#B4A8CC"), Hex("#DCC59A"), CarpetPrint.Clouds, Hex("#FFFFFF")),
        new("Platform1_05", "Lemon sorbet: lemon stripes", Hex("#FFE27A"), Hex("#E2B985"), Hex("#E0BF86"), CarpetPrint.Stripes, Hex("#FFF6C8")),
        new("Platform1_06", "Ocean breeze: sea-blue carpet with waves on driftwood", Hex("#7CC6EE"), Hex("#C8B498"), Hex("#D4AE74"), CarpetPrint.Waves, Hex("#FFFFFF")),
        new("Platform1_07", "Peach sunset: peach carpet with a setting sun", Hex("#FFB38A"), Hex("#B9734D"), Hex("#D9A86E"), CarpetPrint.Sunset, Hex("#FF7A59")),
        new("Platform1_08", "Starry night: midnight carpet with stars", Hex("#4B4F9C"), Hex("#3A3350"), Hex("#C9B27E"), CarpetPrint.Stars, Hex("#FFE98A")),
    ];

    /// <summary>The rocket platform's board.</summary>
    public static readonly TreeSkin Rocket = new("Rocket", "Rocket", Hex("#FF6F5E"), Hex("#6F7D93"), Hex("#C9CED8"), CarpetPrint.Rocket, Hex("#FFD84A"));

    /// <summary>The gift platform's board, wrapped like a present.</summary>
    public static readonly TreeSkin Video = new("Video", "Present", Hex("#7ED6EA"), Hex("#F6EEE4"), Hex("#E3C58E"), CarpetPrint.Present, Hex("#FF5E8A"));
}
