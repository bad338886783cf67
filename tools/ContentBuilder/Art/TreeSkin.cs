/*
 * Holds the colour and print table from which the cat-tree platforms are drawn. Trees walks the
 * numbered skins in All to make world parts, gift pictures and icons, and takes Rocket and Video
 * by name for two special boards. The painters get a whole TreeSkin, so a colour changed here
 * shows in every picture made from that skin.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>Decoration printed on a carpet top.</summary>
public enum CarpetPrint { Fuzz, Paws, Hearts, Clouds, Stars, Stripes, Leaves, Diamonds, Rocket, Present }

/// <summary>The look of one cat-tree platform: carpet, wood, sisal post and print.</summary>
public sealed record TreeSkin(string Id, string Title, SKColor Carpet, SKColor Wood, SKColor Sisal, CarpetPrint Print, SKColor PrintColor)
{
    /// <summary>
    /// Order matters: Trees numbers its sprites by position in this array, not by Id. The entry at
    /// index 2 becomes Tree1_03_board and Icon_Platform1_03, so inserting or moving a row renames
    /// the sprites after it and parts them from their Ids.
    /// </summary>
    public static readonly TreeSkin[] All =
    [
        new("Platform1_01", "Cosy beige carpet", Hex("#EBD3AE"), Hex("#C98F5B"), Hex("#DDB77C"), CarpetPrint.Fuzz, Hex("#D8BC92")),
        new("Platform1_02", "Mint paws", Hex("#9FE2C9"), Hex("#F3EADB"), Hex("#E3C58E"), CarpetPrint.Paws, Hex("#FFFFFF")),
        new("Platform1_03", "Strawberry hearts", Hex("#FFB4C9"), Hex("#FFF1E2"), Hex("#E8C08A"), CarpetPrint.Hearts, Hex("#FF7FA6")),
        new("Platform1_04", "Sky clouds", Hex("#8FCDF3"), Hex("#8A5A3C"), Hex("#D4AE74"), CarpetPrint.Clouds, Hex("#FFFFFF")),
        new("Platform1_05", "Lavender night", Hex("#C5B2F1"), Hex("#9E97B0"), Hex("#DCC59A"), CarpetPrint.Stars, Hex("#FFF3A6")),
        new("Platform1_06", "Lemon stripes", Hex("#FFE27A"), Hex("#E2B985"), Hex("#E0BF86"), CarpetPrint.Stripes, Hex("#FFF6C8")),
        new("Platform1_07", "Forest moss", Hex("#95CF6E"), Hex("#7A5033"), Hex("#C9A46C"), CarpetPrint.Leaves, Hex("#5FA84A")),
        new("Platform1_08", "Royal velvet", Hex("#E4576D"), Hex("#5B3B6E"), Hex("#E3C07E"), CarpetPrint.Diamonds, Hex("#FFC93C")),
    ];

    /// <summary>The rocket platform's board.</summary>
    public static readonly TreeSkin Rocket = new("Rocket", "Rocket", Hex("#FF6F5E"), Hex("#6F7D93"), Hex("#C9CED8"), CarpetPrint.Rocket, Hex("#FFD84A"));

    /// <summary>The gift platform's board, wrapped like a present.</summary>
    public static readonly TreeSkin Video = new("Video", "Present", Hex("#7ED6EA"), Hex("#F6EEE4"), Hex("#E3C58E"), CarpetPrint.Present, Hex("#FF5E8A"));
}
