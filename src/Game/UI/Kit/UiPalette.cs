/*
 * Holds the shared colours as static readonly fields, set once when the type is initialised and
 * not reassignable afterwards, so a changed shade here reaches the code that reads it by name.
 */
using WhiskerHeights.Engine.Mathx;

namespace WhiskerHeights.Game.UI;

/// <summary>The colours of the screens: warm cream panels, dark cocoa text, white numbers with a cocoa outline.</summary>
public static class UiPalette
{
    /// <summary>
    /// Given as 0..1 fractions with an alpha: at 0.62, ordinary blending lets about 38% of the
    /// picture behind through.
    /// </summary>
    public static readonly Color Overlay = new(0.08f, 0.05f, 0.12f, 0.62f);
    /// <summary>
    /// Given as 0..255 channels with no alpha argument; 247 is about 0.97 on the fractional scale.
    /// </summary>
    public static readonly Color Panel = Color.FromBytes(255, 247, 232);
    public static readonly Color PanelHeader = Color.FromBytes(255, 176, 92);
    public static readonly Color Ink = Color.FromBytes(84, 52, 38);
    public static readonly Color InkSoft = Color.FromBytes(132, 98, 80);
    public static readonly Color Outline = Color.FromBytes(70, 40, 30);
    public static readonly Color Shadow = new(0.16f, 0.08f, 0.05f, 0.55f);
    public static readonly Color Green = Color.FromBytes(108, 196, 92);
    public static readonly Color Orange = Color.FromBytes(255, 150, 60);
    public static readonly Color Blue = Color.FromBytes(92, 170, 240);
    public static readonly Color Grey = Color.FromBytes(176, 168, 160);
    public static readonly Color Red = Color.FromBytes(238, 74, 74);
    public static readonly Color Gold = Color.FromBytes(255, 206, 72);
    public static readonly Color PillBack = new(0.16f, 0.10f, 0.08f, 0.45f);
    /// <summary>The rim of the coin and gem pills.</summary>
    public static readonly Color PillRim = Color.FromBytes(150, 102, 76);
    /// <summary>
    /// White at quarter alpha, so under ordinary blending it lightens what lies behind rather than
    /// covering it.
    /// </summary>
    public static readonly Color RingBack = new(1f, 1f, 1f, 0.25f);
}
