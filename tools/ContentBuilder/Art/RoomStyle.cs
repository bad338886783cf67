/*
 * Describes eight rooms as a fixed table of records, one for each platform skin. A room is found
 * by its position, so reordering the array would give skins the wrong rooms. The enums choose a
 * pattern or shape while the colours travel beside them, and Furniture is a number from 0 to 7
 * that no two rows share.
 */
using SkiaSharp;
using static WhiskerHeights.ContentBuilder.Art.Gfx;

namespace WhiskerHeights.ContentBuilder.Art;

/// <summary>
/// Values do not follow room order: the third room uses Leaves, whose value is 6, so take a motif
/// from the table.
/// </summary>
public enum WallMotif { Stripes, Dots, Diamonds, Paws, Stars, Flowers, Leaves, Damask }
public enum WindowShape { Square, Round, Arch, Tall }
public enum FloorKind { Oak, WhiteWash, Walnut, Checker, Herringbone, Tatami, Moss, Royal }

/// <summary>The room that goes with one platform skin: wallpaper, window, furniture, floor and rug.</summary>
public sealed record RoomStyle(WallMotif Motif, WindowShape Window, FloorKind Floor, SKColor FloorColor, SKColor RugA, SKColor RugB, int Furniture)
{
    /// <summary>Rooms in platform order (Platform1_01 … Platform1_08).</summary>
    public static readonly RoomStyle[] All =
    [
        new(WallMotif.Stripes, WindowShape.Square, FloorKind.Oak, Hex("#D9A872"), Hex("#F28C6B"), Hex("#FFE1C2"), 0),
        new(WallMotif.Dots, WindowShape.Arch, FloorKind.Checker, Hex("#F6CAD6"), Hex("#FF8FB1"), Hex("#FFF0F5"), 2),
        new(WallMotif.Leaves, WindowShape.Round, FloorKind.WhiteWash, Hex("#E9DCC9"), Hex("#6FCFB0"), Hex("#E4FFF4"), 1),
        new(WallMotif.Damask, WindowShape.Round, FloorKind.Herringbone, Hex("#B9A8C9"), Hex("#9B84E0"), Hex("#F3ECFF"), 4),
        new(WallMotif.Flowers, WindowShape.Square, FloorKind.Tatami, Hex("#E6D28E"), Hex("#FFC94D"), Hex("#FFFBE6"), 5),
        new(WallMotif.Diamonds, WindowShape.Tall, FloorKind.WhiteWash, Hex("#D8CDBB"), Hex("#5FB3E8"), Hex("#E6F5FF"), 3),
        new(WallMotif.Paws, WindowShape.Arch, FloorKind.Oak, Hex("#C98A62"), Hex("#FF9E7A"), Hex("#FFE9DE"), 6),
        new(WallMotif.Stars, WindowShape.Tall, FloorKind.Royal, Hex("#4E4A78"), Hex("#6C6FD6"), Hex("#FFE58A"), 7),
    ];
}
