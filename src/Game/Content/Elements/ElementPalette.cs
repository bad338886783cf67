/*
 * Fixes the colours that the element screens draw with, so their builders name one palette instead
 * of two. Shared tones are read from UiPalette once, when this type initialises, so changing one
 * there recolours these screens as well, while the tones given as numbers here affect only code
 * that uses this class.
 */
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Game.UI;

namespace WhiskerHeights.Game.Content.Elements;

/// <summary>
/// The colours of the shop, collection and detail screens: the screens' own palette, plus the cells, the machine and
/// the progress bar that only these screens draw.
/// </summary>
public static class ElementPalette
{
    public static readonly Color Overlay = UiPalette.Overlay;
    public static readonly Color Panel = UiPalette.Panel;
    public static readonly Color PanelHeader = UiPalette.PanelHeader;
    public static readonly Color Cell = Color.FromBytes(255, 236, 210);
    public static readonly Color CellLocked = Color.FromBytes(214, 200, 188);
    public static readonly Color Ink = UiPalette.Ink;
    public static readonly Color InkSoft = UiPalette.InkSoft;
    public static readonly Color Outline = UiPalette.Outline;
    /// <summary>
    /// Carries its own alpha: at 0.55 the picture beneath still shows through, which is how a
    /// cell's icon stays visible under its "Black" layer.
    /// </summary>
    public static readonly Color Shade = new(0.10f, 0.06f, 0.05f, 0.55f);
    public static readonly Color Green = UiPalette.Green;
    public static readonly Color Orange = UiPalette.Orange;
    public static readonly Color Blue = UiPalette.Blue;
    public static readonly Color Grey = UiPalette.Grey;
    public static readonly Color Red = UiPalette.Red;
    public static readonly Color Gold = UiPalette.Gold;
    public static readonly Color Pill = UiPalette.PillBack;
    public static readonly Color Machine = Color.FromBytes(240, 96, 110);
    public static readonly Color Glass = new(0.85f, 0.95f, 1f, 0.8f);
    public static readonly Color BarBack = Color.FromBytes(120, 90, 72);
    public static readonly Color BarFill = Color.FromBytes(120, 208, 96);
}
