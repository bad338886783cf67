using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Game.Content.Elements;

/// <summary>The colours of the shop, collection and detail screens: cream panels, cocoa ink, candy buttons.</summary>
public static class ElementPalette
{
    public static readonly Color Overlay = new(0.08f, 0.05f, 0.12f, 0.62f);
    public static readonly Color Panel = Color.FromBytes(255, 247, 232);
    public static readonly Color PanelHeader = Color.FromBytes(255, 176, 92);
    public static readonly Color Cell = Color.FromBytes(255, 236, 210);
    public static readonly Color CellLocked = Color.FromBytes(214, 200, 188);
    public static readonly Color Ink = Color.FromBytes(84, 52, 38);
    public static readonly Color InkSoft = Color.FromBytes(132, 98, 80);
    public static readonly Color Outline = Color.FromBytes(70, 40, 30);
    public static readonly Color Shade = new(0.10f, 0.06f, 0.05f, 0.55f);
    public static readonly Color Green = Color.FromBytes(108, 196, 92);
    public static readonly Color Orange = Color.FromBytes(255, 150, 60);
    public static readonly Color Blue = Color.FromBytes(92, 170, 240);
    public static readonly Color Grey = Color.FromBytes(176, 168, 160);
    public static readonly Color Red = Color.FromBytes(238, 74, 74);
    public static readonly Color Gold = Color.FromBytes(255, 206, 72);
    public static readonly Color Pill = new(0.16f, 0.10f, 0.08f, 0.45f);
    public static readonly Color Machine = Color.FromBytes(240, 96, 110);
    public static readonly Color Glass = new(0.85f, 0.95f, 1f, 0.8f);
    public static readonly Color BarBack = Color.FromBytes(120, 90, 72);
    public static readonly Color BarFill = Color.FromBytes(120, 208, 96);
}
