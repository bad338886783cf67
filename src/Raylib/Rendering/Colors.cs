/*
 * Converts each channel on its own, alpha included, without premultiplying.
 */
using EColor = WhiskerHeights.Engine.Mathx.Color;
using RColor = Raylib_cs.Color;

namespace WhiskerHeights.Raylib.Rendering;

/// <summary>Engine colours (0..1 floats) to raylib colours (bytes).</summary>
internal static class Colors
{
    public static RColor ToRaylib(in EColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Adding 0.5 rounds to nearest: 0.5 becomes 128, and 1 reaches 255.5 and is clamped to 255.
    /// NaN becomes 0.
    /// </summary>
    private static byte Byte(float v) => (byte)(float.IsNaN(v) ? 0 : Math.Clamp(v * 255f + 0.5f, 0f, 255f));
}
